using Tessaroo.Home;

namespace Tessaroo.Play;

/// <summary>The "UIPopups" of every play scene: a backdrop for each kind of machine, the popups and their close button.</summary>
public static class PopupLayerTemplate
{
    public static Node Build()
    {
        var popups = new Node("Popups").Stretched();
        return new Node("UIPopups",
            new Node("BlurredImage").Stretched().With(new BlurredBackdrop(), new Widget()).Hidden(),
            Kit.Dim("BlackTransparentImage").Hidden(),
            popups,
            Kit.CloseButton().With(new CloseButtonDock(popups)).Hidden()).Stretched().With(new FadeGroup { Alpha = 0 });
    }
}

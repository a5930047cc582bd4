/*
 * Builds the node tree of the home scene: a background sprite, three screen canvases and a
 * tutorial overlay. Build hands the canvases and the background to the HomeManager on the root.
 * That manager finds nodes inside them by name, such as "Contents", "Container-Popups", "Backdrop"
 * and "LoadingIndicator", so renaming one here means changing the lookup there too.
 */
namespace Tessaroo.Home;

/// <summary>The home scene: a backdrop under the layers of panels, popups, effects and tutorial.</summary>
static class HomeScene
{
    const int PanelOrder = 0;
    const int PopupOrder = 4;
    const int EffectOrder = 8;
    const float TutorialTextSize = 58;

    static readonly Colour PlainBackdrop = new(0.05f, 0.05f, 0.05f, 0.75f);

    [Template("Scenes/Home")]
    static Node Build()
    {
        var background = new SpriteRenderer { FillsView = true, SortingLayer = SortingLayer.Background };
        var panels = Canvas.Screen("CanvasMain", PanelOrder).Holding(new Node("ContainCoinDropped"), FlightTemplates.BigPlane());
        var popups = Canvas.Screen("CanvasPopup", PopupOrder).Holding(PopupLayer());
        var effects = Canvas.Screen("CanvasUIEffect", EffectOrder).Holding(
            new Node("RewardEffectHolder").Stretched().With(new RewardEffectController()),
            LoadingIndicator());
        var overlay = TutorialOverlay.Build().Restyled(style => style with { Size = TutorialTextSize });
        var tutorial = new Node("Tutorial", overlay).With(new TutorialHome { m_canvas = overlay });
        return new Node("Home", new Node("Background").With(background), panels, popups, effects, tutorial).With(new HomeManager
        {
            Background = background,
            CanvasMain = panels,
            CanvasPopup = popups,
            CanvasUIEffect = effects,
        });
    }

    static Node PopupLayer()
    {
        // HomeManager keeps either kind as a Drawable, and its RefreshBackdrop does nothing for
        // the plain image.
        Drawable backdrop = Engine.Current.Host.IsAccelerated ? new BlurredBackdrop() : new Image { Colour = PlainBackdrop };
        var contents = new Node("Contents").Stretched();
        // The layer starts transparent and shut to input because no popup is open yet; HomeManager
        // raises the alpha and opens the gate. The dock is given the contents node because it
        // looks for the shown popup among its children.
        return new Node("Container-Popups",
                new Node("Backdrop").Stretched().With(backdrop, new Button { DimsWhenOff = false }).Hidden(),
                contents,
                Kit.CloseButton().With(new CloseButtonDock(contents)))
            .Stretched().With(new FadeGroup { Alpha = 0, TakesInput = false });
    }

    public static Node LoadingIndicator() => Kit.Dim("LoadingIndicator").Hidden().Holding(Orbit.Build("Sign"));
}

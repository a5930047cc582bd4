namespace Tessaroo.Board;

/// <summary>The in-level tutorial with its overlay.</summary>
static class TutorialGameplayTemplate
{
    public static Node Build()
    {
        var overlay = TutorialOverlay.Build(new Node("TapPoints").Stretched().With(new FadeGroup()));
        return new Node("Tutorial", overlay).With(new TutorialGameplay { m_canvas = overlay });
    }

    /// <summary>An unseen button, a little larger than the card that it is laid over.</summary>
    public static Node TapPoint() => Kit.Group("btnTapPoint", 150, 200).With(new Button());
}

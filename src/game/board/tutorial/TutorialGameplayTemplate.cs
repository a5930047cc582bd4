namespace Tessaroo.Board;

/// <summary>The in-level tutorial with its overlay.</summary>
static class TutorialGameplayTemplate
{
    public static Node Build()
    {
        var overlay = TutorialOverlay.Build();
        return new Node("Tutorial", overlay).With(new TutorialGameplay { m_canvas = overlay });
    }
}

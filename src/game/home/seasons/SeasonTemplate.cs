namespace Tessaroo.Home;

/// <summary>The frame of a season's panel: the way back, the pending notice, and the fades of its groups.</summary>
public static class SeasonTemplate
{
    internal const string FadeIn = "FadeIn";
    internal const string FadeOut = "FadeOut";
    internal const string Waiting = "Waiting";

    const float InSeconds = 0.8f;
    const float OutSeconds = 0.6f;

    /// <param name="groups">Each has a name of its own, and swells from its pivot. The frame adds "btnSetting".</param>
    public static Node Build(string name, params Node[] groups)
    {
        var back = new Node("Panel-Bottom-Left", Kit.IconButton("btnSetting", "UI/Icons/Home").At(112, 96))
            .Anchored(Anchor.BottomLeft);
        var (fadeIn, fadeOut) = (new AnimationClip(FadeIn, InSeconds), new AnimationClip(FadeOut, OutSeconds));
        var waiting = new AnimationClip(Waiting, 1, loop: true);
        foreach (var group in groups.Append(back))
        {
            fadeIn.Scale(group.Name, (0, 0), (0.5f, 1.06f), (InSeconds, 1));
            fadeOut.Scale(group.Name, (0, 1), (0.15f, 1.04f), (OutSeconds, 0));
            waiting.Scale(group.Name, (0, group == back ? 1 : 0), (1, group == back ? 1 : 0));
        }

        var notice = Kit.Panel("PendingNotify", 900, 130).Hidden()
            .Holding(Kit.Text("TMPPendingNotify", TextStyles.Light(42)).Stretched(30, 10, 30, 10));
        var cover = new Node("InputCover").Stretched().With(new Widget()).Hidden();
        return new Node(name, [.. groups, back, notice, cover]).Stretched()
            .With(new FadeGroup(), new Animator(fadeIn, fadeOut, waiting));
    }
}

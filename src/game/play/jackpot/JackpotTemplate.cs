namespace Tessaroo.Play;

/// <summary>The jackpot's medal, in world units, and the backdrop that it is shown against.</summary>
public static class JackpotTemplate
{
    /// <summary>At this size only its rim peeps out from under a card.</summary>
    public const float HiddenScale = 0.58f;

    /// <summary>Lies first on the effect canvas.</summary>
    public static Node Backdrop()
    {
        var beckon = new AnimationClip("Beckon", 1.4f, loop: true).Scale("", (0, 1), (0.7f, 1.07f), (1.4f, 1));
        var hint = Kit.Amount("tmpHint", 900, 60).Localised("text_tap_to_collect").At(0, -310);
        return Kit.Dim("Transparent").Hidden().Holding(
            Kit.TapArea("btnClose").Hidden().Holding(hint.With(Animator.Playing(beckon))),
            Sparks.Burst("psGlow", count: 48, size: 90, speed: 1500, area: new(360, 40)));
    }

    [Template("Gameplay/Cards/Jackpot")]
    static Node Build() => new Node("Jackpot", new Node("Medal",
        new Node("Shine",
            new Node("Rays").With(new SpriteRenderer("UI/Kit/Sunburst") { Colour = Palette.Gold }, new Spinner(-20)),
            Sparks.Twinkle("Sparks", rate: 18, size: 0.4f, area: new(4.4f, 4.2f))).With(new FadeGroup()),
        Part("BackSpr", "Back").Holding(Part("DollarSpr", "Dollar").At(0, 0.24f), Part("TextSpr", "Banner").At(0, -0.82f)),
        Part("FrontSpr", "Front").Hidden().Holding(
            Kit.Text("TxtCoin", TextStyles.Banner(21)).Sized(130, 84).Scaled(0.0145f).At(0, 0.14f))))
        .With(new SortingGroup(), new JackpotController());

    static Node Part(string name, string picture) => new Node(name).With(new SpriteRenderer($"Gameplay/Jackpot/{picture}"));
}

namespace Tessaroo.Play;

/// <summary>The parts that the displays of all modes are put together from.</summary>
public static class HudTemplate
{
    /// <summary>The middle of the top row, measured from the top of the view.</summary>
    public const float TopRow = -70;

    /// <summary>The stars lie closer together than they are wide, so they are drawn small and their holder enlarged.</summary>
    const float StarsScale = 2.75f;
    const float StarSize = 26;

    /// <summary>The coins, the stars, the level's gains and the settings, round a mode's own combo bar and extras.</summary>
    public static Node Build(Node comboTaskbar, params IEnumerable<Node> extras) => new Node("UIContainer",
        Kit.Counter("Coins", "Rewards/COIN", "TxtCoin", width: 310).WithPlus("btnShop").Anchored(Anchor.TopLeft, 197, TopRow),
        Stars().Anchored(Anchor.TopLeft, 560, TopRow),
        ScoreTaskbar().Anchored(Anchor.TopRight, -214, TopRow),
        comboTaskbar,
        Settings().Anchored(Anchor.BottomLeft, 92, 92)).Holding(extras).Stretched();

    /// <summary>"ComboTaskbar": a mode's boxes on a tray, with the sparks and the cheer of a completed streak.</summary>
    /// <param name="boxes">The "ComboBoxContainer".</param>
    /// <param name="cheerX">Where along the bar the cheer appears.</param>
    public static Node ComboTaskbar(Node tray, Node boxes, float cheerX, params IEnumerable<Node> extras) =>
        new Node("ComboTaskbar", tray, boxes).Holding(extras).Holding(
            Sparks.Burst("psStreak", count: 26, size: 44, speed: 620, area: new(240, 30)),
            Cheer().At(cheerX, -34));

    /// <summary>Holds the boxes. It folds away after a streak, and unfolds with <paramref name="newStreak"/>.</summary>
    public static Node ComboBoxContainer(Node box, string newStreak) => new Node("ComboBoxContainer", box).With(new Animator(
        new AnimationClip("ClearStreak", 0.3f).Scale("", (0, 1), (0.1f, 1.08f), (0.3f, 0)),
        new AnimationClip(newStreak, 0.25f).Scale("", (0, 0), (0.17f, 1.06f), (0.25f, 1))));

    public static Sprite Suitcase(bool hasFlag) => hasFlag ? "Gameplay/Hud/SuitcaseUsa" : "Gameplay/Hud/Suitcase";

    static Node Cheer()
    {
        var show = new AnimationClip("ShowTextCombo", 0.95f)
            .Scale("", (0, 0.2f), (0.16f, 1.1f), (0.28f, 1), (0.78f, 1.03f), (0.95f, 0.6f))
            .Turn("", (0, -12), (0.16f, 3), (0.3f, 0))
            .Fade("", (0, 0), (0.08f, 1), (0.8f, 1), (0.95f, 0));
        return Kit.Picture("imgTextCombo", null, 480, 172).Holding(Kit.Amount(Kit.Caption, 330, 58).At(0, 2))
            .With(new FadeGroup { Alpha = 0 }, new Animator(show));
    }

    static Node Stars()
    {
        var scaleUp = new AnimationClip("ScaleUp", 0.55f).Scale("", (0, 1), (0.2f, 1.7f), (0.4f, 0.92f), (0.55f, 1))
            .Turn("", (0, 0), (0.2f, 18), (0.55f, 0));
        var star = Kit.Icon("Star", "UI/Icons/Star", StarSize).With(new Animator(scaleUp))
            .Holding(Sparks.Burst("Glow", count: 12, size: 14, speed: 130));
        star.Get<Image>().Material = Material.GrayScale;
        var sockets = Enumerable.Range(0, GameConfig.StarNumbers)
            .Select(index => Kit.Icon("Socket", "UI/Icons/StarEmpty", StarSize).At(index * StarsBar.StarDistance, 0));
        return new Node("StarsTaskbar",
            Kit.ProgressBar("SldStars", 190, 48, onPaper: false).At(-90, 0),
            new Node("Stars").Holding(sockets).Holding(star).At(22, 2).Scaled(StarsScale));
    }

    static Node ScoreTaskbar()
    {
        var handle = new AnimationClip("HandleBox", 0.45f)
            .ScaleX("", (0, 1), (0.1f, 1.16f), (0.25f, 0.94f), (0.45f, 1))
            .ScaleY("", (0, 1), (0.1f, 0.86f), (0.25f, 1.1f), (0.45f, 1))
            .MoveY("icItems", (0, 0), (0.1f, -8), (0.26f, 12), (0.45f, 0));
        return Kit.Panel("ScoreTaskbar", 320, 108).Holding(
            Gain("Score", "Rewards/COIN", "TxtScore", width: 150).At(-122, 23),
            Gain("StarTicket", "Rewards/TRAVEL_TICKET", "TxtStarTicket", width: 48).At(-122, -25),
            Gain("GoldenTicket", "Rewards/GOLDEN_TICKET", "TxtGoldenTicket", width: 48).At(-20, -25),
            new Node("icHolderBox",
                Kit.Picture("icItems", "Gameplay/Hud/Souvenirs", 140, 70).At(0, 36),
                Kit.Picture("icBody", null, 140, 96).At(0, -20)).At(128, 0).With(new Animator(handle)));
    }

    static Node Gain(string name, Sprite icon, string label, float width) => Kit.Icon(name, icon, 46).Holding(
        Kit.Text(label, TextStyles.Light(34), width).Aligned(TextAlign.Left).Saying("0").At(29 + width / 2, 0));

    static Node Settings()
    {
        const float size = 116;
        const float gear = 68;
        Node[] fan =
        [
            Kit.RoundButton("btnReplay", "Gameplay/Hud/Flag", Hue.Coral, size),
            Switch("btnSound", "UI/Icons/Sound"),
            Switch("btnMusic", "UI/Icons/Music"),
        ];
        return new Node("Settings").With(new FadeGroup())
            .Holding(fan.Select(button => button.With(new FadeGroup()).Hidden()))
            .Holding(Kit.PictureButton("btnSetting", "UI/Kit/SquareBlue", size, size).Holding(
                Kit.Icon("shadow", "Gameplay/Hud/Gear", gear).Tinted(Palette.Edge(Hue.Blue)).At(0, 1),
                Kit.Icon("icon", "Gameplay/Hud/Gear", gear).At(0, 6)));

        static Node Switch(string name, Sprite icon) => Kit.PictureButton(name, "UI/Kit/RoundBlue", size, size).Holding(
            Kit.Icon("icOn", icon, gear).At(0, 5),
            Kit.Icon("icOff", "UI/Kit/RoundGrey", size).Holding(
                Kit.Icon("Glyph", icon, gear).At(0, 5),
                Kit.Icon("Slash", "Gameplay/Hud/Muted", 84).At(0, 4)));
    }
}

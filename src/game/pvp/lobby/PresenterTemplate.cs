/*
 * Builds the hidden overlay on which TutorialPVP presents the lobby: a dimmed tap area holding the
 * score board, a sample ladder, the presenter and two speech bubbles. Its Animator has one clip
 * for each tutorial step, and TutorialPVP plays them by the constants below. It also finds the
 * panel, the bubbles and their labels by the node names given here, so a name has to change in
 * both places.
 */
namespace Tessaroo.Pvp;

/// <summary>The air hostess who presents the lobby, and the boards that she shows.</summary>
static class PresenterTemplate
{
    public const string Welcome = "PVPWelcome";
    public const string Points = "PVPPresentPoint";
    public const string Promotion = "PVPPresentPromotionDivision";
    public const string Leaderboard = "PVPPresentLeaderboard";
    public const string RemainingTime = "PVPPresentRemainingTime";

    /// <summary>
    /// Each clip sets the scale of all four, so nothing shown by one step lingers into the next.
    /// The presenter is not among them: only the Welcome clip moves her, and she then stays where
    /// it left her.
    /// </summary>
    static readonly string[] Props = ["DialogStewardess", "PointsView", "MainViewTemplete", "DialogRequire"];

    /// <summary>Each clip is one second long, and is played at the speed of its step.</summary>
    public static Node Build() => Kit.TapArea("PanelPresent").With(new Image { Colour = Palette.Ink.WithAlpha(0.88f) }).Hidden()
        .Holding(
            new Node("PointsView", Kit.ReadingRow("Results", 400,
                Result("pvp_text_result_win", GameConfig.PVPWinScore, Hue.Green),
                Result("pvp_text_result_draw", GameConfig.PVPDrawScore, Hue.Blue),
                Result("pvp_text_result_lose", GameConfig.PVPLoseScore, Hue.Coral))).At(150, 130),
            RankLadder.Build("MainViewTemplete").At(130, 200),
            Kit.Picture("Stewardess", "PVP/Presenter", 520, 680).Anchored(Anchor.BottomLeft, 270, 336),
            Speech("DialogStewardess", "tmpDetail", 1060, 320).At(120, -60),
            Speech("DialogRequire", "TMPContent", 1280, 210).At(220, -390))
        .With(new Animator(
            Showing(Welcome, "DialogStewardess").MoveX("Stewardess", (0, -560), (1, 0)),
            Showing(Points, "PointsView", "DialogRequire"),
            Showing(Promotion, "MainViewTemplete", "DialogRequire")
                .Track("MainViewTemplete", Curve.Straight((0, 0), (1, RankLadder.TopLevel)), FillLadder),
            Showing(Leaderboard, "DialogRequire"),
            Showing(RemainingTime, "DialogRequire")));

    /// <summary>
    /// Called with the track's value, which climbs from 0 to TopLevel over the clip; the node must
    /// therefore carry a RankLadder.
    /// </summary>
    static void FillLadder(Node ladder, float level) => ladder.Get<RankLadder>().Fill(level);

    /// <summary>
    /// A shown prop grows from 0.7 to full size in the first 0.3 of the clip, and the others are
    /// held at 0. In a step of 2 seconds that growth takes 0.6 seconds. A name missing from Props
    /// is ignored, so a new prop has to be listed there as well.
    /// </summary>
    static AnimationClip Showing(string name, params string[] shown) =>
        Props.Aggregate(new AnimationClip(name, 1), (clip, prop) =>
            shown.Contains(prop) ? clip.Scale(prop, (0, 0.7f), (0.3f, 1), (1, 1)) : clip.Scale(prop, (0, 0), (1, 0)));

    static Node Speech(string name, string label, float width, float height) =>
        Kit.Bubble(name, width, height, label, Anchor.Left).Restyled(style => style with { Size = 48 });

    /// <summary>
    /// The hue picks both the plate's picture and the text style. The format always signs a gain or
    /// a loss: 30 reads +30, -10 reads -10, and 0 has no sign.
    /// </summary>
    static Node Result(string key, int trophies, Hue hue) => Kit.RaisedTile("Result", 350, 420).Holding(
        Kit.Heading("tmpResult", 300, 52).At(0, 150).Localised(key),
        Kit.Icon("Trophy", "Rewards/PVP_TROPHY", 190).At(0, 16),
        Kit.Picture("Plate", $"UI/Kit/Button{hue}", 240, 100).At(0, -136).Holding(
            Kit.Text("tmpPoints", TextStyles.On(hue, 56), 200).At(0, 6)
                .Also(it => it.Get<Label>().SetString("{0:+0;-0;0}", trophies))));
}

/*
 * Builds the node tree of the PVP lobby and the flying trophy icon, each registered under its
 * template path. Build has SeasonTemplate make the panel and then gathers the everyday controls
 * under MainView, so that the search can hide them in one step and show FindingView instead. The
 * remaining methods each make one group, whose node names are the keys by which PanelPVP,
 * FindingView and RankLadder look their parts up.
 */
using Tessaroo.Home;

namespace Tessaroo.Pvp;

/// <summary>The lobby: the player's standing, the search for an opponent, and the presenter who explains them.</summary>
static class LobbyTemplate
{
    public const string Path = "Home/Container-PVP";

    /// <summary>
    /// Length of the entrance clip and the time of its last keys; the key at 0.42 has to stay
    /// before it.
    /// </summary>
    const float FindingSeconds = 0.6f;
    /// <summary>
    /// How far to the side the seats begin. The tracks end at 0 although the seats stand at -470
    /// and 470, so the values are offsets from those places.
    /// </summary>
    const float Offstage = 1100;

    [Template(Path)]
    static Node Build()
    {
        // Kept in a variable because the same node goes into the groups and into InPlaceOf, which
        // switches it.
        var controls = Controls().Anchored(Anchor.Bottom, 0, 128);
        Node[] groups =
        [
            Profile().Anchored(Anchor.TopLeft, 300, -112),
            new Node("Panel-Top-Center", SeasonTime()).Anchored(Anchor.Top, 0, -100),
            Coins().Anchored(Anchor.TopRight, -198, -92),
            new Node("MiddleView", RankLadder.Build("Ladder").At(0, 130), Ranking().At(0, -168)),
            controls,
        ];
        var panel = SeasonTemplate.Build("Container-PVP", groups);
        // Takes in the season panel's bottom left corner along with the groups, so that it too
        // vanishes during a search.
        var mainView = new Node("MainView").Stretched().Holding(groups.Append(panel.FindDeepChilds("Panel-Bottom-Left")));
        mainView.AddChild(panel.FindDeepChilds("PendingNotify").With(new InPlaceOf(controls)));
        // As the first child, MainView comes before the panel's other content, including the
        // finding view and the presenter added below.
        panel.AddChild(mainView).SiblingIndex = 0;
        // The finding view starts hidden; PanelPVP activates it when a search begins and
        // deactivates it on cancelling.
        return panel.Holding(FindingView().Hidden(), PresenterTemplate.Build());
    }

    [Template(PanelPVP.TrophyTemplate)]
    static Node BuildTrophy() => FlyingIcon.Build("Rewards/PVP_TROPHY", 130);

    static Node Coins() =>
        Kit.Counter("Panel-Top-Right", "Rewards/COIN", "tmpCoin", 340).WithPlus("icGoToShop").Holding(Highlight(520));

    static Node Controls() => new("Panel-Bottom-Center",
        Kit.Button("btnX", Hue.Gold, 160, 140, "tmpX").At(-366, -25),
        Find(),
        Kit.BlankButton("btnHelp", Hue.Purple, 160, 140).Holding(Kit.Icon("Icon", "UI/Icons/Gift", 104).At(0, 10)).At(366, -25));

    /// <summary>
    /// Made wider than the counter it surrounds, 520 for 340 and 420 for 260. The aspect is
    /// released so that the image can stretch to that width.
    /// </summary>
    static Node Highlight(float width) =>
        new Node("icHighlight").Sized(width, 200).With(new Image("Home/Highlight") { KeepsAspect = false }).Hidden();

    /// <summary>
    /// The frame shows 7 units on each side, and its corner radius grows with the picture: 120
    /// gives a box of 134 with a radius of 27.6.
    /// </summary>
    static Node Avatar(string image, float size) => Kit.Box("Avatar", Palette.White, size + 14, size + 14, size * 0.23f)
        .Holding(Kit.Icon(image, PVPSprites.DefaultAvatar, size));

    static Node Profile() => Kit.Panel("Panel-Top-Left", 530, 168).Holding(
        Avatar("icon", 120).At(-180, 0),
        Kit.Text("tmpName", TextStyles.Light(40), 330).Aligned(TextAlign.Left).At(74, 44),
        Kit.Counter("PanelInfo", "Rewards/PVP_TROPHY", "tmpScore", 260).Holding(Highlight(420)).At(50, -28));

    /// <summary>
    /// The dashes stand until UpdateRemainingTime writes the first time span into tmpRemainingTime.
    /// </summary>
    static Node SeasonTime() => Kit.Panel("PanelSeasonTime", 480, 140).Holding(
        Kit.Icon("Clock", "UI/Icons/Clock", 96).At(-170, 0),
        Kit.Text("tmpTextSeason", TextStyles.Light(30), 330).Tinted(Palette.Gold).At(52, 32)
            .Localised("pvp_text_season_ends"),
        Kit.Text("tmpRemainingTime", TextStyles.Light(48), 330).At(52, -20).Saying("--"));

    static Node Ranking() => Kit.BlankButton("btnRankPVP", Hue.Blue, 760, 150).Holding(
        Kit.Icon("Podium", "PVP/Podium", 150).At(-288, 22),
        Kit.Text("tmpTextMyLeague", TextStyles.On(Hue.Blue, 44), 350).At(-28, 34).Localised("pvp_text_my_league"),
        Kit.Text("tmpTextShowLeaderboard", TextStyles.Light(28), 350).At(-28, -18)
            .Localised("pvp_text_show_leaderboard"),
        Kit.Picture("Position", "UI/Kit/Pill", 190, 88).At(256, 9).Holding(
            Kit.Text("tmpRank", TextStyles.Light(52), 104).Saying("--"),
            Kit.Icon("imgRankChanged", "PVP/Arrow", 40).At(66, 0).Hidden()));

    static Node Find() => Kit.BlankButton("btnFind", Hue.Green, 520, 190).Holding(
        Kit.Text(Kit.Caption, TextStyles.On(Hue.Green, 68), 460).At(0, 44).Localised("pvp_text_find_match"),
        Kit.Box("Price", Palette.Cream, 380, 54, 27).At(0, -40).Holding(Kit.Heading("tmpPrice", 350, 38)));

    /// <summary>
    /// Only the second seat has a loading indicator, as the opponent is the one waited for, and
    /// ImageVS stays hidden until one is shown. The clip finds its targets by node name, so
    /// Player1, Player2, Heading and Footing must match their tracks. Each seat overshoots its
    /// place by 30 units at 0.42 seconds and then settles.
    /// </summary>
    static Node FindingView() => new Node("FindingView",
        Kit.Panel("Heading", 1000, 130).Holding(Kit.Amount("TMPTitle", 920, 64)).At(0, 440),
        Seat("Player1", Hue.Blue).At(-470, 10),
        Seat("Player2", Hue.Coral).Holding(Orbit.Build("LoadingIndicator", 380).At(0, -30)).At(470, 10),
        Kit.Icon("ImageVS", "PVP/Versus", 380).At(0, 20).Hidden(),
        new Node("Footing",
            Kit.Panel("Stake", 620, 124).Holding(Kit.Amount("TMPBetMin", 560, 58).Sized(560, 116)).At(0, 70),
            Kit.Button("btnCancel", Hue.Coral, 360, 112).Localised("text_cancel").At(0, -62)).At(0, -400))
        .Stretched().With(Animator.Playing(new AnimationClip("PanelPVPFindingMatch", FindingSeconds)
            .MoveX("Player1", (0, -Offstage), (0.42f, 30), (FindingSeconds, 0))
            .MoveX("Player2", (0, Offstage), (0.42f, -30), (FindingSeconds, 0))
            .Scale("Heading", (0, 0), (FindingSeconds, 1))
            .Scale("Footing", (0, 0), (FindingSeconds, 1))));

    /// <summary>
    /// Both seats use the same inner names, which lets FindingView fill either with one method,
    /// provided that each lookup starts at the seat.
    /// </summary>
    static Node Seat(string name, Hue hue) => Kit.Paper(name, 500, 560).Holding(
        Avatar("imgAvatar", 240).At(0, 62),
        Kit.Heading("TMPRank", 400, 40).At(0, -106),
        Kit.Heading("TMPBet", 400, 48).Sized(400, 84).At(0, -178),
        Kit.Icon("imgRank", null, 130).At(124, -30),
        Kit.Ribbon("TMPName", 620, hue).Restyled(style => style with { Size = 54 }).Anchored(Anchor.Top, 0, -16));

    /// <summary>The season's notice takes the place of the search button: no match counts while no season runs.</summary>
    sealed class InPlaceOf(Node other) : Component
    {
        /// <summary>
        /// Follows the notice's own state, so whoever shows or hides the notice need not touch the
        /// controls. These are the whole bottom group, with the buttons beside the search button.
        /// </summary>
        protected override void OnEnabled() => other.onDeactive();

        protected override void OnDisabled() => other.onActive();
    }
}

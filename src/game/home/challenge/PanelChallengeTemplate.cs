/*
 * Builds the challenge panel's node tree and registers it under Path through the Template
 * attribute. Build hands SeasonTemplate.Build the pyramid, the title ribbon, the corner counters,
 * the leaderboard button and the two pagers, each group anchored to an edge or corner. Levels
 * fills the pyramid by pairing the positions from Places, in order, with the stones from Stone,
 * then adds the bonus, the treasure and the summit row. The code only constructs nodes and keeps
 * no state, so a change to the tier constants moves the stones, the bonus and the summit together.
 */
namespace Tessaroo.Home;

/// <summary>The challenge panel. Its levels are the stones of a stepped pyramid, climbed in a zigzag to the treasure.</summary>
static class PanelChallengeTemplate
{
    public const string Path = "Home/Container-Challenge";

    const int BaseStones = 5;
    const int Tiers = 4;
    const float StoneStep = 226;
    const float TierStep = 154;
    const float BaseY = -334;
    /// <summary>
    /// One tier above the top row, plus 10: -334 + 4 * 154 + 10 = 292, while the top row of stones
    /// lies at -334 + 3 * 154 = 128.
    /// </summary>
    const float SummitY = BaseY + Tiers * TierStep + 10;

    [Template(Path)]
    static Node Build() => SeasonTemplate.Build("Container-Challenge",
        new Node("Pyramid", Levels()),
        new Node("MiddleView", Kit.Ribbon("TMPTitle", 700, Hue.Purple).Scaled(0.85f).At(0, -84)).Anchored(Anchor.Top),
        new Node("Panel-Top-Left",
            Counter("Stars", "UI/Icons/Star", "TMPTotalStars", 250).At(170, -92),
            Leaderboard().At(170, -270)).Anchored(Anchor.TopLeft),
        new Node("Panel-Top-Right", Counter("PanelCoin", "Rewards/COIN", "tmpCoin", 340).WithPlus("icGoToShop").At(-198, -92))
            .Anchored(Anchor.TopRight),
        new Node("Panel-Middile-Right", Pager("btnNext", 90).At(-130, 80), Pager("btnPrevious", -90).At(-130, -80))
            .Anchored(Anchor.Right));

    /// <summary>
    /// The position of a place in the sequence becomes its stone's index, so the order in which
    /// Places yields is the order of the levels.
    /// </summary>
    static Node Levels() => new Node("ContainLevels").With(new FadeGroup())
        .HoldingColumns(Places().Select((place, index) => Stone(index).At(place.X, place.Y)))
        .HoldingColumns(Bonus().At(-2.5f * StoneStep + 16, BaseY + 1.25f * TierStep))
        .Holding(
            Treasure().At(0, SummitY),
            Kit.Panel("Goal", 400, 104).At(-350, SummitY - 10).Holding(
                Kit.Text("TMPLevelUp", TextStyles.Light(30) with { Wrap = true }).Stretched(22, 8, 22, 8)),
            Kit.Counter("StageStars", "UI/Icons/Star", "TMPStars", 250).At(285, SummitY - 10),
            Kit.RoundButton("btnHelp", "UI/Icons/Question", size: 92).At(484, SummitY - 10));

    /// <summary>
    /// Yields 5 + 4 + 3 + 2 = 14 places from the bottom up. Odd tiers are negated to run from right
    /// to left: tier 0 goes from x = -452 to 452, and tier 1 from 339 to -339. Stone 4 at (452,
    /// -334) is thus followed by stone 5 at (339, -180), half a step aside and one tier up.
    /// </summary>
    static IEnumerable<Vector2> Places() =>
        from tier in Enumerable.Range(0, Tiers)
        let count = BaseStones - tier
        from index in Enumerable.Range(0, count)
        select new Vector2((index - (count - 1) / 2f) * StoneStep * (tier % 2 == 0 ? 1 : -1), BaseY + tier * TierStep);

    /// <summary>
    /// The lock is centred on almost the same point as the row of stars, so showing both at once
    /// would make them overlap.
    /// </summary>
    static Node Stone(int index) => Undimmed(Kit.PictureButton($"Level ({index})", "Challenge/Tablet", 216, 148)).Holding(
        Kit.Heading("TMPLevel", 168, 36).At(0, 33),
        new Node("Stars").At(0, -18).HoldingColumns(Enumerable.Range(0, GameConfig.StarNumbers).Select(Star)),
        Kit.Icon("Lock", "UI/Icons/Lock", 60).At(0, -19),
        Kit.Icon("objChecked", "UI/Icons/Tick", 50).At(90, 58));

    /// <summary>
    /// With three stars the offsets are -54, 0 and 54, centred on the stone. The bright star lies
    /// inside its empty socket and fills from the bottom, so a partial fill leaves the socket
    /// visible above it.
    /// </summary>
    static Node Star(int index) => Kit.Icon("Socket", "UI/Icons/StarEmpty", 52).At((index - 1) * 54, 0).Holding(
        Kit.Icon($"Star ({index})", "UI/Icons/Star", 52).Holding(PanelMainTemplate.Highlight(140, 140))
            .Also(star => star.Get<Image>().Fill = FillMethod.FromBottom));

    static Node Bonus() => new("Milestones-Bonus",
        Kit.Glow(size: 260),
        Kit.Icon("Gift", "UI/Icons/Gift", 130)
            .With(Animator.Playing(new AnimationClip("Float", 2.4f, loop: true).MoveY("", (0, 0), (1.2f, 10), (2.4f, 0)))),
        Image.Of("Plate", "Home/Plate").At(0, -72).Holding(Kit.Text("tmpBonus", TextStyles.Light(28)).Stretched(12, 4, 12, 6)));

    static Node Treasure()
    {
        // Both clips drive the same two tracks, so this one also clears the rays and the tilt that
        // the ready clip may have left. Rays and Chest must stay children of the node that holds
        // the Animator, because the clips find them by name.
        var waiting = new AnimationClip("TreasureDisable", 1).Fade("Rays", (0, 0), (1, 0)).Turn("Chest", (0, 0), (1, 0));
        // The chest shakes for 0.54 seconds and then rests until the loop restarts at 1.4. It
        // begins and ends at 0 degrees, so the loop shows no jump.
        var ready = new AnimationClip("TreasureEnable", 1.4f, loop: true).Fade("Rays", (0, 1), (1.4f, 1))
            .Turn("Chest", (0, 0), (0.12f, 7), (0.26f, -7), (0.4f, 4), (0.54f, 0));
        return Undimmed(Kit.Group("Final", 200, 170).With(new Button())).Holding(
            Kit.Icon("Emptied", "UI/Icons/Tick", 110),
            new Node("Treasure", Kit.Sunburst("Rays", 380), Kit.Icon("Chest", "UI/Icons/ChestShut", 200))
                .With(new Animator(waiting, ready)));
    }

    /// <summary>
    /// The clock sits at -116 on a pill 220 wide, so it straddles the pill's left end at -110.
    /// </summary>
    static Node Leaderboard() => Kit.Group("btnLeaderboard", 250, 250).With(new Button()).Holding(
        Kit.Icon("Medallion", "Home/Medallion", 172).At(0, 36),
        Kit.Icon("Icon", "Challenge/Podium", 132).At(0, 44),
        Kit.Pill("Name", "tmpLeaderboard", 250, 52).At(0, -46),
        Kit.Pill("Time", "TMPRemainingTime", 220, 46).At(14, -102).Saying("-")
            .Holding(Kit.Icon("Clock", "UI/Icons/Clock", 52).At(-116, 0)));

    /// <summary>
    /// Both pagers use the same arrow; only the icon is turned, by 90 or -90 degrees, so the
    /// button's own face keeps its orientation.
    /// </summary>
    static Node Pager(string name, float degrees) => Undimmed(Kit.RoundButton(name, "UI/Icons/Next", Hue.Blue, 124))
        .Also(button => button.FindDeepChilds("Icon").Turned(degrees));

    static Node Counter(string name, Sprite icon, string label, float width) =>
        Kit.Counter(name, icon, label, width).Holding(PanelMainTemplate.Highlight(width + 180, 200));

    /// <summary>
    /// Returns the node it was given, so it can wrap a button in the middle of a building
    /// expression.
    /// </summary>
    static Node Undimmed(Node button) => button.Also(it => it.Get<Button>().DimsWhenOff = false);
}

/*
 * Checks the stage, challenge and match layouts as data, then tries the design tools on cards laid
 * by hand. The configs are loaded once into Layouts, which the layout tests share and only read,
 * and Features boils a config down to a set of names to compare. The soundness test also loads
 * each config into the LevelManager of a fresh bare game, so that what the design works out can be
 * held against what the config stores.
 */
using Tessaroo.Workbench.Levels;

namespace Tessaroo.Game.Tests;

public sealed class LayoutTests
{
    static readonly Dictionary<string, LevelConfig> Layouts = new[] { "Levels/Stage", "Levels/Challenge", "Levels/Match" }
        .SelectMany(Autoplay.Layouts).ToDictionary(path => path, GameManager.LoadLevel);

    /// <summary>
    /// Cuts Levels/Stage003/Level000 down to Levels/Stage003, so that each folder gives one test
    /// case.
    /// </summary>
    public static TheoryData<string> Folders => [.. Layouts.Keys.Select(path => path[..path.LastIndexOf('/')]).Distinct()];

    [Fact]
    public void The_journey_is_complete_and_no_two_desks_are_alike()
    {
        Assert.All(Enumerable.Range(0, 24), stage => Assert.Equal(12, Assets.List($"Levels/Stage{stage:D3}").Length));
        Assert.Equal((280, 24), (Assets.List("Levels/Challenge").Length, Assets.List("Levels/Match").Length));
        // The key holds just positions and tilts in card order, so desks that differ only in
        // types, items or values count as alike.
        Assert.Distinct(Layouts.Values.Select(level =>
            string.Concat(level.AllCards().Select(card => (card.position, card.angleZ)))));
    }

    [Fact]
    public void Each_feature_comes_first_alone_and_challenges_use_only_what_is_taught_before_them()
    {
        var taught = new HashSet<string>();
        // Relies on Layouts giving the stages in order, since taught holds what the entries before
        // this one brought.
        foreach (var (path, level) in Layouts.Where(it => it.Key.StartsWith("Levels/Stage", StringComparison.Ordinal)))
        {
            // Runs before this level's own features are added, so challenges may use what stages 0
            // to 2 taught and no more.
            if (path == "Levels/Stage003/Level000")
                Assert.Empty(Assets.List("Levels/Challenge").SelectMany(challenge => Features(Layouts[challenge]))
                    .Except(taught));
            var features = Features(level);
            // Taught features mix freely, but a new one must be the level's only feature and come
            // before stage 12: with ICE taught and LOCKED not, a level with both fails.
            Assert.True(features.IsSubsetOf(taught) || (features.Count == 1 && StageOf(path) < 12), path);
            taught.UnionWith(features);
        }

        Assert.Equal(Enum.GetValues<Feature>().Length, taught.Count);
    }

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_layout_is_sound(string folder) => Assert.All(Assets.List(folder), path =>
    {
        using var game = GameDriver.Bare();
        var (level, design) = (Layouts[path], LevelManager.In(game));
        design.Load(level);
        // StageOf gives 0 for the Match folder, which thus takes the first cut. A challenge loses
        // 8 draws, so its drawCount must be at least 10.
        var cut = folder == "Levels/Challenge" ? 8 : RemoteConfigHelper.GetBalanceDecreaseDrawCount()[StageOf(path)];
        Assert.True(design.Cards.Count > 3 && level.minStreak >= 2 && level.drawCount - cut >= 2);
        Assert.Empty(design.CheckDuplicate());
        // Ids under a card are sorted on both sides, so their order is free, but the cards
        // themselves must come in the same order.
        Assert.Equal(design.Cards.Select(card => card.BelowCards.Select(below => below.Id).Order()),
            level.AllCards().Select(card => card.listBelowIndexes.Order()));
        Assert.All(design.Cards, card => Assert.InRange(card.Node.Position.Y, Arrangement.Bottom, Arrangement.Top));
        Assert.DoesNotContain(design.Cards, card =>
            card.Type is CardType.WILD or CardType.POWER_UP_BURNING || card.Item == CardItem.COIN
            || (!card.BearsValue && card.Item != CardItem.NONE));
        AssertPartnersShareALayer(design.Cards);
        AssertWallsLeaveRoom(level);
        if (folder == "Levels/Match")
            Assert.Null(LayoutCheck.FindMatchFault(level, dealt: false));
        if (Slides(level))
            Assert.Empty(Features(level).Intersect(["PICTURE", "ROPE", "SWITCH", "wall"]));
    });

    /// <summary>
    /// ACE and KING count as neighbours. In the last row the cards are neighbours by value and
    /// still no take is expected, so a WILD open card is not judged by its value there.
    /// </summary>
    [Theory]
    [InlineData(CardType.NORMAL, CardValue.ACE, CardType.NORMAL, CardValue.KING, true)]
    [InlineData(CardType.NORMAL, CardValue.QUEEN, CardType.DOUBLE, CardValue.JACK, true)]
    [InlineData(CardType.DOUBLE, CardValue.TWO, CardType.ROPE, CardValue.FIVE, false)]
    [InlineData(CardType.ONLY_SUIT, CardValue.TWO, CardType.WILD, CardValue.NINE, true)]
    [InlineData(CardType.NORMAL, CardValue.TWO, CardType.WILD, CardValue.THREE, false)]
    public void A_design_can_be_tried_by_the_rule_of_play(CardType kind, CardValue value, CardType openKind, CardValue open,
        bool taken)
    {
        using var game = GameDriver.Bare();
        var design = LevelManager.In(game);
        var (card, onto) = (design.Lay(new Place(0, 0)), design.Lay(new Place(3, 0)));
        (card.Type, card.Value, onto.Type, onto.Value) = (kind, value, openKind, open);
        Assert.Equal(taken, card.CheckCanCollect(onto));
    }

    [Fact]
    public void A_try_out_gets_through_ice_locks_zips_and_a_bonus_card()
    {
        using var game = GameDriver.Bare();
        var design = LevelManager.In(game);
        var items = new[] { CardItem.ICE, CardItem.LOCKED, CardItem.HIDDEN, CardItem.HIDDEN_AND_RANDOM, CardItem.NONE };
        foreach (var (index, item) in items.Index())
            design.Lay(new Place(index * 3 - 6, 0)).Item = item;
        // The five cards stand at x = -6, -3, 0, 3 and 6, so the first of these two overlaps the
        // ICE card and the second lies on the card without an item.
        var (covering, bonus) = (design.Lay(new Place(-5.5f, 0.5f)), design.Lay(new Place(6, 0)));
        (bonus.Type, bonus.Bonus) = (CardType.BONUS, 400);

        Assert.Equal(1, covering.Layer);
        Assert.Equal(design.Cards.Count, TryOut.Play(design.Cards, drawCount: 1));
        Assert.Equal(0, TryOut.Play(design.Cards, drawCount: 0));
    }

    // Within one layer no card lies under another, and no two pairs can wait for each other.
    static void AssertPartnersShareALayer(List<DemoCardController> cards)
    {
        var pictures = cards.Where(card => card.Type == CardType.PICTURE).GroupBy(card => card.PictureId)
            .Select(pair => pair.ToList());
        // A rope is listed on one of its two cards, which is added here to complete the pair; the
        // last check keeps partners from listing each other.
        var ropes = cards.Where(card => card.ListRopes.Count > 0).Select(card => card.ListRopes.Append(card).ToList());
        // All switches form one group, so a layout has either none or exactly two.
        var switches = cards.FindAll(card => card.Item == CardItem.SWITCH);
        Assert.All(pictures.Concat(ropes).Append(switches).Where(group => group.Count > 0),
            group => Assert.Equal((2, 1), (group.Count, group.DistinctBy(card => card.Layer).Count())));
        Assert.DoesNotContain(cards, card => card.ListRopes.Any(partner => partner.ListRopes.Contains(card)));
    }

    static void AssertWallsLeaveRoom(LevelConfig level)
    {
        // The product is positive on the side the wall blocks: with the wall at x = 2 and
        // directionBlock 1, a card at 5 counts, one at 1 or at 2 does not.
        int WallsBefore(CardData card) =>
            level.wallLockeds.Count(wall => (card.position.X - wall.position.X) * wall.directionBlock > 0);
        var cards = level.AllCards();
        Assert.True(cards.Max(WallsBefore) <= 1);
        // Walls asking for 2 suits and 1 suit need 6 cards that stand before no wall and have no
        // fixed face; without walls the need is 0.
        Assert.True(cards.Count(card => WallsBefore(card) == 0 && !card.HasFixedFace) >= 2 * level.wallLockeds.Sum(wall =>
            wall.cardSuits.Length));
    }

    /// <summary>
    /// The sign of isValueUp is added to the item's name, and zero adds nothing, so one item going
    /// up and going down makes two features.
    /// </summary>
    static HashSet<string> Features(LevelConfig level) =>
    [
        .. level.AllCards().SelectMany(card => new[] { $"{card.type}", $"{card.item}{card.isValueUp:+;-;''}" })
            .Except(["NORMAL", "NONE"]),
        .. level.wallLockeds.Select(_ => "wall"),
        .. Slides(level) ? ["slide"] : Array.Empty<string>(),
    ];

    static bool Slides(LevelConfig level) => level.AllCards().Any(card => card.position.X > 8);

    /// <summary>
    /// Falls back to 0 for a path that names no stage.
    /// </summary>
    static int StageOf(string path) => Enumerable.Range(0, 24).FirstOrDefault(stage => path.Contains($"Stage{stage:D3}"));
}

/*
 * Plays the sample levels with seeded random moves and checks that the desk stays consistent.
 * PlayHastily acts at uneven intervals and tests the card lists after each action, then Rest waits
 * for the desk to settle and checks where each card lies. The undo test compares Describe texts
 * from before the play and after every move is taken back, while the power-up test plays on with
 * purchases allowed.
 */
namespace Tessaroo.Game.Tests;

public class RandomPlayTests
{
    const int Seeds = 8;
    const int Actions = 90;
    const int StageWithEveryReward = 8;
    const int EndlessStock = 10_000;

    public static TheoryData<string> Samples => [.. Autoplay.Layouts("Levels/Samples/")];

    /// <summary>
    /// One win among seeds 1 to 40 is enough.
    /// </summary>
    [Theory]
    [MemberData(nameof(Samples))]
    public void The_sensible_player_can_win_every_sample(string path) =>
        Assert.Contains(Enumerable.Range(1, 40),
            seed => Autoplay.Play(GameManager.LoadLevel(path), stage: 0, seed).Outcome == Outcome.Won);

    [Theory]
    [MemberData(nameof(Samples))]
    public void Hasty_moves_and_as_many_undos_give_back_the_same_desk(string path)
    {
        var undone = 0;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var game = Start(path, seed);
            var before = Describe(game);
            PlayHastily(game, new Random(seed), canBuyCards: false);
            // A finished level is skipped, so it adds nothing to undone; the count after the loop
            // guards against too many of these.
            if (game.IsLevelOver)
                continue;
            // Each undo must finish before the next tap, and the loop ends when no move is left to
            // take back.
            for (; game.Desk.MoveCount > 0; undone++)
            {
                game.Tap("BtnUndo");
                game.RunUntil(() => !game.Desk.IsBusy);
            }
            Rest(game);
            var after = Describe(game);
            // The message lists only the lines that differ, those before the play first.
            Assert.True(before.SequenceEqual(after),
                $"Seed {seed}. Was:\n{string.Join('\n', before.Except(after))}\nIs:\n{string.Join('\n', after.Except(before))}");
        }
        // With 8 seeds, at least 40 moves must have been undone over all games of the sample.
        Assert.True(undone >= 5 * Seeds, $"Only {undone} moves were undone: too many games ended early to prove much.");
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void Hasty_play_with_every_power_up_leaves_each_card_in_its_place_and_the_desk_free(string path)
    {
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var game = Start(path, seed,
                data => data.UsedPowerBlownAway = data.UsedPowerBonusTornado = data.UsedPowerBurnCards = true);
            PlayHastily(game, new Random(seed), canBuyCards: true);
            if (game.Desk.IsCleared)
                game.RunUntil(() => !game.Playing.PopupManager.GetAllowTouch(), awaited: "the victory popup");
        }
    }

    /// <summary>
    /// The stocks are filled before prepare runs, so prepare can override them.
    /// </summary>
    static GameDriver Start(string path, int seed, Action<DataManager>? prepare = null) =>
        GameDriver.OnLevel(GameManager.LoadLevel(path), new GameSetup { Seed = seed }, StageWithEveryReward, () =>
        {
            var data = DataManager.Instance;
            data.UndoNum = data.WildCardNum = data.AdditionalNum = EndlessStock;
            prepare?.Invoke(data);
        });

    /// <summary>Taps and undoes with pauses that mostly end in the middle of an animation.</summary>
    static void PlayHastily(GameDriver game, Random random, bool canBuyCards)
    {
        var desk = game.Desk;
        for (var action = 0; action < Actions && !game.IsLevelOver; action++)
        {
            // One roll decides, and a case whose guard fails passes the same roll down. A roll of
            // 3 with no playable card may tap a free card, else turns to the pile, then to buying
            // if allowed, and at last to undo. Rolls 14 to 18 go straight to undo and 19 to the
            // wild card.
            switch (random.Next(20))
            {
                case < 9 when desk.FaceUpCards.FindAll(desk.GetPlayableCard) is { Count: > 0 } playable:
                    game.Tap(playable[random.Next(playable.Count)]);
                    break;
                // Takes any uncovered card, playable or not, so taps that the desk must refuse are
                // tried too.
                case < 12 when desk.DeskCards.FindAll(card => card.CheckOnTop()) is { Count: > 0 } free && random.Next(2) == 0:
                    game.Tap(free[random.Next(free.Count)]);
                    break;
                case < 14 when desk.DrawCardsCount > 0:
                    game.TapPile();
                    break;
                case < 14 when canBuyCards:
                    TapIfOffered(game, "BtnBuyDrawCards");
                    break;
                case < 19:
                    TapIfOffered(game, "BtnUndo");
                    break;
                default:
                    TapIfOffered(game, "BtnWildCard");
                    break;
            }
            // One time in three the pause is 0 to 3 frames, otherwise 0 to 49, so the next action
            // often meets cards in flight.
            game.Step(random.Next(3) == 0 ? random.Next(4) : random.Next(50));
            game.CollectJackpot();
            AssertNoCardIsDoubled(desk);
        }
        Rest(game);
    }

    static void TapIfOffered(GameDriver game, string button)
    {
        // The level may have ended since the action was chosen, and a button that cannot be tapped
        // is passed over without failing.
        if (!game.IsLevelOver && game.CanTap(button))
            game.Tap(button);
    }

    static void Rest(GameDriver game)
    {
        game.SettleDesk();
        // Places are checked only while the level is still on.
        if (game.IsLevelOver)
            return;
        game.Run(2);
        // During play StopAll need only stay at 0 or above; at rest it must be back to exactly 0.
        Assert.Equal(0, game.Desk.StopAll);
        AssertCardsLieInPlace(game.Desk);
    }

    static void AssertNoCardIsDoubled(DeskManager desk)
    {
        // A card belongs to one of the three lists at a time, even in mid-flight, so an id seen
        // twice means it was added to one without leaving another.
        Assert.Distinct(desk.DeskCards.Concat(desk.DrawCards).Concat(desk.ListCollectedCards).Select(card => card.Id));
        Assert.Distinct(desk.FaceUpCards);
        Assert.True(desk.StopAll >= 0);
    }

    static void AssertCardsLieInPlace(DeskManager desk)
    {
        // FaceUpCards must hold exactly the uncovered item cards of the desk; sorting by id leaves
        // its order free.
        Assert.Equal(
            desk.DeskCards.Where(card => card is ItemCardController && card.CheckOnTop()).Select(card => card.Id).Order(),
            desk.FaceUpCards.Select(card => card.Id).Order());
        foreach (var card in desk.DeskCards)
        {
            // An uncovered HIDDEN_AND_RANDOM card with a negative ZipCount is expected face down.
            var isFaceUp = card.CheckOnTop()
                && card is not ItemCardController { Item: CardItem.HIDDEN_AND_RANDOM, ZipCount: < 0 };
            var (place, angle) = desk.GetOrgTransformProperty(card);
            // Turning a card over mirrors its tilt, so one laid at 15 degrees rests at (0, 180,
            // -15) when face down.
            AssertLies(card, desk.Desk.Position + place.WithZ(), isFaceUp ? new(0, 0, angle) : new(0, 180, -angle));
        }
        // The index is taken before burning cards are filtered out, so they still fill a place in
        // the pile and the cards after them keep theirs.
        foreach (var (index, card) in desk.DrawCards.Index().Where(entry => entry.Item is not BurningCardController))
            AssertLies(card, desk.DrawCardPosition(index), new(0, 180, 0));
        foreach (var card in desk.ListCollectedCards)
            AssertLies(card, desk.CollectAreaPosition, Vector3.Zero);
        // Only cards deep in the open stack may go undrawn, or be painted as several.
        var altered = desk.DeskCards.Concat(desk.DrawCards).Concat(desk.ListCollectedCards.Take(3))
            .Where(card => !card.Node.IsDrawn || card.Node.AllInTree<Drawable>().Any(picture => picture.Material is Layered));
        Assert.Empty(altered.Select(card => $"{card.Type} {card.Id}"));
    }

    static void AssertLies(CardController card, Vector3 position, Vector3 angles)
    {
        var node = card.Node;
        // A rotation and its negated quaternion are the same turn, hence Abs. A dot product above
        // 0.9999 allows about 1.6 degrees of error.
        var isInPlace = Vector3.Distance(node.Position, position) < 0.02f
            && Math.Abs(Quaternion.Dot(node.Rotation, Rotations.Euler(angles))) > 0.9999f;
        Assert.True(node.IsActiveInTree && isInPlace,
            $"{card.Type} {card.Id} lies at {node.Position} turned {node.EulerAngles}, not at {position} turned {angles}.");
    }

    /// <summary>All that an undo gives back. Coins from coin items and jackpots stay paid, and are left out.</summary>
    static List<string> Describe(GameDriver game)
    {
        // Desk cards are sorted by id because their list order does not matter here, while pile
        // and stack keep theirs, so a card put back at the wrong depth shows up.
        var (desk, playing, data) = (game.Desk, game.Playing, DataManager.Instance);
        return
        [
            .. desk.DeskCards.OrderBy(card => card.Id).Select(Describe),
            $"pile {string.Join(' ', desk.DrawCards.Select(card => card.Id))}",
            $"stack {string.Join(' ', desk.ListCollectedCards.Select(card => $"{card.Id}:{card.Face}"))}",
            $"taxi on {desk.CurSwitchCard?.Id}, drawn on {desk.SkeAnimTaxi.Node.FindAbove<CardController>()?.Id}",
            $"walls {string.Join(", ", desk.Walls.Select(wall => string.Join(' ', wall.Suits.Order())))}",
            $"ropes {game.Engine.Scenes.All<RopeController>().Count(rope => rope.IsLive)}",
            $"score {(playing.Point, playing.StreakIndex, playing.ComboInStreak)}",
            $"gains {(playing.StarTicket, playing.GoldenTicket, playing.Fuel)}",
            $"stock {(data.WildCardNum, data.PowerBlownAway, data.PowerBonusTornado, data.PowerBurnCards)}",
        ];
    }

    static string Describe(CardController card)
    {
        // COIN counts as no item, in keeping with the coins left out above.
        var item = card is ItemCardController { Item: not (CardItem.NONE or CardItem.COIN) } carrier
            ? $"{carrier.Item} {carrier.ZipCount}"
            : "";
        var texts = card.Node.AllInTree<Label>().Where(label => label.IsLive).Select(label => label.Text);
        var ropes = (card as RopeCardController)?.ListRopeSegments.Select(member => member.Id).Order().ToList() ?? [];
        // The face of a covered card is left out, so a change to it goes unnoticed until the card
        // is uncovered.
        return $"{card.Id} {(card.CheckOnTop() ? card.Face : "covered")} {item} {string.Join(' ', texts)} under "
            + $"{string.Join(' ', card.AboveCards.Select(above => above.Id).Order())} tied to {string.Join(' ', ropes)} "
            + $"tappable {card.Collider.Enabled} out {card.IsOutOfDesk}";
    }
}

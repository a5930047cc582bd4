/*
 * Builds small levels out of hand-written cards, plays them to a chosen moment and leaves them
 * there for the picture. Face and Kind make the card data, Grid and Turned place it in a level,
 * and Staged starts the game, fixes the open card and runs the screen's own moves. Those moves mix
 * Draw, which waits for the desk to settle, with TapAndRun, which stops after a set time. Burning
 * and the wall screen start their levels without Staged, so their open card is left as dealt.
 */
namespace Tessaroo.Workbench;

/// <summary>Every kind of card and every item side by side, and each of their effects in mid-motion.</summary>
sealed class CardGallery : IGallery
{
    const int Stage = 1;
    const int Columns = 9;

    public IEnumerable<Screen> Screens()
    {
        yield return Scene("faces", Faces(), (_, _) => { });
        // Up to the steepest tilts that layouts give, every value in both colours: each must read as itself.
        foreach (var angle in new[] { 90, 45, -45, -90 })
            foreach (var (suits, name) in new[] { ("HSDC", ""), ("SHCD", "-swapped") })
                yield return new($"cards-faces-turned{angle}{name}",
                    setup => Staged(setup, Turned(Faces(suits), angle), (_, _) => { }));
        yield return Scene("kinds", Showcase(), (game, _) => game.Run(1));
        yield return Scene("zipped", Showcase(), (game, cards) =>
        {
            var zipped = cards.OfType<ItemCardController>().First(card => card.Item == CardItem.HIDDEN);
            // A count of zero still gets one more draw; the loop ends when the count is negative.
            while (zipped.ZipCount >= 0)
                Draw(game);
        });
        // The second tap comes 0.15 seconds after the first with no settling between, so that both
        // cards can be caught on their way. Their values run on from the open seven.
        yield return Scene("flight", [Face("8S"), Face("9H"), Face("TC")], (game, cards) =>
        {
            TapAndRun(game, cards[0], 0.15f);
            TapAndRun(game, cards[1], 0.2f);
        });
        yield return Scene("ice", [Face("8S", CardItem.ICE)], (game, cards) => TapAndRun(game, cards[0], 0.5f));
        yield return Scene("lock", [Face("8S", CardItem.LOCKED)], (game, cards) =>
        {
            // The wild card must have settled before the locked card is tapped, as the half second
            // is meant to show the effect of that tap alone.
            game.Desk.BuyWildCard();
            game.SettleDesk();
            TapAndRun(game, cards[0], 0.5f);
        });
        yield return Scene("tornado", [Kind(CardType.TORNADO), Face("2D"), Face("4C")], (game, cards) =>
        {
            TapAndRun(game, cards[0], 0.7f);
            TapAndRun(game, cards[1], 0.45f);
        });
        yield return Scene("explosion", [Face("2D"), Face("4C", CardItem.BOMB), Face("QS")], (game, _) =>
        {
            // Draws a card a second until the bomb has gone off, then runs 0.2 seconds more to
            // land within the blast. The flag is checked before each draw, so no card is drawn
            // after the explosion.
            while (!game.HasBombExploded)
            {
                game.Run(1);
                game.TapPile();
            }
            game.Run(0.2f);
        });
        yield return Burning("flames", secondsAfterDraw: 2.95f);
        yield return Burning("ashes", secondsAfterDraw: 4.5f);
        yield return new("cards-wall", setup =>
        {
            var level = Grid([Face("8S"), Face("2D"), Face("4C"), Face("QS"), Face("JH"), Face("5D")]);
            // Moves each half one unit outwards to make room for the wall at x = 0. The two middle
            // cards go from ±0.975 to ±1.975. With six cards in the row none lies at zero, where
            // the sign would leave it in place.
            level.listLayerDatas[0].listCardDatas.ForEach(card => card.position.X += Math.Sign(card.position.X));
            level.wallLockeds = [new(directionBlock: 1, new(0, 1, 0), new CardSuit[3])];
            return GameDriver.OnLevel(level, setup, Stage);
        });
    }

    /// <summary>
    /// Deals the suits out in turn over the thirteen values: "HSDC" gives AH, 2S, 3D, 4C, 5H and so
    /// on. "SHCD" gives AS, 2H, 3C, 4D, which turns each value to the other colour.
    /// </summary>
    static CardData[] Faces(string suits = "HSDC") => [.. "A23456789TJQK".Select((value, i) => Face($"{value}{suits[i % 4]}"))];

    static LevelConfig Turned(CardData[] cards, float angle)
    {
        const int columns = 7;
        // Whole-number division gives the row: card 6 ends the first at x = 7.05, y = 1.6, and
        // card 7 starts the second at x = -7.05, y = -0.6.
        foreach (var (i, card) in cards.Index())
            (card.position, card.angleZ) = (new((i % columns - (columns - 1) / 2f) * 2.35f, 1.6f - i / columns * 2.2f, 0), angle);
        return new() { drawCount = 14, minStreak = 5, maxStreak = 5, listLayerDatas = [new() { listCardDatas = [.. cards] }] };
    }

    /// <summary>
    /// The order matters, because rope and below indexes are positions in this list, counted from
    /// zero: 6 and 8 are the plain rope cards after their partners, and 23 is the bonus card. A
    /// card inserted before them shifts these numbers.
    /// </summary>
    static CardData[] Showcase() =>
    [
        Face("7H"),
        Kind(CardType.ONLY_SUIT),
        Kind(CardType.DOUBLE),
        Kind(CardType.TORNADO),
        Kind(CardType.PICTURE),
        Kind(CardType.ROPE, ropes: [6]),
        Kind(CardType.ROPE),
        Kind(CardType.ROPE, CardItem.ICE, ropes: [8]),
        Kind(CardType.ROPE),
        Face("TD", CardItem.ICE),
        Face("KC", CardItem.BOMB),
        Face("3S", CardItem.UP_DOWN, isValueUp: 1),
        Face("QH", CardItem.UP_DOWN, isValueUp: -1),
        Face("JC", CardItem.RANDOM),
        Face("TS", CardItem.HIDDEN),
        Face("5D", CardItem.HIDDEN_AND_RANDOM),
        Face("9C", CardItem.LOCKED),
        Face("AH", CardItem.SWITCH),
        Face("2S", CardItem.SWITCH),
        Kind(CardType.DOUBLE, CardItem.BOMB),
        Kind(CardType.DOUBLE, CardItem.LOCKED),
        Kind(CardType.ONLY_SUIT, CardItem.RANDOM),
        Kind(CardType.ONLY_SUIT, CardItem.ICE),
        new() { type = CardType.BONUS, bonus = 3 },
        new() { listBelowIndexes = [23] },
    ];

    static Screen Burning(string name, float secondsAfterDraw) => new($"cards-{name}", setup =>
    {
        var level = Grid([Face("2D"), Face("4C", CardItem.ICE), Kind(CardType.TORNADO), Face("QS"), Face("JH", CardItem.BOMB)]);
        var game = GameDriver.OnLevel(level, setup, Stage, () => DataManager.Instance.UsedPowerBurnCards = true);
        // Stops when the burning card is second from the end of the pile, so that the following
        // tap, which is not settled, starts the time that secondsAfterDraw measures. The pile must
        // keep at least two cards until then, or the index throws.
        while (game.Desk.DrawCards[^2] is not BurningCardController)
            Draw(game);
        game.TapPile();
        game.Run(secondsAfterDraw);
        return game;
    });

    /// <summary>The cards lie in rows, and the open card is the seven of hearts.</summary>
    static Screen Scene(string name, CardData[] cards, Action<GameDriver, List<CardController>> play) =>
        new($"cards-{name}", setup => Staged(setup, cards, play));

    static GameDriver Staged(GameSetup setup, CardData[] cards, Action<GameDriver, List<CardController>> play) =>
        Staged(setup, Grid(cards), play);

    static GameDriver Staged(GameSetup setup, LevelConfig level, Action<GameDriver, List<CardController>> play)
    {
        var game = GameDriver.OnLevel(level, setup, Stage);
        // The open card is overwritten before any move, so that the taps start from a known card
        // whatever was dealt. It must be a normal card, or the cast fails.
        var open = (NormalCardController)game.Desk.OpenCard!;
        open.SetValue(CardValue.SEVEN);
        open.SetSuit(CardSuit.HEART);
        // The moves get a copy of the list, so cards[1] is still the same card after cards[0] has
        // left the desk.
        play(game, [.. game.Desk.DeskCards]);
        return game;
    }

    static LevelConfig Grid(CardData[] cards)
    {
        // The row count is rounded up: 25 cards make 9 columns and 3 rows, the first card at x =
        // -7.8, y = 3.15. Fewer than nine cards make one centred row; a last row that is not full
        // starts at the left. The positions are written into the cards passed in.
        var (columns, rows) = (Math.Min(cards.Length, Columns), (cards.Length + Columns - 1) / Columns);
        foreach (var (i, card) in cards.Index())
            card.position = new((i % columns - (columns - 1) / 2f) * 1.95f, 0.6f + ((rows - 1) / 2f - i / columns) * 2.55f, 0);
        return new() { drawCount = 14, minStreak = 5, maxStreak = 5, listLayerDatas = [new() { listCardDatas = [.. cards] }] };
    }

    /// <summary>
    /// The first character is the value and the rest the suit, so ten has to be written T, as in
    /// "TD".
    /// </summary>
    static CardData Face(string face, CardItem item = CardItem.NONE, int isValueUp = 0) =>
        new() { value = face[..1], suit = face[1..], item = item, isValueUp = isValueUp };

    static CardData Kind(CardType type, CardItem item = CardItem.NONE, List<int>? ropes = null) =>
        new() { type = type, item = item, listRopeIndexes = ropes ?? [] };

    static void Draw(GameDriver game)
    {
        game.TapPile();
        game.SettleDesk();
    }

    static void TapAndRun(GameDriver game, CardController card, float seconds)
    {
        game.Tap(card);
        game.Run(seconds);
    }
}

/*
 * Brings up one in-level lesson per entry, by marking only the wanted steps as untaught and
 * dealing a level that calls for them. Step names the entry and reads the lesson once the optional
 * reach action has brought it about. Underneath, Untaught prepares the steps, deals, lets the desk
 * settle and only then hands over, so actions can rely on an open card. Special cards come in a
 * small Row, larger mechanics in sample levels.
 */
using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Workbench;

/// <summary>The steps of the in-level tutorial, its help arrow and the question about skipping it.</summary>
sealed class TutorialGallery : IGallery
{
    public IEnumerable<Screen> Screens() =>
    [
        Step("first-play", HOW_TO_PLAY),
        Step("first-streak", FIRST_STREAK, alsoUntaught: HOW_TO_PLAY, reach: game =>
        {
            // The first lesson has to be followed through before play can lead to the streak
            // lesson, which is why HOW_TO_PLAY is left untaught as well.
            game.FollowTutorial();
            PlayUntilTaught(game);
        }),
        Step("no-playable", NO_PLAYABLE, Row(Eight(), x: 0, y: 3, columns: 1), game => SetOpenCard(game, CardValue.TWO)),
        Step("undo", UNDO, Row(Eight()), game =>
        {
            // The open seven could take the eight, yet the pile is tapped, which gives the undo
            // lesson a missed card to point at.
            SetOpenCard(game, CardValue.SEVEN);
            game.TapPile();
        }),
        Step("wild-card", BUY_WILD_CARD, GameManager.LoadLevel("Levels/Stage000/Level000"), PlayUntilTaught),
        Step("more-cards", BUY_DRAW_CARDS, Row(new(), drawCount: 2), game => game.TapPile()),
        Step("same-colour", SAME_COLOR, Row(Eight()), game =>
            SetOpenCard(game, CardValue.SEVEN).SameColorStreak(game.Desk, CardSuit.CLUB)),
        Step("same-suit", SAME_SUIT, Row(Eight()), game =>
            SetOpenCard(game, CardValue.SEVEN).SameSuitStreak(game.Desk, CardSuit.SPADE)),
        Step("winnings", FILL_UP_BOX, Row(new()), game => TutorialGameplay.Instance.FillUpBox(game.Find("ScoreTaskbar"))),
        Step("ice", ICE_CARD, Row(new() { item = CardItem.ICE })),
        Step("bomb", BOMB_CARD, Row(new() { item = CardItem.BOMB }, x: 3.6f, y: -0.5f)),
        Step("up", UP_CARD, Row(new() { item = CardItem.UP_DOWN, isValueUp = 1 }, x: -5.4f, y: -1)),
        Step("down", DOWN_CARD, Row(new() { item = CardItem.UP_DOWN, isValueUp = -1 })),
        Step("random", RANDOM_CARD, Row(new() { item = CardItem.RANDOM }, x: 0, y: 0)),
        Step("hidden", HIDDEN_CARD, Row(new() { item = CardItem.HIDDEN })),
        Step("hidden-random", HIDDEN_AND_RANDOM_CARD, Row(new() { item = CardItem.HIDDEN_AND_RANDOM })),
        Step("locked", LOCKED_CARD, Row(new() { item = CardItem.LOCKED })),
        Step("suit", SUIT_CARD, Row(new() { type = CardType.ONLY_SUIT }, x: 0)),
        Step("double", DOUBLE_CARD, Row(new() { type = CardType.DOUBLE })),
        Step("tornado", TORNADO_CARD, Row(new() { type = CardType.TORNADO })),
        Step("tornado-aim", TORNADO_CARD, Row(new() { type = CardType.TORNADO }), game =>
        {
            // This lesson has two parts: the first is read and tapped here, and Step then reads
            // the second.
            game.ReadLesson();
            game.Tap("btnTapPoint");
        }),
        Step("picture", PICTURE_CARD, Sample("Kinds"), PlayUntilTaught),
        Step("taxi", SWITCH_CARD, Sample("Items"), PlayUntilTaught),
        Step("rope", ROPE_CARD, Sample("Ropes")),
        Step("wall", WALL_LOCKED, Sample("Walls")),
        Step("slide", SLIDE_MAP, Sample("Wide")),
        new("lesson-help-arrow", setup => Untaught(setup, null, [SECOND_PLAY, NO_PLAYABLE], game =>
        {
            game.Run(2);
            game.FollowTutorial();
            game.Run(2);
        })),
        new("lesson-skip", setup => Untaught(setup, Row(new()), [], game =>
        {
            // Called directly instead of through a button; no step is untaught here, so no lesson
            // covers the question.
            TutorialGameplay.Instance.SkipOnClicked();
            game.Run(1);
        })),
    ];

    /// <param name="level">Null for the tutorial level that is due.</param>
    /// <param name="reach">Brings the step about, if the deal does not.</param>
    static Screen Step(string name, TutorialKeyGameplay step, LevelConfig? level = null, Action<GameDriver>? reach = null,
        TutorialKeyGameplay? alsoUntaught = null) =>
        new($"lesson-{name}", setup => Untaught(setup, level, [step, alsoUntaught ?? step], game =>
        {
            // Runs after the deal has settled and before the lesson is read. Without alsoUntaught
            // the same step is passed twice, which makes no difference to the set of untaught
            // steps.
            reach?.Invoke(game);
            game.ReadLesson();
        }));

    static GameDriver Untaught(GameSetup setup, LevelConfig? level, TutorialKeyGameplay[] steps, Action<GameDriver> then)
    {
        // A null level is dealt as a row of plain cards.
        var game = GameDriver.Dealing(level ?? Row(new()), setup, prepare: () => TutorialDriving.LeaveUntaught(steps));
        game.SettleDesk();
        then(game);
        return game;
    }

    static void PlayUntilTaught(GameDriver game)
    {
        var player = new SensiblePlayer(game);
        // Time runs before each check, so a lesson has 1.2 seconds to appear after every move. The
        // player moves only while there is no lesson, and the loop also ends when no move is left.
        for (game.Run(1.2f); game.Lesson() is null && player.MakeMove(); game.Run(1.2f))
            game.SettleDesk();
    }

    /// <summary>
    /// Needs an open card of the normal kind, or the cast fails. Returns the tutorial so that a
    /// caller can go straight on to a streak lesson.
    /// </summary>
    static TutorialGameplay SetOpenCard(GameDriver game, CardValue value)
    {
        ((NormalCardController)game.Desk.OpenCard!).SetValue(value);
        return TutorialGameplay.Instance;
    }

    /// <summary>
    /// One above the seven that most callers open, so it can be taken; against the two of the
    /// no-playable entry it can't.
    /// </summary>
    static CardData Eight() => new() { value = "8", suit = "S" };

    static LevelConfig Sample(string name) => GameManager.LoadLevel($"Levels/Samples/{name}");

    /// <summary>A row of plain cards, with one of them replaced.</summary>
    static LevelConfig Row(CardData special, float x = -1.8f, float y = 1.6f, int drawCount = 8, int columns = 7)
    {
        special.position = new(x, y, 0);
        // With 7 columns the range runs from -3 to 3, giving x from -5.4 to 5.4 in steps of 1.8.
        // Plain cards share the special card's height, so only x decides the distance: the default
        // x of -1.8 removes column -1. With one column and x = 0, the special card is left alone.
        var plain = Enumerable.Range(-columns / 2, columns).Select(column => new CardData { position = new(column * 1.8f, y, 0) })
            .Where(card => Vector3.Distance(card.position, special.position) > 1);
        var level = new LevelConfig { drawCount = drawCount, minStreak = 3, maxStreak = 5 };
        level.listLayerDatas.Add(new() { listCardDatas = [.. plain, special] });
        return level;
    }
}

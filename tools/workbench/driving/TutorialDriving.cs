using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Workbench;

/// <summary>Plays as somebody who does what the tutorials say, at home and in a level.</summary>
public static class TutorialDriving
{
    const string Overlay = "TutorialCanvas";
    const int MostTapsInARow = 12;

    /// <summary>A little more than the overlay takes to fade.</summary>
    const float FadeSeconds = 0.6f;

    /// <summary>Stores every in-level step as completed but these.</summary>
    public static void LeaveUntaught(params TutorialKeyGameplay[] steps)
    {
        // A player who has been shown the wild card is taken to be past these three.
        var keepsWildCard = steps.Intersect([SECOND_PLAY, NO_PLAYABLE, FILL_UP_BOX]).Any();
        TutorialController.StoreCompleted(
            Enum.GetValues<TutorialKeyGameplay>().Except(keepsWildCard ? [.. steps, BUY_WILD_CARD] : steps));
    }

    /// <summary>The text of the step on screen; null when there is none, or only the help arrow.</summary>
    public static string? Lesson(this GameDriver game) => game.Shows(Overlay, "Panel") ? game.TextOf(Overlay, "tmpDetail") : null;

    /// <summary>Waits until a step is on screen, written out and ready for a tap.</summary>
    public static void ReadLesson(this GameDriver game)
    {
        game.RunUntil(() => game.Lesson() is not null, awaited: "a tutorial step");
        var text = game.Find(Overlay, "tmpDetail").Get<Label>();
        game.RunUntil(() => text.VisibleCharacters == int.MaxValue);
        game.Run(FadeSeconds);
    }

    /// <summary>Reads each step on screen and taps the card or button that it offers, or else anywhere.</summary>
    /// <returns>The texts that were read.</returns>
    public static List<string> FollowTutorial(this GameDriver game)
    {
        var read = new List<string>();
        while (game.Lesson() is { } lesson)
        {
            if (read.Count == MostTapsInARow)
                throw new GameFailure($"The tutorial does not get past \"{lesson}\".");
            read.Add(lesson);
            game.ReadLesson();
            if (game.CanTap("btnCloseAd"))
                game.Tap("btnCloseAd");
            game.TapAt(GameDriver.MiddleOf(game.OfferedButton() ?? game.Find(Overlay, "Transparent")));
            game.Run(FadeSeconds);
        }
        return read;
    }

    /// <summary>Plays the running level sensibly, following every step and taking more cards when the pile is used up.</summary>
    /// <param name="askForCards">
    /// How more cards are asked for; by default with the button, which must take the tap. False: the level was given up.
    /// </param>
    /// <returns>The texts that were read.</returns>
    public static List<string> PlayLevelWithTutorial(this GameDriver game, Func<bool>? askForCards = null)
    {
        const float hesitation = 1.1f;
        var (player, read) = (new SensiblePlayer(game), new List<string>());
        askForCards ??= () =>
        {
            game.TapWhenReady("BtnBuyDrawCards");
            return true;
        };
        while (true)
        {
            game.RunUntil(() => game.Desk.IsDeskDrawDone);
            read.AddRange(game.FollowTutorial());
            game.SettleDesk();
            if (game.IsLevelOver)
                return read;
            game.Run(hesitation);
            if (game.Lesson() is null && !player.MakeMove() && !askForCards())
                return read;
            if (game.IsLevelOver)
                return read;
        }
    }

    static Node? OfferedButton(this GameDriver game) => game.Engine.Scenes.All<Button>()
        .Select(button => button.Node)
        .Where(node => node.Name == "btnTapPoint" || node.FindAbove<Canvas>()?.SortingOrder == TutorialOverlay.Order + 1)
        .FirstOrDefault(node => node.IsActiveInTree && game.CanTap(node));
}

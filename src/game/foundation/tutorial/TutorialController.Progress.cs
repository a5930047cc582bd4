using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Foundation;

/// <summary>The names of the completed steps, as they are stored.</summary>
public sealed class TutorialModel
{
    public List<string> completeTutorial = [];
}

public partial class TutorialController
{
    protected readonly List<TutorialKeyGameplay> tutorialGameplayCompleted = [];

    /// <summary>The steps that a replay shows again.</summary>
    public static IReadOnlyList<TutorialKeyGameplay> ReviewKeys { get; } =
    [
        HOW_TO_PLAY, SECOND_PLAY, UNDO, BUY_DRAW_CARDS, BUY_WILD_CARD,
        FILL_UP_BOX, NO_PLAYABLE, FIRST_STREAK, SAME_COLOR, SAME_SUIT,
    ];

    public bool IsPassed2ndPlay =>
        Review.IsTutorialRunning ? IsReviewPassed(SECOND_PLAY) : tutorialGameplayCompleted.Contains(SECOND_PLAY);

    static ReviewTutorial Review => DataManager.Instance.reviewTutorial;

    /// <summary>False only for a step that the running replay has still to show.</summary>
    public bool IsReviewPassed(TutorialKeyGameplay key) => !Review.IsTutorialRunning || !Review.listReviewTutorials.Contains(key);

    public void onSave(TutorialKeyGameplay key)
    {
        Review.listReviewTutorials.Remove(key);
        if (tutorialGameplayCompleted.Contains(key))
            return;
        tutorialGameplayCompleted.Add(key);
        StoreCompleted(tutorialGameplayCompleted);
    }

    public static void StoreCompleted(IEnumerable<TutorialKeyGameplay> keys) => KePrefs.SetString(
        PreferencesKey.TUTORIAL_SKILL, Json.Write(new TutorialModel { completeTutorial = [.. keys.Select(key => key.ToString())] }));

    void InitializeGameplay()
    {
        var text = KePrefs.GetString(PreferencesKey.TUTORIAL_SKILL);
        if (Json.TryRead<TutorialModel>(text, out var stored) && stored.completeTutorial is { } names)
            tutorialGameplayCompleted.AddRange(names.Select(converterString2Enum));
        else
            StoreCompleted([]);
        if (!tutorialGameplayCompleted.Contains(BUY_WILD_CARD))
            return;
        // Whoever has been shown the wild card is past these steps.
        TutorialKeyGameplay[] implied = [SECOND_PLAY, NO_PLAYABLE, FILL_UP_BOX];
        tutorialGameplayCompleted.AddRange([.. implied.Except(tutorialGameplayCompleted)]);
        StoreCompleted(tutorialGameplayCompleted);
    }

    // Only a step's own name counts: "2" or a list of names would mark steps that were never shown.
    static TutorialKeyGameplay converterString2Enum(string? text) =>
        text is not null && Enum.IsDefined(typeof(TutorialKeyGameplay), text)
            ? Enum.Parse<TutorialKeyGameplay>(text)
            : BUY_DRAW_CARDS;
}

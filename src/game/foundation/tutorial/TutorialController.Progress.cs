using static Tessaroo.Foundation.TutorialKeyGameplay;

namespace Tessaroo.Foundation;

// Which steps of the in-level tutorial are done, and which a replay has still to show.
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

    public static void StoreCompleted(IEnumerable<TutorialKeyGameplay> keys) =>
        TutorialModel.Store(PreferencesKey.TUTORIAL_SKILL, keys);

    void InitializeGameplay()
    {
        if (TutorialModel.Read(PreferencesKey.TUTORIAL_SKILL, unknown: BUY_DRAW_CARDS) is { } stored)
            tutorialGameplayCompleted.AddRange(stored);
        else
            StoreCompleted([]);
        if (!tutorialGameplayCompleted.Contains(BUY_WILD_CARD))
            return;
        // Whoever has been shown the wild card is past these steps.
        TutorialKeyGameplay[] implied = [SECOND_PLAY, NO_PLAYABLE, FILL_UP_BOX];
        tutorialGameplayCompleted.AddRange([.. implied.Except(tutorialGameplayCompleted)]);
        StoreCompleted(tutorialGameplayCompleted);
    }
}

namespace Tessaroo.Foundation;

/// <summary>A replay of the in-level tutorial, started from the settings. It is never stored.</summary>
public sealed class ReviewTutorial
{
    /// <summary>The steps not yet shown again.</summary>
    public readonly List<TutorialKeyGameplay> listReviewTutorials = [];

    /// <summary>Which of the two tutorial levels is being replayed, or -1.</summary>
    public int levelOpening = -1;

    public bool IsTutorialRunning => levelOpening >= 0;

    public void Add(params TutorialKeyGameplay[] tutorialKeys) => listReviewTutorials.AddRange(tutorialKeys);

    public void Reset()
    {
        listReviewTutorials.Clear();
        levelOpening = -1;
    }
}

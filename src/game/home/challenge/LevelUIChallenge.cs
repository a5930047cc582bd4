/*
 * Fills in one level's tablet through named nodes below its play button. Show sets the whole
 * tablet, while ShowStars can run alone, which lets the panel hold back stars that have yet to fly
 * in.
 */
namespace Tessaroo.Home;

/// <summary>The tablet of one level on the challenge panel.</summary>
sealed class LevelUIChallenge(Button btnPlay)
{
    public Node Root => btnPlay.Node;

    public Image[] Stars { get; } =
        [.. Enumerable.Range(0, GameConfig.StarNumbers).Select(index => btnPlay.FindDeepChilds<Image>($"Star ({index})"))];

    public void Show(string name, LevelChallenge level, bool isOpen)
    {
        btnPlay.Interactable = isOpen;
        Root.Get<Image>().Sprite = isOpen ? "Challenge/Tablet" : "Challenge/TabletLocked";
        Root.FindDeepChilds<Label>("TMPLevel").Text = name;
        Root.FindDeepChilds("objChecked").SetActive(level.IsPassed);
        Root.FindDeepChilds("Stars").SetActive(isOpen);
        Root.FindDeepChilds("Lock").SetActive(!isOpen);
        ShowStars(level.CompletedStar);
    }

    public void ShowStars(int count)
    {
        // A count of 2 shows the stars at indexes 0 and 1 and hides the rest.
        foreach (var (index, star) in Stars.Index())
            star.Node.SetActive(index < count);
    }
}

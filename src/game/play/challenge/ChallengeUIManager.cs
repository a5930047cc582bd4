/*
 * Shows the pattern as a row of boxes and queues its changes as animations, while the state in
 * ChallengePlayingManager has already moved on. An undo goes through DequeueAnimInfo instead and
 * redraws from that state. The number of boxes is fixed in the constructor by the first pattern.
 */
namespace Tessaroo.Play;

/// <summary>
/// The display of a challenge level: the pattern, ticked off card by card, and skills priced by the entry price.
/// </summary>
public sealed class ChallengeUIManager : BaseUIManager
{
    public const float DistanceComboImage = 164.98f;

    readonly ChallengePlayingManager playingMng;
    readonly AnimationManager animMng;
    readonly List<ComboBox> comboBoxes = [];

    public ChallengeUIManager(ChallengePlayingManager playingMng, Node uiContainer) : base(playingMng, uiContainer)
    {
        this.playingMng = playingMng;
        animMng = new AnimationManager(playingMng);
        var price = Data.DataChallenge.GetPriceToPlay();
        // With an entry price of 1000, additionalPrice is 750, undoPrice 500 and wildCardPrice
        // 1000.
        UIButtons = new UIGameplayButtons(this, uiContainer,
            additionalPrice: 3 * price / 4, undoPrice: price / 2, wildCardPrice: price);
        UIButtons.ButtonUndo.onDeactive();

        var count = playingMng.CurrentStreak.Count;
        var template = Holder.FindDeepChilds("ComboBox");
        for (var i = 0; i < count; i++)
        {
            // The first box is the template itself and the rest are copies, centred as a row:
            // three boxes stand at -164.98, 0 and 164.98. The 2f keeps halves, so two boxes stand
            // at -82.49 and 82.49.
            var box = (i == 0 ? template : template.Copy(Holder)).At((i - (count - 1) / 2f) * DistanceComboImage, 0);
            box.FindDeepChilds("icArrow").SetActive(i < count - 1);
            comboBoxes.Add(new(box.Get<Animator>(), box.FindDeepChilds<Image>("StreakSpr"), box.FindDeepChilds<Image>("Tick")));
        }
        ComboTaskbar.FindDeepChilds("Tray").Sized(ChallengeHudTemplate.TrayWidth(count), ChallengeHudTemplate.TrayHeight);
        Redraw();
    }

    Node Holder => comboContainerAnim.Node;

    public void LoadNextComboBox(int index) => animMng.EnqueueAnimInfo([Ticking(comboBoxes[index])]);

    /// <summary>Ticks the last box, cheers, and lays out the next pattern.</summary>
    public void LoadNewComboStreak(IReadOnlyList<Streak> streaks, int streakIndex) => animMng.EnqueueAnimInfo(
    [
        Ticking(comboBoxes[^1]),
        new(comboContainerAnim, "ClearStreak", onCompleted: () =>
        {
            SetTextCombo(streakIndex);
            // Uses the pattern handed over on queueing, as the playing manager may have moved on
            // by the time this step runs.
            ShowPattern(streaks, ticked: 0);
            psStreak.Play();
        }),
        new(textComboAnim, "ShowTextCombo"),
        new(comboContainerAnim, "NewStreak"),
    ]);

    /// <summary>Takes the ticks away once the steps already queued have been shown.</summary>
    public void ReloadCurComboStreak() => animMng.EnqueueAnimInfo([new(null, "", onCompleted: () =>
    {
        comboBoxes.ForEach(box => box.Tick.Alpha = 0);
        Holder.LocalScale = Vector3.One;
    })]);

    /// <summary>
    /// Redraw reads the pattern and the position from the playing manager, so Restore must set them
    /// before this call.
    /// </summary>
    public void ReloadPrevComboStreak() => animMng.DequeueAnimInfo(Redraw);

    public override void RecheckWildCardPrice(int coefficient) => UIButtons!.RecheckWildCardPrice(coefficient);

    static AnimInfo Ticking(ComboBox box) => new(box.StreakAnim, "Bounce", onSetIcon: () => box.Tick.Alpha = 1);

    void Redraw()
    {
        ShowPattern(playingMng.CurrentStreak, playingMng.ComboInStreak);
        Holder.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Needs at least as many cards in the pattern as there are boxes. With ticked at 2, boxes 0
    /// and 1 show their ticks.
    /// </summary>
    void ShowPattern(IReadOnlyList<Streak> pattern, int ticked)
    {
        foreach (var (index, box) in comboBoxes.Index())
            (box.StreakImg.Sprite, box.Tick.Alpha) = (pattern[index].Picture(), index < ticked ? 1 : 0);
    }

    readonly record struct ComboBox(Animator StreakAnim, Image StreakImg, Image Tick);
}

/*
 * Draws one stage of the map and plays its changes. ShowState compares the card's index with the
 * player's stage and sets lock, selection and tick from that alone. PopupBackground calls Leave on
 * the old card, then ShowProgress and Arrive on the new one, and all three work on the same star
 * slider.
 */
namespace Tessaroo.Home;

/// <summary>One stage's postcard on the map.</summary>
sealed class StageCard
{
    const float CountSeconds = 2;
    const float ArriveSeconds = 1.2f;

    readonly Node item;
    /// <summary>
    /// Counts from 0, while the texts shown count from 1.
    /// </summary>
    readonly int index;
    readonly Slider slider;

    public StageCard(Node item, int index)
    {
        (this.item, this.index) = (item, index);
        slider = item.FindDeepChilds<Slider>("sldProgressStar");
        item.FindDeepChilds<Image>("imgPreviewBG").Sprite = PreviewOf(index);
        item.FindDeepChilds<Label>("tmpPlace").SetLocalizeText($"text_place_{index + 1}");
        item.FindDeepChilds<Label>("tmpTitle").SetLocalizeText("text_stage_number", index + 1);
        // The card at index MAX_STAGE, one past the last stage, gets neither a ribbon nor a lock.
        item.FindDeepChilds("Ribbon").SetActive(index < Const.MAX_STAGE);
        ShowState(DataManager.Instance.Stage);
    }

    public static Sprite PreviewOf(int stage) => $"Background/{DataManager.Instance.DataStage[stage].previewName}";

    /// <summary>
    /// Turns 0 to 3 wait 0.25 to 1 second. On stage 5, cards up to 4 have turn 0, card 5 has 1,
    /// card 6 has 2 and later ones 3.
    /// </summary>
    public void FadeIn(int turn) =>
        item.FindDeepChilds("Card").DOCrossAlpha(0, 1).SetDuration(0.5f).SetDelay(0.25f * (turn + 1)).Play();

    /// <summary>Shows the stars, counting up if some are new.</summary>
    public void ShowProgress(int from, int to, int required, Action? done = null)
    {
        slider.onActive();
        slider.DOKill();
        slider.MaxValue = required;
        if (from < to)
        {
            // If more stars are unseen than the bar now holds, the start would be negative: 2
            // stars with 5 unseen give -3, so the count starts at 0.
            slider.DOFloat(Math.Max(0, from), to).SetUpdateCallback(ShowStars).SetDuration(CountSeconds).OnComplete(done).Play();
            return;
        }

        ShowStars(to);
        // With nothing to count, the callback runs within this call, before ShowProgress returns.
        done?.Invoke();
    }

    public void Leave()
    {
        // Passing index + 1 draws the card as visited, although the stage in the data has not
        // moved yet.
        ShowState(index + 1);
        slider.DOCrossAlpha(1, 0).Play();
    }

    public void Arrive(Action done)
    {
        ShowState(index);
        item.FindDeepChilds<ParticleEmitter>("Confetti").Play();
        slider.DOCrossAlpha(0, 1).SetDuration(ArriveSeconds).OnComplete(done).Play();
    }

    void ShowState(int playerStage)
    {
        item.Get<Button>().Interactable = index <= playerStage;
        item.FindDeepChilds("Lock").SetActive(index > playerStage && index < Const.MAX_STAGE);
        item.FindDeepChilds("imgSelected").SetActive(index == playerStage);
        item.FindDeepChilds("Visited").SetActive(index < playerStage);
    }

    void ShowStars(float stars)
    {
        slider.Value = stars;
        // The cast cuts the fraction, so 9.7 on the way up still reads as 9.
        slider.FindDeepChilds<Label>("txtProgress").SetString("{0}/{1}", (int)stars, slider.MaxValue);
    }
}

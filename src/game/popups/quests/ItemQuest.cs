/*
 * Builds a quest tile and keeps its labels, bar and claim button in step with the quest. Build
 * makes the node tree; the constructor takes such a tree, finds parts by name and hooks the claim
 * action to btnGet, and the setters look theirs up the same way. The names in Build and in the
 * lookups therefore have to change together.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>One row of a quest list.</summary>
sealed class ItemQuest
{
    public const float Width = 1240;

    const float FlashSeconds = 1;

    readonly Slider ProgressBar;

    public ItemQuest(Node root, Action collect)
    {
        rootItem = root;
        ProgressBar = root.FindDeepChilds<Slider>("ProgressBar");
        btnGet = root.FindDeepChilds("btnGet");
        btnGet.Get<Button>().SetAction(collect);
        btnGet.FindInTree<Label>()!.SetLocalizeText("text_claim");
        Text("txtMark").SetLocalizeText("text_in_progress");
    }

    public Node rootItem { get; }

    public Node btnGet { get; }

    public static Node Build() => Kit.RaisedTile("Quest", Width, 150).With(new QuestItemScroll(), new FadeGroup()).Holding(
        Kit.Icon("imgReward", null, 112).At(-535, 12),
        Kit.Amount("tmpAmountReward", 150, 38).At(-535, -42),
        Kit.Heading("txtDetail", 730, 40).Aligned(TextAlign.Left).At(-70, 34),
        Kit.ProgressBar("ProgressBar", 730, 46, Hue.Green).At(-70, -28).Holding(
            Kit.Box("icHighlight", Colour.Clear, 730, 46, 23).Hidden(),
            Kit.Amount("txtProgress", 300, 32)),
        Kit.Text("txtMark", TextStyles.Body(34), 250).At(460, 0).Tinted(Palette.FadedBrown),
        Kit.PrimaryButton("btnGet", 250, 100).At(460, 0));

    public void SetDetail(string key, int require) => Text("txtDetail").SetLocalizeText(key, require);

    public void SetReward(RewardKey key, int amount)
    {
        rootItem.FindDeepChilds<Image>("imgReward").Sprite = key.GetMediumSpriteReward();
        Text("tmpAmountReward").SetString(amount);
    }

    /// <summary>
    /// Sets the maximum before the value, because the other overload reads it back for the text.
    /// The claim button and the mark share one spot, so just one of them shows: 3 of 5 gives "3/5"
    /// and the mark, 5 of 5 the button.
    /// </summary>
    public void SetProgress(int current, int require)
    {
        ProgressBar.MaxValue = require;
        SetProgress(current);
        btnGet.SetActive(current >= require);
        Text("txtMark").Node.SetActive(current < require);
    }

    /// <summary>
    /// Moves the bar and the count against the maximum already set, and leaves button and mark
    /// alone. The casts drop fractions, so 2.9 of 5 reads "2/5".
    /// </summary>
    public void SetProgress(float value)
    {
        ProgressBar.Value = value;
        Text("txtProgress").SetString("{0}/{1}", (int)value, (int)ProgressBar.MaxValue);
    }

    public void SetDraining(bool draining) => ProgressBar.Fill.FindInTree<Image>()!.Alpha = draining ? 0.6f : 1;

    public void Flash()
    {
        ProgressBar.FindDeepChilds("icHighlight").Flash(FlashSeconds);
        ProgressBar.DOScale(1, 1.15f).SetCurve(PresetCurves.InOutElastic).SetDuration(FlashSeconds).Play();
    }

    Label Text(string name) => rootItem.FindDeepChilds<Label>(name);
}

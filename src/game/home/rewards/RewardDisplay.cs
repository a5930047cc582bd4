namespace Tessaroo.Home;

/// <summary>The look of a reward panel, at home or in a level: its slots, title and claim button, coming and going.</summary>
public sealed class RewardDisplay
{
    const float FadeSeconds = 0.5f;
    const float AppearSeconds = 0.8f;
    const float SlotStep = 300;
    const float WidestRow = 1500;
    const int MostInOneRow = 3;

    readonly List<ItemShowed> itemShoweds = [];
    readonly Node panel;
    readonly Node title;
    readonly Node[] decorations;

    /// <param name="panel">An instance of <see cref="RewardPanelTemplate.Path"/>.</param>
    /// <param name="claim">The action of the claim button.</param>
    public RewardDisplay(Node panel, Action claim)
    {
        this.panel = panel;
        title = panel.FindDeepChilds("Ribbon");
        decorations = [panel.FindDeepChilds("TemplateLeft"), panel.FindDeepChilds("TemplateRight")];
        BtnClaim = panel.FindDeepChilds<Button>("btnClaim");
        BtnClaim.SetAction(claim);
        BtnClaim.SetText("text_claim".GetLocalizeText());
    }

    public Button BtnClaim { get; }

    /// <summary>Where a slot comes to rest: up to three in a row, more in two rows.</summary>
    public static Vector2 PlaceOf(int index, int count)
    {
        var upper = count <= MostInOneRow ? count : (count + 1) / 2;
        var step = Math.Min(SlotStep, WidestRow / Math.Max(1, upper - 1));
        var (column, columns) = index < upper ? (index, upper) : (index - upper, count - upper);
        var y = upper == count ? 100 : index < upper ? 225 : -25;
        return new((column - (columns - 1) / 2f) * step, y);
    }

    /// <summary>Takes the slots and the title away.</summary>
    public void Clear()
    {
        ReturnSlots();
        title.onDeactive();
    }

    public ItemShowed AddSlot()
    {
        itemShoweds.Add(new(Pool.Spawn(RewardPanelTemplate.SlotPath, panel, panel.Position)));
        return itemShoweds[^1];
    }

    public void SetTitle(string text) => title.Saying(text).SetActive(text != "");

    public void SetDarkness(float alpha) => panel.FindDeepChilds<Image>("BlackTransparent").Alpha = alpha;

    /// <param name="holding">Held until the claim button starts to work.</param>
    public void Show(Holds? holding = null)
    {
        panel.onActive();
        Fade(0, 1, () => BtnClaim.Interactable = true, holding);
        foreach (var (index, slot) in itemShoweds.Select(item => item.itemObject).Index())
        {
            var delay = 0.5f + 0.2f * index;
            slot.DOAnchoredMove(Vector2.Zero, PlaceOf(index, itemShoweds.Count))
                .SetCurve(PresetCurves.OutMiddleBounce).SetDuration(AppearSeconds).SetDelay(delay).Play();
            slot.DOScale(0, 1).SetCurve(PresetCurves.OutMiddleBounce).SetDuration(AppearSeconds).SetDelay(delay).Play();
        }
        AudioUtilities.PlaySound("UI/Collect Item 2");
    }

    /// <param name="holding">Held until the panel has gone.</param>
    public void Hide(Action hidden, Holds? holding = null)
    {
        ReturnSlots();
        Fade(1, 0, panel.onDeactive + hidden, holding);
    }

    void Fade(float from, float to, Action done, Holds? holding)
    {
        BtnClaim.Interactable = false;
        panel.DOKill();
        panel.DOCrossAlpha(from, to).SetDuration(FadeSeconds).Holding(holding).OnComplete(done).Play();
        foreach (var decoration in decorations)
            decoration.DOScale(from, to).SetCurve(PresetCurves.OutMiddleBounce).SetDuration(FadeSeconds).Play();
    }

    void ReturnSlots()
    {
        foreach (var item in itemShoweds)
        {
            item.itemObject.DOKill();
            Pool.Despawn(item.itemObject);
        }
        itemShoweds.Clear();
    }
}

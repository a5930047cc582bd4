namespace Tessaroo.Foundation;

/// <summary>A cell of a <see cref="MyScrollView"/>, whose look may follow its distance from the middle.</summary>
public abstract class ScrollCell : Component
{
    protected Action<float>? updateCellMethods;

    /// <param name="normalizeTime">1 in the middle of the viewport, 0.5 one cell away, 0 two cells away.</param>
    public void UpdateState(float normalizeTime) => updateCellMethods?.Invoke(normalizeTime);

    public void SetAction(Action action) => Node.Get<Button>().SetAction(action);

    protected abstract void SetAnimation();

    protected override void OnCreated() => SetAnimation();
}

/// <summary>Shrinks and fades away from the middle. Its node needs a fade group.</summary>
public sealed class BackgroundItemScroll : ScrollCell
{
    protected override void SetAnimation()
    {
        updateCellMethods += this.DOScale(0.75f, 1).UpdateManual;
        // Up to 2, so that the middle cell's neighbours are still opaque.
        updateCellMethods += this.DOCrossAlpha(0, 2).UpdateManual;
    }
}

/// <summary>A row that looks the same wherever it is.</summary>
public sealed class QuestItemScroll : ScrollCell
{
    protected override void SetAnimation() { }
}

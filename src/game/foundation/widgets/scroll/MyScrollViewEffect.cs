namespace Tessaroo.Foundation;

/// <summary>Fades a cell out of the list on its node and slides the others together.</summary>
public sealed class MyScrollViewEffect : Component
{
    const float Seconds = 0.5f;
    const float PauseSeconds = 0.2f;

    MyScrollView myScroll => Node.Get<MyScrollView>();

    /// <param name="delay">Counted in halves of a second, the length of the fade.</param>
    public void RemoveIndex(int indexItem, Action? done, float delay = 0)
    {
        var cell = myScroll.content.Children[indexItem];
        (cell.Find<FadeGroup>() ?? cell.Add<FadeGroup>()).DOCrossAlpha(1, 0)
            .SetCurve(PresetCurves.InEase).SetDuration(Seconds).SetDelay(delay)
            .OnComplete(() => Run(CloseGap(cell, done))).Play();
    }

    IEnumerator<Wait> CloseGap(Node removed, Action? done)
    {
        myScroll.Remove(removed);
        myScroll.RefreshView();
        foreach (var (index, cell) in myScroll.content.Children.Index())
            cell.DOAnchoredMove(cell.AnchoredPosition, myScroll.PlaceOf(index)).SetCurve(PresetCurves.Linear)
                .SetDuration(Seconds).Play();
        yield return Wait.Seconds(Seconds + PauseSeconds);
        done?.Invoke();
    }
}

/*
 * Burns a copy of a card while the real one is hidden. StandInFor makes the copy, then OnBurning
 * takes the card off the desk and runs the dissolve, and its end removes the item, calls back and
 * destroys the copy.
 */
namespace Tessaroo.Board;

/// <summary>A picture of a desk card that takes its place and burns away.</summary>
sealed class BurnCard(DeskManager deskManager, ItemCardController root) : Component
{
    /// <summary>
    /// Shared by all pictures of the copy, so one tween of its level dissolves them together.
    /// </summary>
    readonly Dissolve dissolveMaterial = new();

    public static BurnCard StandInFor(DeskManager deskManager, ItemCardController root)
    {
        // Keeps only what draws or clips, so the copy has none of the card's behaviour.
        var copy = root.Node.Copy(root.Node.Parent!, keep: component => component is Drawable or Clip);
        copy.Descendant("ZipMask")?.SetActive(false);
        copy.Descendant("Taxi")?.SetActive(false);
        root.Node.SetActive(false);
        return copy.Add(new BurnCard(deskManager, root));
    }

    public void OnBurning(Action? callback)
    {
        // The desk loses the card at the start of the fire, not at its end.
        deskManager.RemoveNormalCardByPowerUp(root);
        foreach (var picture in Node.AllInTree<Drawable>())
            picture.Material = dissolveMaterial;
        var flames = FireEffects.Flames with { Rate = 30, Duration = 0.55f, Area = CardController.Size * 0.85f };
        Node.AddChild(BoardEffects.Emitter("Flames", flames with { IsLeftBehind = true }));
        Node.DOFloat(0, 1).SetUpdateCallback(level => dissolveMaterial.Level = dissolveMaterial.Edges = level)
            .OnComplete(() => BurningCompleted(callback)).Play();
    }

    void BurningCompleted(Action? callback)
    {
        root.RemoveItem();
        callback?.Invoke();
        Node.Destroy();
    }
}

namespace Tessaroo.Platform;

/// <summary>Releases the holds of its node when the node is hidden or destroyed.</summary>
sealed class HoldKeeper : Component
{
    readonly List<Hold> holds = [];

    public void Keep(Hold hold)
    {
        holds.RemoveAll(static kept => !kept.IsHeld);
        holds.Add(hold);
    }

    protected internal override void OnDisabled()
    {
        var gone = holds.ToList();
        holds.Clear();
        gone.ForEach(static hold => hold.Release());
    }
}

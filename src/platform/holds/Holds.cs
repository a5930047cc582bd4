namespace Tessaroo.Platform;

/// <summary>
/// A count of reasons to wait. Only taking a <see cref="Hold"/> raises it and only releasing that hold lowers it,
/// so it cannot drift; each hold is released once, by its scope, routine, tween or host node.
/// </summary>
public sealed class Holds
{
    /// <summary>Runs when the count goes from none to some, or back.</summary>
    public event Action? Changed;

    public int Count { get; private set; }

    public bool IsHeld => Count > 0;

    /// <summary>Held until released, as a <c>using</c> scope does.</summary>
    public Hold Take()
    {
        if (Count++ == 0)
            Changed?.Invoke();
        return new Hold(this);
    }

    /// <summary>Held until released, or until the host leaves the scene. A hidden host holds nothing.</summary>
    public Hold Take(Node host)
    {
        if (!host.IsActiveInTree)
            return new Hold(null);
        var hold = Take();
        (host.Find<HoldKeeper>() ?? host.Add(new HoldKeeper())).Keep(hold);
        return hold;
    }

    internal void Lower()
    {
        if (--Count == 0)
            Changed?.Invoke();
    }
}

/// <summary>One reason to wait, counted by its <see cref="Holds"/> until it is released.</summary>
public sealed class Hold : IDisposable
{
    Holds? holds;

    internal Hold(Holds? holds) => this.holds = holds;

    public bool IsHeld => holds is not null;

    /// <summary>Releasing again does nothing.</summary>
    public void Release()
    {
        var held = holds;
        holds = null;
        held?.Lower();
    }

    public void Dispose() => Release();
}

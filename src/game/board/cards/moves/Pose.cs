namespace Tessaroo.Board;

/// <summary>
/// Places something for a progress from 0 to 1. A sum of poses is one chain, applied in the order it was written; a
/// chain goes back among the spares when its flight is over, so that flying makes no garbage once the spares are made.
/// </summary>
abstract class Pose
{
    Pose? next;

    /// <summary>Links <paramref name="then"/> after the last pose of <paramref name="first"/>.</summary>
    public static Pose operator +(Pose first, Pose then)
    {
        var last = first;
        while (last.next is not null)
            last = last.next;
        last.next = then;
        return first;
    }

    public void Apply(float time)
    {
        for (var pose = this; pose is not null; pose = pose.next)
            pose.At(time);
    }

    /// <summary>Puts this pose and every one after it back among the spares.</summary>
    public void Release()
    {
        for (var pose = this; pose is not null;)
        {
            var next = pose.next;
            pose.next = null;
            pose.Spare();
            pose = next;
        }
    }

    protected abstract void At(float time);

    private protected abstract void Spare();
}

/// <summary>A kind of pose, with the spares of its kind on each thread that runs a game.</summary>
abstract class Pose<TSelf> : Pose where TSelf : Pose<TSelf>, new()
{
    [ThreadStatic]
    static Stack<TSelf>? spares;

    protected static TSelf Spared() => spares is { Count: > 0 } ? spares.Pop() : new TSelf();

    /// <summary>Lets go of what it held, so that a spare keeps no card of a level that is over.</summary>
    protected abstract void Forget();

    private protected override void Spare()
    {
        Forget();
        (spares ??= []).Push((TSelf)this);
    }
}

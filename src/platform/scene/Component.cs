namespace Tessaroo.Platform;

/// <summary>Behaviour attached to a node. Its steps run only while the node is active in a scene.</summary>
public abstract class Component
{
    List<Routine>? routines;
    bool isCreated;

    public Node Node { get; private set; } = null!;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in a scene.</summary>
    public bool IsLive { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Starts a routine, which runs at once up to its first wait. A hidden host starts nothing.</summary>
    public Routine Run(IEnumerator<Wait> steps)
    {
        if (IsDestroyed || !Node.IsActiveInTree)
        {
            Log.Guard(steps, static unrun => unrun.Dispose());
            return default;
        }

        var run = Node.Engine.Scheduler.Start(steps);
        var routine = new Routine(run);
        routines ??= [];
        routines.RemoveAll(static earlier => !earlier.IsRunning);
        routines.Add(routine);
        run.Advance(Node.Engine.Time, justStarted: true);
        return routine;
    }

    public void StopRoutines()
    {
        routines?.ForEach(static routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Takes this component off its node at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Refresh();
        if (isCreated)
            Log.Guard(this, static self => self.OnDestroyed());
        Node.Remove(this);
    }

    /// <summary>Once, when the node is first active in a scene.</summary>
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Once, before the first frame step.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>Every <see cref="Engine.FixedStep"/> seconds of game time.</summary>
    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After all frame steps and routines.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnAppPaused(bool paused) { }

    protected internal virtual void OnAppQuit() { }

    internal void AttachTo(Node node) => Node = node;

    /// <summary>Runs whichever steps bring the component in line with its node.</summary>
    internal void Refresh()
    {
        if (IsDestroyed || !Node.IsActiveInTree)
            StopRoutines();
        else if (!isCreated)
        {
            isCreated = true;
            Log.Guard(this, static self => self.OnCreated());
        }

        var live = Enabled && !IsDestroyed && Node.IsActiveInTree;
        if (live == IsLive)
            return;
        IsLive = live;
        if (live)
            Node.Engine.Lifecycle.Schedule(this);
        Log.Guard(this, live ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }

    /// <summary>A field-for-field copy that has not lived yet.</summary>
    internal Component Clone()
    {
        var clone = (Component)MemberwiseClone();
        clone.routines = null;
        clone.isCreated = clone.IsLive = clone.IsStarted = clone.IsScheduled = false;
        return clone;
    }
}

namespace Kestrel;

/// <summary>Steps every running tween once a frame, in the order in which they were started.</summary>
public sealed class AnimationBehaviour : Component
{
    sealed class Step(BaseAnimation tween)
    {
        public readonly BaseAnimation Tween = tween;
        public bool IsReleased;
    }

    readonly List<Step> updateEvent = [];
    readonly Dictionary<Node, List<Step>> animationSaved = [];

    public static AnimationBehaviour Instance => Lasting.Get<AnimationBehaviour>();

    /// <summary>Nodes whose tweens survive a change of scene.</summary>
    public List<Node> KeyDontDestroy { get; } = [];

    /// <summary>Whether any tween is on its way to an end; those that repeat for ever do not count.</summary>
    public bool IsBusy => updateEvent.Exists(step => !step.IsReleased && step.Tween.loop >= 0);

    /// <summary>Leaves the node's tweens where they are: no end frame, no completion.</summary>
    public void KillAnimation(Node owner)
    {
        if (!animationSaved.Remove(owner, out var steps))
            return;
        foreach (var step in steps)
        {
            step.IsReleased = true;
            step.Tween.Release();
        }
    }

    public void KillAll()
    {
        foreach (var owner in animationSaved.Keys.Except(KeyDontDestroy).ToList())
            KillAnimation(owner);
    }

    internal void SetListener(Node owner, BaseAnimation tween)
    {
        if (!animationSaved.TryGetValue(owner, out var steps))
            animationSaved[owner] = steps = [];
        steps.Add(new(tween));
        updateEvent.Add(steps[^1]);
    }

    internal void CleanUp(Node owner)
    {
        if (!animationSaved.TryGetValue(owner, out var steps))
            return;
        steps.ForEach(step => step.IsReleased = !step.Tween.IsPlaying);
        steps.RemoveAll(step => step.IsReleased);
        if (steps.Count == 0)
            animationSaved.Remove(owner);
    }

    protected override void OnCreated() => Engine.Current.Scenes.Unloaded += () =>
    {
        Time.Scale = 1;
        KillAll();
    };

    protected override void OnFrame()
    {
        // Counted beforehand, so that a tween started by a callback first advances on the next frame.
        for (int i = 0, count = updateEvent.Count; i < count; i++)
            if (!updateEvent[i].IsReleased)
                Log.Guard(updateEvent[i].Tween, static tween => tween.UpdateOnBehaviour());
        updateEvent.RemoveAll(step => step.IsReleased);
    }
}

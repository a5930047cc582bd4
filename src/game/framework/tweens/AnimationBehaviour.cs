namespace Kestrel;

/// <summary>Steps every running tween once a frame, in the order in which they were started.</summary>
public sealed class AnimationBehaviour : Component
{
    // A tween's place in the order, for one play of it: it goes stale once that play is let go or the tween is played
    // again, so a tween kept and played anew is stepped once a frame, and never by a place left from before.
    readonly record struct Step(BaseAnimation Tween, int Play)
    {
        public bool IsLive => Tween.play == Play;
    }

    readonly List<Step> updateEvent = [];
    readonly Dictionary<Node, List<Step>> animationSaved = [];
    readonly Stack<List<Step>> spareLists = [];

    public static AnimationBehaviour Instance => Lasting.Get<AnimationBehaviour>();

    /// <summary>Nodes whose tweens survive a change of scene.</summary>
    public List<Node> KeyDontDestroy { get; } = [];

    /// <summary>Whether any tween is on its way to an end; those that repeat for ever do not count.</summary>
    public bool IsBusy => updateEvent.Exists(static step => step.IsLive && step.Tween.loop >= 0);

    /// <summary>Leaves the node's tweens where they are: no end frame, no completion.</summary>
    public void KillAnimation(Node owner)
    {
        if (!animationSaved.Remove(owner, out var steps))
            return;
        foreach (var step in steps)
            if (step.IsLive)
            {
                step.Tween.play++;
                step.Tween.Release();
            }
        Spare(steps);
    }

    public void KillAll()
    {
        foreach (var owner in animationSaved.Keys.Except(KeyDontDestroy).ToList())
            KillAnimation(owner);
    }

    /// <summary>Lists the tween's new play, which leaves any place of its earlier plays stale.</summary>
    internal void SetListener(Node owner, BaseAnimation tween)
    {
        if (!animationSaved.TryGetValue(owner, out var steps))
            animationSaved[owner] = steps = spareLists.TryPop(out var spare) ? spare : [];
        var step = new Step(tween, ++tween.play);
        steps.Add(step);
        updateEvent.Add(step);
    }

    /// <summary>Lets go of the node's tweens that have ended.</summary>
    internal void CleanUp(Node owner)
    {
        if (!animationSaved.TryGetValue(owner, out var steps))
            return;
        var kept = 0;
        for (var i = 0; i < steps.Count; i++)
            if (steps[i].IsLive && steps[i].Tween.IsPlaying)
                steps[kept++] = steps[i];
            else if (steps[i].IsLive)
                steps[i].Tween.play++;
        steps.RemoveRange(kept, steps.Count - kept);
        if (steps.Count > 0)
            return;
        animationSaved.Remove(owner);
        Spare(steps);
    }

    void Spare(List<Step> steps)
    {
        steps.Clear();
        spareLists.Push(steps);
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
            if (updateEvent[i].IsLive)
                Log.Guard(updateEvent[i].Tween, static tween => tween.UpdateOnBehaviour());
        updateEvent.RemoveAll(static step => !step.IsLive);
    }
}

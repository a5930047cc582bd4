namespace Tessaroo.Platform;

/// <summary>Plays named clips on a node and its jointed parts, one clip at a time.</summary>
public sealed class Animator(params AnimationClip[] clips) : Component
{
    // Room for every track, taken with the animator: a part is found when it is first animated, in play. Lists of nodes
    // apart, as a copy of the animator takes the copies of the nodes in its lists.
    readonly List<Node> parts = new(TrackCount(clips));
    readonly List<Pose> restPoses = new(TrackCount(clips));
    readonly List<string> partNames = new(TrackCount(clips));
    bool loop;
    float time;
    int plays;

    /// <summary>Played whenever the node is shown.</summary>
    public string? DefaultClip { get; init; }

    /// <summary>Moves only through <see cref="Step"/>.</summary>
    public bool IsManual { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>The clip that plays, or played last.</summary>
    public AnimationClip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>An animator that plays its one clip whenever it is shown.</summary>
    public static Animator Playing(AnimationClip clip) => new(clip) { DefaultClip = clip.Name };

    /// <summary>Starts a clip from its beginning, looping as the clip says unless told otherwise.</summary>
    public void Play(string name, bool? loop = null)
    {
        Clip = Named(name) ?? throw new ArgumentException($"\"{Node}\" has no clip \"{name}\".");
        this.loop = loop ?? Clip.Loop;
        (time, IsPlaying) = (0, true);
        plays++;
        Apply(Clip);
    }

    /// <summary>Plays the state of that name, then returns to <see cref="DefaultClip"/> if the clip names it as next.</summary>
    public void SetTrigger(string name) => Play(name, loop: false);

    public void Stop() => IsPlaying = false;

    public void Step(float seconds)
    {
        if (!IsPlaying || Clip is not { } clip)
            return;
        var (before, play) = (time, plays);
        time = Math.Min(time + seconds, clip.Length);
        var hasEnded = time >= clip.Length;
        IsPlaying = !hasEnded || loop;
        Apply(clip);
        foreach (var (at, action) in clip.Events)
            if (at >= before && (at < time || hasEnded))
                action(Node);

        // An event may have started another clip.
        if (!hasEnded || play != plays)
            return;
        if (loop)
            time = (before + seconds) % clip.Length;
        else if (clip.Next is { } next && IsLive)
            Play(next);
    }

    protected internal override void OnEnabled()
    {
        if (DefaultClip is not null)
            Play(DefaultClip);
    }

    protected internal override void OnFrame()
    {
        if (!IsManual)
            Step(Time.Delta * Speed);
    }

    protected internal override void OnDisabled() => Stop();

    // A loop, as a search with a predicate would make its closure at every play.
    AnimationClip? Named(string name)
    {
        foreach (var clip in clips)
            if (clip.Name == name)
                return clip;
        return null;
    }

    void Apply(AnimationClip clip)
    {
        foreach (var (name, curve, apply) in clip.Tracks)
        {
            var index = Bind(name);
            apply(parts[index], restPoses[index], curve.Evaluate(time));
        }
    }

    static int TrackCount(AnimationClip[] clips)
    {
        var count = 0;
        foreach (var clip in clips)
            count += clip.Tracks.Count;
        return count;
    }

    int Bind(string name)
    {
        if (partNames.IndexOf(name) is >= 0 and var known)
            return known;
        var part = name == ""
            ? Node : Node.Descendant(name) ?? throw new ArgumentException($"\"{Node}\" has no part \"{name}\".");
        partNames.Add(name);
        parts.Add(part);
        restPoses.Add(new Pose(part.AnchoredPosition, part.LocalRotation, part.LocalScale));
        return parts.Count - 1;
    }
}

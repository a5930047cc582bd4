using System.Collections;

namespace Tessaroo.Foundation;

/// <summary>One clip of a group, with what to do before and after it. Without <paramref name="Anim"/> it takes no time.</summary>
public readonly record struct AnimInfo(Animator? Anim, string AnimName, Action? onCompleted = null, Action? onSetIcon = null);

/// <summary>
/// Plays groups of clips strictly one after another, for the combo boxes of the in-level displays. Its groups and the
/// steps that play them are kept for the next time, as a group comes with nearly every take and draw.
/// </summary>
public sealed class AnimationManager
{
    readonly Component mono;
    readonly Queue<Queue<AnimInfo>> allAnimInfos = new();
    readonly Stack<Queue<AnimInfo>> spareGroups = new();
    readonly Playing playing;
    Queue<AnimInfo>? curQueue;
    bool isPlaying;

    public AnimationManager(Component mono) => (this.mono, playing) = (mono, new(this));

    /// <summary>Runs each time the queue runs dry, until it is replaced.</summary>
    public Action? onAllComplete { get; set; }

    public void EnqueueAnimInfo(params ReadOnlySpan<AnimInfo> infos)
    {
        var group = spareGroups.TryPop(out var spare) ? spare : new();
        foreach (var info in infos)
            group.Enqueue(info);
        allAnimInfos.Enqueue(group);
        if (isPlaying)
            return;
        isPlaying = true;
        mono.Run(playing);
    }

    /// <summary>Drops the oldest waiting group or, when none waits, the rest of the one that is playing.</summary>
    public void DequeueAnimInfo(Action? onComplete)
    {
        if (allAnimInfos.TryDequeue(out var dropped))
        {
            GiveBack(dropped);
            onAllComplete = onComplete;
        }
        else
            SetOnComplete(onComplete);
    }

    /// <summary>Ends the current group after the clip that is playing. When idle, calls back at once.</summary>
    public void SetOnComplete(Action? onComplete)
    {
        if (!isPlaying)
        {
            onComplete?.Invoke();
            return;
        }
        curQueue?.Clear();
        onAllComplete = onComplete;
    }

    void GiveBack(Queue<AnimInfo> group)
    {
        group.Clear();
        spareGroups.Push(group);
    }

    /// <summary>Plays each clip of each group in turn, waiting for its end.</summary>
    sealed class Playing(AnimationManager manager) : IEnumerator<Wait>
    {
        AnimInfo? shown;

        public Wait Current => Wait.Frame;

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (shown is { } info)
            {
                if (info.Anim is { IsPlaying: true })
                    return true;
                shown = null;
                info.onCompleted?.Invoke();
            }
            return manager.PlayNext(ref shown);
        }

        /// <summary>A routine that is stopped forgets the clip it waited for, as it never completes.</summary>
        public void Dispose() => shown = null;

        public void Reset() => throw new NotSupportedException();
    }

    /// <returns>Whether a clip is playing, which <paramref name="shown"/> is then.</returns>
    bool PlayNext(ref AnimInfo? shown)
    {
        while (true)
        {
            if (curQueue is { Count: > 0 })
            {
                var info = curQueue.Dequeue();
                info.onSetIcon?.Invoke();
                info.Anim?.Play(info.AnimName);
                if (info.Anim is { IsPlaying: true })
                {
                    shown = info;
                    return true;
                }
                info.onCompleted?.Invoke();
                continue;
            }
            if (curQueue is { } done)
                GiveBack(done);
            if (allAnimInfos.TryDequeue(out curQueue))
                continue;
            isPlaying = false;
            onAllComplete?.Invoke();
            return false;
        }
    }
}

namespace Tessaroo.Foundation;

/// <summary>One clip of a group, with what to do before and after it. Without <paramref name="Anim"/> it takes no time.</summary>
public sealed record AnimInfo(Animator? Anim, string AnimName, Action? onCompleted = null, Action? onSetIcon = null);

/// <summary>Plays groups of clips strictly one after another, for the combo boxes of the in-level displays.</summary>
public sealed class AnimationManager(Component mono)
{
    readonly Queue<Queue<AnimInfo>> allAnimInfos = new();
    Queue<AnimInfo>? curQueue;
    bool isPlaying;

    /// <summary>Runs each time the queue runs dry, until it is replaced.</summary>
    public Action? onAllComplete { get; set; }

    public void EnqueueAnimInfo(IEnumerable<AnimInfo> infos)
    {
        allAnimInfos.Enqueue(new(infos));
        if (isPlaying)
            return;
        isPlaying = true;
        mono.Run(PlayAll());
    }

    /// <summary>Drops the oldest waiting group or, when none waits, the rest of the one that is playing.</summary>
    public void DequeueAnimInfo(Action? onComplete)
    {
        if (allAnimInfos.TryDequeue(out _))
            onAllComplete = onComplete;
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

    IEnumerator<Wait> PlayAll()
    {
        while (allAnimInfos.TryDequeue(out curQueue))
            while (curQueue.TryDequeue(out var info))
            {
                info.onSetIcon?.Invoke();
                info.Anim?.Play(info.AnimName);
                while (info.Anim is { IsPlaying: true })
                    yield return Wait.Frame;
                info.onCompleted?.Invoke();
            }
        isPlaying = false;
        onAllComplete?.Invoke();
    }
}

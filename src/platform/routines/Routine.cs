namespace Tessaroo.Platform;

/// <summary>
/// A running frame-stepped task. It ends with its steps, when stopped, or when its host is hidden or destroyed.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator<Wait>> nesting = new();
    Wait waiting;
    long waitingSince;
    double wakeTime;

    internal Routine(IEnumerator<Wait> steps) => nesting.Push(steps);

    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    internal void Resume(FrameTime time, bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (waiting.Kind == WaitKind.EndOfFrame))
            return;
        if (endOfFrame || time.Frame > waitingSince)
            Advance(time, justStarted: false);
    }

    internal void Advance(FrameTime time, bool justStarted)
    {
        try
        {
            if (justStarted || IsDue(time))
                RunToNextWait(time);
        }
        catch (Exception failure)
        {
            Stop();
            Log.Mistake(failure);
        }
    }

    void RunToNextWait(FrameTime time)
    {
        while (IsRunning)
        {
            var steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
                if (nesting.Count == 0)
                    Stop();
                continue;
            }

            waiting = steps.Current;
            waitingSince = time.Frame;
            wakeTime = waiting.Duration + (waiting.Kind == WaitKind.RealSeconds ? time.Real : time.Game);
            if (waiting.Kind == WaitKind.Nested)
                nesting.Push((IEnumerator<Wait>)waiting.Subject!);
            else if (waiting.Kind != WaitKind.Until || !IsDue(time))
                return;
        }
    }

    bool IsDue(FrameTime time) => waiting.Kind switch
    {
        WaitKind.Seconds => time.Game >= wakeTime,
        WaitKind.RealSeconds => time.Real >= wakeTime,
        WaitKind.Until => ((Func<bool>)waiting.Subject!)(),
        _ => true,
    };
}

namespace Tessaroo.Platform;

/// <summary>
/// A running frame-stepped task. It ends with its steps, when stopped, or when its host is hidden or destroyed;
/// however it ends, its steps are disposed, so that their <c>finally</c> and <c>using</c> blocks run.
/// </summary>
public sealed class Routine
{
    // Most routines nest nothing: the steps they were started with need no stack of their own.
    IEnumerator<Wait>? outermost;
    Stack<IEnumerator<Wait>>? nesting;
    Wait waiting;
    long waitingSince;
    double wakeTime;
    bool isAdvancing;

    internal Routine(IEnumerator<Wait> steps) => outermost = steps;

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        IsRunning = false;
        // Steps cannot be disposed from inside themselves; the advance that runs them does it as it returns.
        if (!isAdvancing)
            DisposeSteps();
    }

    internal void Resume(FrameTime time, bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (waiting.Kind == WaitKind.EndOfFrame))
            return;
        if (endOfFrame || time.Frame > waitingSince)
            Advance(time, justStarted: false);
    }

    internal void Advance(FrameTime time, bool justStarted)
    {
        isAdvancing = true;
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
        finally
        {
            isAdvancing = false;
        }

        if (!IsRunning)
            DisposeSteps();
    }

    void DisposeSteps()
    {
        while (Pop() is { } steps)
            Log.Guard(steps, static done => done.Dispose());
    }

    /// <summary>The steps that run now: the innermost nested ones, else the outermost; null once all are done.</summary>
    IEnumerator<Wait>? Innermost => nesting is { Count: > 0 } ? nesting.Peek() : outermost;

    IEnumerator<Wait>? Pop()
    {
        if (nesting is { Count: > 0 })
            return nesting.Pop();
        var steps = outermost;
        outermost = null;
        return steps;
    }

    void RunToNextWait(FrameTime time)
    {
        while (IsRunning)
        {
            var steps = Innermost!;
            if (!steps.MoveNext())
            {
                Pop();
                if (outermost is null)
                    Stop();
                continue;
            }

            waiting = steps.Current;
            waitingSince = time.Frame;
            wakeTime = waiting.Duration + (waiting.Kind == WaitKind.RealSeconds ? time.Real : time.Game);
            if (waiting.Kind == WaitKind.Nested)
                (nesting ??= new()).Push((IEnumerator<Wait>)waiting.Subject!);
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

namespace Tessaroo.Platform;

/// <summary>
/// The running of a routine's steps. Once the routine has ended, its scheduler keeps it for a later routine; each start
/// counts as a new generation, which the handles of earlier ones no longer reach.
/// </summary>
sealed class RoutineRun
{
    // Most routines nest nothing: the steps they were started with need no stack of their own.
    IEnumerator<Wait>? outermost;
    Stack<IEnumerator<Wait>>? nesting;
    Wait waiting;
    long waitingSince;
    double wakeTime;
    bool isAdvancing;

    public int Generation { get; private set; }

    public bool IsRunning { get; private set; }

    public void Begin(IEnumerator<Wait> steps) => (outermost, IsRunning) = (steps, true);

    /// <summary>After it has ended, and before a later routine begins on it.</summary>
    public void Release()
    {
        waiting = default;
        Generation++;
    }

    public void Stop()
    {
        IsRunning = false;
        // Steps cannot be disposed from inside themselves; the advance that runs them does it as it returns.
        if (!isAdvancing)
            DisposeSteps();
    }

    public void Resume(FrameTime time, bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (waiting.Kind == WaitKind.EndOfFrame))
            return;
        if (endOfFrame || time.Frame > waitingSince)
            Advance(time, justStarted: false);
    }

    public void Advance(FrameTime time, bool justStarted)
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

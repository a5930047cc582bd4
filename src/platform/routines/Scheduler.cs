namespace Tessaroo.Platform;

/// <summary>Resumes a game's routines in the order they were started, and keeps the runs of ended ones for later.</summary>
sealed class Scheduler
{
    readonly List<RoutineRun> routines = [];
    readonly Stack<RoutineRun> spares = new();

    /// <summary>Its first steps are for the caller to take.</summary>
    public RoutineRun Start(IEnumerator<Wait> steps)
    {
        var run = spares.TryPop(out var spare) ? spare : new RoutineRun();
        run.Begin(steps);
        routines.Add(run);
        return run;
    }

    public void Resume(FrameTime time, bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(time, endOfFrame);
        if (endOfFrame)
            LetGoOfEnded();
    }

    void LetGoOfEnded()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
            if (routines[i] is var run && run.IsRunning)
                routines[kept++] = run;
            else
            {
                run.Release();
                spares.Push(run);
            }
        routines.RemoveRange(kept, routines.Count - kept);
    }
}

namespace Tessaroo.Platform;

/// <summary>
/// A running frame-stepped task. It ends with its steps, when stopped, or when its host is hidden or destroyed;
/// however it ends, its steps are disposed, so that their <c>finally</c> and <c>using</c> blocks run. Kept after its
/// end, it reads as ended and stops nothing, though a later routine may run where it ran.
/// </summary>
public readonly struct Routine
{
    readonly RoutineRun? run;
    readonly int generation;

    internal Routine(RoutineRun run) => (this.run, generation) = (run, run.Generation);

    public bool IsRunning => IsCurrent && run!.IsRunning;

    bool IsCurrent => run is not null && run.Generation == generation;

    public void Stop()
    {
        if (IsCurrent)
            run!.Stop();
    }
}

/*
 * Queues components for their first step and runs the per-frame steps they override. A component
 * reaches Schedule each time it turns live; Run first starts the newcomers, then makes one kind of
 * call over the scheduled list. Entries leave that list only in RemoveDestroyed, after the doomed
 * nodes are gone, so it must not be called from within a Run pass, which goes by index.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tessaroo.Platform;

[Flags]
enum Steps { None = 0, Start = 1, Fixed = 2, Frame = 4, Late = 8 }

/// <summary>Calls the per-frame steps of live components, and removes destroyed nodes at the frame's end.</summary>
sealed class Lifecycle
{
    static readonly ConcurrentDictionary<Type, Steps> StepsByType = new();

    readonly List<(Component Component, Steps Steps)> scheduled = [];
    readonly Queue<Component> starting = new();
    readonly Queue<Node> doomed = new();

    public void Schedule(Component component)
    {
        var steps = StepsByType.GetOrAdd(component.GetType(), Overridden);
        if (!component.IsStarted && steps != Steps.None)
            starting.Enqueue(component);
        // A value up to Start means no per-frame step, so no entry; Start with Frame is 5 and
        // passes. IsScheduled prevents a second entry when a component goes off and on within a
        // frame.
        if (component.IsScheduled || steps <= Steps.Start)
            return;
        component.IsScheduled = true;
        scheduled.Add((component, steps));
    }

    public void Doom(Node node) => doomed.Enqueue(node);

    public void Run(Steps step)
    {
        StartNewcomers();
        Action<Component> call = step switch
        {
            Steps.Fixed => static component => component.OnFixedStep(),
            Steps.Frame => static component => component.OnFrame(),
            _ => static component => component.OnLateFrame(),
        };
        // Calls may append entries; the count taken beforehand leaves those for the next Run.
        for (int i = 0, count = scheduled.Count; i < count; i++)
        {
            var (component, steps) = scheduled[i];
            if ((steps & step) != 0 && component.IsLive && component.IsStarted)
                Log.Guard(component, call);
        }
    }

    public void RemoveDestroyed()
    {
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
        // Sets IsScheduled from IsLive while filtering, so a dropped component gets a new entry
        // when it turns live again.
        scheduled.RemoveAll(static entry => !(entry.Component.IsScheduled = entry.Component.IsLive));
    }

    void StartNewcomers()
    {
        while (starting.TryDequeue(out var component))
        {
            // Going off and on before starting queues a component twice, hence the IsStarted test.
            // One that is not live is dropped, and Schedule queues it again later.
            if (!component.IsLive || component.IsStarted)
                continue;
            component.IsStarted = true;
            Log.Guard(component, static newcomer => newcomer.OnStarted());
        }
    }

    // Most components are pictures without steps; they should cost a frame nothing.
    static Steps Overridden(Type type)
    {
        return Has(nameof(Component.OnStarted), Steps.Start) | Has(nameof(Component.OnFixedStep), Steps.Fixed)
            | Has(nameof(Component.OnFrame), Steps.Frame) | Has(nameof(Component.OnLateFrame), Steps.Late);

        Steps Has(string name, Steps step) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component)
                ? Steps.None
                : step;
    }
}

namespace Tessaroo.Foundation;

/// <summary>Reports that the emitter on its node has stopped, and returns the effect to the pool.</summary>
public sealed class ParticleSystemCallback : Component
{
    Action? actionCallback;

    /// <summary>What returns to the pool; the emitter's own node unless set.</summary>
    public Node? rootObject { get; set; }

    /// <summary>The callback stays set, also while the effect waits in the pool.</summary>
    public ParticleSystemCallback SetCallback(Action? callback)
    {
        actionCallback = callback;
        return this;
    }

    protected override void OnCreated() => Node.Get<ParticleEmitter>().Stopped += OnStopped;

    void OnStopped()
    {
        actionCallback?.Invoke();
        Pool.Despawn(rootObject ?? Node);
    }
}

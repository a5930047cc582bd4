namespace Kestrel;

/// <summary>The timing of a tween. Nothing moves until it is played; see <see cref="AnimationSetters"/>.</summary>
public abstract class BaseAnimation(Node owner)
{
    internal Curve curve = PresetCurves.InOutEase;
    internal float duration = 1;
    internal float delay;
    internal int loop;
    internal Action? OnCompleteMethod;
    internal TriggerEvent? OnTriggerMethod;
    internal Holds? holding;

    // Counts the plays and let-gos, so that the frame's order knows its place of an earlier play as stale.
    internal int play;
    Hold? hold;
    float elapsedTime;
    bool isCompleted = true;

    /// <summary>Stays true after a kill, which does not touch the tween.</summary>
    public bool IsPlaying => !isCompleted;

    /// <summary>The node that the tween is registered under, and killed through.</summary>
    internal Node Owner => owner;

    /// <summary>Ends at the end frame, without the completion callback.</summary>
    public void Stop()
    {
        End();
        Release();
    }

    public void UpdateManual(float time) => OnUpdateAnimation(curve.Evaluate(time));

    public virtual void SetStartFrame() => UpdateManual(0);

    public virtual void SetEndFrame() => UpdateManual(1);

    /// <summary>A killed tween stays where it is, but holds nothing.</summary>
    internal void Release()
    {
        hold?.Release();
        hold = null;
    }

    internal void Start()
    {
        Release();
        hold = holding?.Take();
        isCompleted = false;
        elapsedTime = -delay;
        BeginPass();
        SetStartFrame();
        AnimationBehaviour.Instance.SetListener(owner, this);
    }

    internal void UpdateOnBehaviour()
    {
        if (elapsedTime < 1)
        {
            elapsedTime = duration > 0 ? elapsedTime + Time.Delta / duration : 1;
            Trigger();
            OnUpdate(elapsedTime);
        }
        else if (loop == 0)
            Complete();
        else
        {
            loop = Math.Max(loop - 1, -1);
            elapsedTime = 0;
            BeginPass();
        }
    }

    protected virtual bool HideInHierarchy() => false;

    protected virtual void BeginPass() { }

    protected virtual void OnUpdate(float time)
    {
        if (HideInHierarchy())
            Stop();
        else
            UpdateManual(time);
    }

    // Whatever the completion starts takes its own hold before this one goes.
    protected virtual void Complete()
    {
        End();
        try
        {
            OnCompleteMethod?.Invoke();
        }
        finally
        {
            Release();
        }
    }

    void End()
    {
        isCompleted = true;
        SetEndFrame();
        AnimationBehaviour.Instance.CleanUp(owner);
    }

    protected abstract void OnUpdateAnimation(float evaluate);

    void Trigger()
    {
        if (OnTriggerMethod is not { } trigger || elapsedTime <= trigger.timeEvent)
            return;
        OnTriggerMethod = null;
        trigger.triggerAction?.Invoke();
    }
}

/// <summary>A one-shot action at a normalised time of a tween.</summary>
sealed record TriggerEvent(float timeEvent, Action? triggerAction);

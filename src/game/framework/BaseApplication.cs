namespace Kestrel;

/// <summary>The root of an application: it lives for the whole run, and runs the start-up sequence of its subclass.</summary>
public abstract class BaseApplication : Component
{
    protected AdsManager adMnger = null!;
    protected SoundManager sndMnger = null!;

    /// <summary>The first application of the run; null before it exists.</summary>
    static BaseApplication? instance => Engine.Current.Published<BaseApplication>();

    protected abstract IEnumerator<Wait> Initialize();

    protected override void OnCreated()
    {
        if (instance is not null)
            return;
        Engine.Current.Publish(this);
        // The components that last for the run are made now, before anything can ask for them.
        _ = AnimationBehaviour.Instance;
        adMnger = AdsManager.Instance;
        _ = AudioManager.Instance;
        _ = AppLang.GetInstance();
        sndMnger = SoundManager.Instance;
        Node.KeepAcrossScenes();
    }

    protected override void OnStarted()
    {
        if (instance == this)
            Run(Initialize());
    }
}

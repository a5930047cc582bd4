namespace Tessaroo.Foundation;

/// <summary>Changes scenes behind a cover. It lasts for the whole run, so long-lived routines run on it.</summary>
public sealed class MySceneManager : Component
{
    public const float durationFading = 0.75f;

    Animator TransitionAnimator = null!;
    FadeGroup cover = null!;
    string? target;
    string? waiting;

    public static MySceneManager Instance => Lasting.Get<MySceneManager>();

    /// <summary>Runs once, between the next scene's load and its uncovering.</summary>
    public Action? OnShowInterstitial { get; set; }

    /// <summary>From <see cref="LoadScene"/> until the cover has gone.</summary>
    public bool IsSwitching => TransitionAnimator.Node.IsActive;

    /// <summary>One switch runs at a time, and the latest request wins: it follows the one under way unless it repeats it.</summary>
    public void LoadScene(string name)
    {
        waiting = name == target ? null : name;
        if (!IsSwitching)
            Run(onSceneLoading());
    }

    protected override void OnCreated()
    {
        TransitionAnimator = Node.AddChild(SceneCover.Build()).FindDeepChilds<Animator>("FadingImage");
        cover = TransitionAnimator.Node.Get<FadeGroup>();
        Node.AddChild(QuestBanner.Build());
        Engine.Current.Scenes.Unloaded += Pool.ReleaseAll;
        Engine.Current.Scenes.Unloaded += () => cover.StillsBeneath = false;
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
            DataManager.Instance.CountPlayTime();
    }

    // A phone pauses an app before it ends it; a window may simply be closed.
    protected override void OnAppQuit() => DataManager.Instance.CountPlayTime();

    IEnumerator<Wait> onSceneLoading()
    {
        TransitionAnimator.onActive();
        while (waiting is { } name)
        {
            (target, waiting) = (name, null);

            // Until it has gone, the scene being left is shown as it was when the cover began to fall: painting it again
            // would only cost frames.
            cover.StillsBeneath = true;
            yield return Wait.For(Transition(SceneCover.FadeIn));
            yield return Wait.For(Engine.Current.Scenes.LoadAsync(name));
            (var interstitial, OnShowInterstitial, target) = (OnShowInterstitial, null, null);
            if (interstitial is not null)
                Log.Guard(interstitial);
            yield return Wait.For(Transition(SceneCover.FadeOut));
        }
        TransitionAnimator.onDeactive();
    }

    IEnumerator<Wait> Transition(string clip)
    {
        TransitionAnimator.Play(clip);
        while (TransitionAnimator.IsPlaying)
        {
            yield return Wait.Frame;
            TransitionAnimator.Step(Time.Delta / durationFading);
        }
    }
}

/*
 * Plays one clip at a time and reports its end. A pool spawns it, Play enables the source and
 * registers it with AudioManager, and Stop or the natural end gives it back.
 */
namespace Kestrel;

/// <summary>One pooled audio source. It is in use while the source is enabled.</summary>
public sealed class Audio
{
    readonly AudioPool myPool;
    Action? timeOutCallback;

    internal Audio(AudioPool pool, AudioSource source) => (myPool, audioSource) = (pool, source);

    public AudioSource audioSource { get; }

    public bool IsPlaying => audioSource.IsPlaying;

    public Audio SetClip(AudioClip? clip, float pitch)
    {
        (audioSource.Clip, audioSource.Pitch) = (clip, pitch);
        return this;
    }

    /// <summary>Runs whenever a play has ended, also after the source has been reused.</summary>
    public Audio SetTimeOutCallback(Action? callback)
    {
        timeOutCallback = callback;
        return this;
    }

    public Audio Play(float volume)
    {
        audioSource.Volume = volume;
        audioSource.Enabled = true;
        audioSource.Play();
        AudioManager.Instance.Watch(this);
        return this;
    }

    public Audio FadeIn(float volume)
    {
        // Starting at zero keeps the clip from being heard at the source's earlier volume before
        // the tween's first step.
        Play(0);
        Fade(0, volume).Play();
        return this;
    }

    public void FadeOut(Action? complete, float volume) => Fade(volume, 0).OnComplete(() =>
    {
        Stop();
        complete?.Invoke();
    }).Play();

    public void ChangeVolume(float volumeTarget) => Fade(audioSource.Volume, volumeTarget).Play();

    public void Stop()
    {
        audioSource.Stop();
        myPool.Despawn(this);
    }

    /// <summary>
    /// AudioManager.OnFrame calls this once the source is silent, also after Stop, when Despawn
    /// finds it disabled and does nothing. Despawning first lets a callback that spawns from the
    /// same pool reuse this source.
    /// </summary>
    internal void OnEnded()
    {
        myPool.Despawn(this);
        timeOutCallback?.Invoke();
    }

    ChangeFloat Fade(float from, float to) =>
        audioSource.DOFloat(from, to).SetUpdateCallback(volume => audioSource.Volume = volume);
}

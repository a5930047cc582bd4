namespace Tessaroo.Platform;

/// <summary>Plays one clip at a time. Its progress follows the engine's real time, never the device, so runs repeat.</summary>
public sealed class AudioSource : Component
{
    IVoice? voice;
    VoiceSettings sent;
    double position;
    long clockHeldUntilFrame;
    bool isPaused;

    /// <summary>Changing the clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>A factor of speed: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    public AudioMixerGroup? Output { get; set; }

    public bool IsPlaying => voice is not null;

    VoiceSettings Wanted => new(Volume * (Output?.Gain ?? 1), Pitch, Loop, isPaused);

    /// <summary>Starts from the beginning. Without a clip, or while disabled, it plays nothing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsLive)
            return;
        // The time of this frame passed before the sound began.
        (position, clockHeldUntilFrame) = (0, Time.Frame);
        voice = Node.Engine.Audio.Play(Clip, sent = Wanted);
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected internal override void OnLateFrame()
    {
        if (voice is null)
            return;
        Send();
        if (!isPaused && Time.Frame > clockHeldUntilFrame)
            position += Time.RealDelta * Pitch;
        if (position < Clip!.Length)
            return;
        // The device runs a little behind the clock, so a voice that has had its time is left to finish.
        if (Loop)
            position %= Clip.Length;
        else
            voice = null;
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnAppPaused(bool paused)
    {
        // The first frame after a pause is as long as the pause, during which nothing played.
        (isPaused, clockHeldUntilFrame) = (paused, Time.Frame + 1);
        Send();
    }

    void Send()
    {
        if (sent != Wanted)
            voice?.Adjust(sent = Wanted);
    }
}

namespace Tessaroo.Platform;

/// <summary>Where sound goes. It only listens: nothing in the game depends on what the device has played.</summary>
public interface IAudioOutput
{
    IVoice Play(AudioClip clip, VoiceSettings settings);
}

/// <summary>One clip being played. It frees itself at the clip's end, after which its methods do nothing.</summary>
public interface IVoice
{
    void Adjust(VoiceSettings settings);

    void Stop();
}

/// <summary>How a voice sounds: gain as a factor, pitch as a factor of speed.</summary>
public readonly record struct VoiceSettings(float Gain, float Pitch, bool Loop, bool Paused = false);

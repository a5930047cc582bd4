namespace Tessaroo.Platform;

/// <summary>The output of tests, and of machines without a sound card. It decodes nothing.</summary>
public sealed class SilentOutput : IAudioOutput, IVoice
{
    public IVoice Play(AudioClip clip, VoiceSettings settings) => this;

    void IVoice.Adjust(VoiceSettings settings)
    {
    }

    void IVoice.Stop()
    {
    }
}

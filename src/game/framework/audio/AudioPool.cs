namespace Kestrel;

/// <summary>The two channels.</summary>
public enum AudioKey
{
    MUSIC,
    SOUND_FX,
}

/// <summary>The idle sources of one channel; the one that came back last is used first.</summary>
sealed class AudioPool(AudioKey audioKey)
{
    readonly Stack<Audio> inactive = new();

    /// <summary>Nothing loops: music goes on from track to track instead.</summary>
    public Audio Spawn(AudioClip? clip, float pitch = 1) =>
        (inactive.TryPop(out var idle) ? idle : Create()).SetClip(clip, pitch);

    public void Despawn(Audio audio)
    {
        if (!audio.audioSource.Enabled)
            return;
        audio.audioSource.Enabled = false;
        inactive.Push(audio);
    }

    Audio Create()
    {
        var source = AudioManager.Holder.Add<AudioSource>();
        source.Output = AudioManager.InstanceMixer.Group(audioKey == AudioKey.MUSIC ? AudioManager.MUSIC : AudioManager.SFX);
        return new Audio(this, source);
    }
}

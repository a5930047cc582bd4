/*
 * Forwards each call to the one AudioManager, which is made on first use, so that callers need not
 * hold it.
 */
namespace Kestrel;

/// <summary>The short way to the running game's <see cref="AudioManager"/>.</summary>
public static class AudioUtilities
{
    static AudioManager Manager => AudioManager.Instance;

    public static void PlayMusic(AudioClip? clip) => Manager.PlayMusic(clip);

    public static void ChangeMusic(AudioClip? clip) => Manager.OnChangeMusic(clip);

    public static Audio PlaySound(AudioClip? clip, float volume = 1, float pitch = 1) => Manager.PlaySound(clip, volume, pitch);

    /// <summary>
    /// Asks Assets for the clip on each call instead of looking in SoundManager's start-up table.
    /// </summary>
    public static Audio PlaySound(string path, float volume = 1, float pitch = 1) => PlaySound(Assets.Clip(path), volume, pitch);

    /// <summary>
    /// The last two numbers bound a random pitch; with only one after the volume, the pitch is
    /// fixed.
    /// </summary>
    public static Audio PlaySound(AudioClip? clip, float volume, float lowPitch, float highPitch) =>
        Manager.PlaySound(clip, volume, lowPitch, highPitch);

    public static void MusicVolumeOn() => Manager.MusicOn();

    public static void MusicVolumeOff() => Manager.MusicOff();

    public static void SoundVolumeOn() => Manager.SoundOn();

    public static void SoundVolumeOff() => Manager.SoundOff();
}

/*
 * Owns one pool per mixer channel and polls the playing sources once a frame. When a track ends,
 * its callback picks a random one, which comes back through PresetAudios and AudioUtilities to
 * PlayMusic. Switching a channel off only lowers its mixer volume, so the chain of tracks runs on
 * unheard.
 */
namespace Kestrel;

/// <summary>Plays the effects and a never-ending chain of music tracks, and switches their channels on and off.</summary>
public sealed class AudioManager : Component
{
    public const string MUSIC = "Music";
    public const string SFX = "SFX";
    public const string MASTER_VOL = "MasterVolume";
    public const string MUSIC_VOL = "MusicVolume";
    public const string SFX_VOL = "SFXVolume";
    const float PitchSteps = 100;

    readonly AudioMixer m_mixer = new(MASTER_VOL, (MUSIC, MUSIC_VOL), (SFX, SFX_VOL));
    readonly AudioPool music = new(AudioKey.MUSIC);
    readonly AudioPool effects = new(AudioKey.SOUND_FX);
    readonly List<Audio> AudioUpdate = [];

    public static AudioManager Instance => Lasting.Get<AudioManager>();

    public static Node Holder => Instance.AudioHolder;

    public static AudioMixer InstanceMixer => Instance.m_mixer;

    /// <summary>Null before the first track.</summary>
    public Audio? MusicTheme { get; private set; }

    Node AudioHolder => field ??= Node.AddChild(new("AudioHolder"));

    /// <summary>
    /// Does not stop a track that is already playing; OnChangeMusic fades that one out first and
    /// calls this when the fade is complete.
    /// </summary>
    public void PlayMusic(AudioClip? clip) => MusicTheme = music.Spawn(clip).SetTimeOutCallback(PlayAnyTrack).FadeIn(1);

    public void OnChangeMusic(AudioClip? clip)
    {
        if (MusicTheme is null)
            PlayMusic(clip);
        else
            MusicTheme.FadeOut(() => PlayMusic(clip), 1);
    }

    public Audio PlaySound(AudioClip? clip, float volume, float pitch = 1) => effects.Spawn(clip, pitch).Play(volume);

    /// <summary>
    /// The random draw is made in whole hundredths: 0.8 to 0.95 becomes 80 to 95, and a draw of 87
    /// gives a pitch of 0.87.
    /// </summary>
    public Audio PlaySound(AudioClip? clip, float volume, float lowPitch, float highPitch) =>
        PlaySound(clip, volume, KeUtil.Random((int)(lowPitch * PitchSteps), (int)(highPitch * PitchSteps)) / PitchSteps);

    /// <summary>
    /// The mixer takes decibels, so 0 is the unattenuated level, not silence.
    /// </summary>
    public void MusicOn() => m_mixer.SetVolume(MUSIC_VOL, 0);

    public void MusicOff() => m_mixer.SetVolume(MUSIC_VOL, AudioMixer.SilentDecibels);

    public void SoundOn() => m_mixer.SetVolume(SFX_VOL, 0);

    public void SoundOff() => m_mixer.SetVolume(SFX_VOL, AudioMixer.SilentDecibels);

    internal void Watch(Audio audio)
    {
        // A source stopped and played again before the next frame is still listed, and a second
        // entry would report its end twice.
        if (!AudioUpdate.Contains(audio))
            AudioUpdate.Add(audio);
    }

    protected override void OnFrame()
    {
        // In order, and counted beforehand: an ending may start the next track, which is first looked at on the next frame.
        for (int i = 0, left = AudioUpdate.Count; left > 0; left--)
        {
            var audio = AudioUpdate[i];
            if (audio.IsPlaying)
            {
                i++;
                continue;
            }
            // Removed before OnEnded, so that a replay can be appended again through Watch. The
            // next entry slides into this slot, so i stays.
            AudioUpdate.RemoveAt(i);
            audio.OnEnded();
        }
    }

    static void PlayAnyTrack() => PresetAudios.PlayMusic(CommonUtils.Random(0, AudioNameConfig.ALL_MUSIC.Count));
}

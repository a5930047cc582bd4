using static Tessaroo.Foundation.AudioNameConfig;

namespace Kestrel;

/// <summary>The game's recurring sounds, and its music by index.</summary>
public static class PresetAudios
{
    const float SceneMusicVolume = 0.8f;
    const float LeavingMusicVolume = 0.2f;

    public static void PlayClicked() => Play(SOUND_CLICK);

    public static void PlayPopup() => AudioUtilities.PlaySound(Clip(SOUND_POPUP), 1, lowPitch: 0.8f, highPitch: 0.95f);

    public static void PlayCollectItem() => AudioUtilities.PlaySound(Clip(SOUND_COLLECT_ITEM), volume: 0.5f, pitch: 1.2f);

    public static void PlayWindEffect() => Play(SOUND_WIND);

    public static void PlayGoldenEffect() => Play(SOUND_GOLDEN_WISH);

    public static void PlayFlameWoosh() => Play(SOUND_FLAME_WOOSH);

    public static void PlayOpenChest() => Play(SOUND_OPEN_CHEST);

    public static void PlayInvalidPopup() => Play(SOUND_INVALID);

    /// <summary>A letter's click. It repeats back to back while a text is typed, so it sits under a single effect.</summary>
    public static Audio PlayTyping() =>
        AudioUtilities.PlaySound("UI/Typing", volume: 0.6f, pitch: CommonUtils.Random(110, 180) / 100f);

    public static void PlayMusic(int index) =>
        AudioUtilities.PlayMusic(SoundManager.Instance.LoadMusicAudioClip(ALL_MUSIC[index]));

    public static void ChangeMusic(int index) =>
        AudioUtilities.ChangeMusic(SoundManager.Instance.LoadMusicAudioClip(ALL_MUSIC[index]));

    /// <summary>The music steps back while the game leaves a scene, and the next scene brings it forward again.</summary>
    public static void LowerMusicForLeaving() => AudioManager.Instance.MusicTheme?.ChangeVolume(LeavingMusicVolume);

    /// <inheritdoc cref="LowerMusicForLeaving"/>
    public static void RaiseMusicOnArrival() => AudioManager.Instance.MusicTheme?.ChangeVolume(SceneMusicVolume);

    static void Play(string path) => AudioUtilities.PlaySound(Clip(path));

    static AudioClip? Clip(string path) => SoundManager.Instance.GetAudioClip(path);
}

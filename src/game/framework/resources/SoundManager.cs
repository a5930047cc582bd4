namespace Kestrel;

/// <summary>The sounds that were loaded at start-up, by resource path.</summary>
public sealed class SoundManager : BaseAsset
{
    readonly Dictionary<string, AudioClip> clipDict = [];

    public static SoundManager Instance => Engine.Current.Single<SoundManager>();

    public IReadOnlyDictionary<string, AudioClip> ClipDictionary => clipDict;

    public AudioClip? GetAudioClip(string key) => clipDict.GetValueOrDefault(key);

    /// <summary>Music is loaded when it is about to play, and not kept here.</summary>
    public AudioClip? LoadMusicAudioClip(string key) => Assets.FindClip(key);

    protected override void LoadData(string resPath)
    {
        if (Assets.FindClip(resPath) is { } clip)
            clipDict[resPath] = clip;
    }
}

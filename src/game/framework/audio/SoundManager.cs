namespace Kestrel;

/// <summary>The sounds that were loaded at start-up, by resource path. A path without a sound leaves no entry.</summary>
public sealed class SoundManager
{
    readonly Dictionary<string, AudioClip> clipDict = [];

    public static SoundManager Instance => Engine.Current.Single<SoundManager>();

    public AudioClip? GetAudioClip(string key) => clipDict.GetValueOrDefault(key);

    /// <summary>Music is loaded when it is about to play, and not kept here.</summary>
    public AudioClip? LoadMusicAudioClip(string key) => Assets.FindClip(key);

    /// <summary>One sound a frame. A damaged file costs its sound, not the start of the game.</summary>
    public IEnumerator<Wait> Load(IEnumerable<string> allResPath)
    {
        foreach (var path in allResPath)
        {
            if (Find(path) is { } clip)
                clipDict[path] = clip;
            yield return Wait.Frame;
        }
    }

    static AudioClip? Find(string path)
    {
        try
        {
            return Assets.FindClip(path);
        }
        catch (Exception problem) when (problem is InvalidDataException or IOException)
        {
            Log.Error(problem.Message);
            return null;
        }
    }
}

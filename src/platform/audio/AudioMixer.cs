namespace Tessaroo.Platform;

/// <summary>Groups of sources under one master, each with a volume in decibels that is exposed under a name.</summary>
public sealed class AudioMixer
{
    /// <summary>At this volume and below nothing is heard.</summary>
    public const float SilentDecibels = -80;

    readonly Dictionary<string, AudioMixerGroup> byVolume = [];
    readonly AudioMixerGroup master = new("Master", null);

    public AudioMixer(string masterVolume, params (string Name, string Volume)[] groups)
    {
        byVolume.Add(masterVolume, master);
        foreach (var (name, volume) in groups)
            byVolume.Add(volume, new AudioMixerGroup(name, master));
    }

    public AudioMixerGroup Group(string name) => byVolume.Values.First(group => group.Name == name);

    public float GetVolume(string exposedName) => byVolume[exposedName].Decibels;

    public void SetVolume(string exposedName, float decibels) => byVolume[exposedName].Decibels = decibels;
}

/// <summary>Where a source's sound enters a mixer.</summary>
public sealed class AudioMixerGroup
{
    readonly AudioMixerGroup? parent;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent) => (Name, this.parent) = (name, parent);

    public string Name { get; }

    internal float Decibels { get; set; }

    internal float Gain => Decibels <= AudioMixer.SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20) * (parent?.Gain ?? 1);
}

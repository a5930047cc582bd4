namespace Tessaroo.Workbench.Sounds;

/// <summary>Something that becomes one Ogg file.</summary>
interface ISound
{
    /// <summary>The resource path by which the game loads it.</summary>
    string Path { get; }

    Clip Render(Random random);
}

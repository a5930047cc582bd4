using System.Collections.Concurrent;

namespace Tessaroo.Platform;

/// <summary>The game's files, by resource path without extension. They never change, so all games share what is loaded.</summary>
public static class Assets
{
    static readonly string[] TextExtensions = [".json", ".xml"];
    static readonly ConcurrentDictionary<string, Sprite?> Sprites = new();
    static readonly ConcurrentDictionary<string, AudioClip?> Clips = new();

    /// <summary>Beside the executable once published, else in the checkout above it.</summary>
    public static string Folder { get; } = FindFolder();

    public static Typesetter Typesetter => LazyInitializer.EnsureInitialized(
        ref field, () => new Typesetter(Path.Combine(Folder, "Fonts"), name => FindSprite($"UI/Inline/{name}")?.Picture));

    public static string? FindText(string path) =>
        TextExtensions.Select(extension => Locate(path, extension)).OfType<string>().Select(File.ReadAllText).FirstOrDefault();

    public static Sprite? FindSprite(string path) =>
        Sprites.GetOrAdd(path, static key => Locate(key, ".svg") is { } file ? new Sprite(file) : null);

    /// <summary>Every new game finds its sounds again: by the path it asks for, without building the file's name.</summary>
    public static AudioClip? FindClip(string path) =>
        Clips.GetOrAdd(path, static key => Locate(key, ".ogg") is { } file ? AudioClip.Load(file) : null);

    public static string Text(string path) => FindText(path) ?? throw Missing(path);

    public static Sprite Sprite(string path) => FindSprite(path) ?? throw Missing(path);

    public static AudioClip Clip(string path) => FindClip(path) ?? throw Missing(path);

    /// <summary>The pictures of a folder, in the order of their names.</summary>
    public static Sprite[] Sheet(string folder) => [.. List(folder).Select(FindSprite).OfType<Sprite>()];

    /// <summary>The resource paths of a folder's files, in order; none if there is no such folder.</summary>
    public static string[] List(string folder)
    {
        var directory = Path.Combine(Folder, folder);
        if (!Directory.Exists(directory))
            return [];
        var names = Directory.EnumerateFiles(directory).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        return [.. names.Select(name => $"{folder.TrimEnd('/')}/{name}")];
    }

    static string? Locate(string path, string extension) =>
        Path.Combine(Folder, path + extension) is var file && File.Exists(file) ? file : null;

    static FileNotFoundException Missing(string path) => new($"There is no resource \"{path}\".");

    static string FindFolder()
    {
        for (var above = new DirectoryInfo(AppContext.BaseDirectory); above is not null; above = above.Parent)
            if (Directory.Exists(Path.Combine(above.FullName, "assets", "Fonts")))
                return Path.Combine(above.FullName, "assets");
        throw new DirectoryNotFoundException("The game's assets folder was not found.");
    }
}

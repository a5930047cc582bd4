using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// Pictures marked by their id, from any thread, as pictures are made in the background too: a concurrent dictionary
/// would make an object of each mark, left to the collector with every picture made in play.
/// </summary>
sealed class PictureMarks
{
    /// <summary>Room for many pictures at once, so that play seldom grows the set.</summary>
    const int Room = 1024;

    readonly HashSet<uint> ids = new(Room);

    public bool Has(SKImage image)
    {
        lock (ids)
            return ids.Contains(image.UniqueId);
    }

    public void Add(SKImage image)
    {
        lock (ids)
            ids.Add(image.UniqueId);
    }

    public void Remove(SKImage image)
    {
        lock (ids)
            ids.Remove(image.UniqueId);
    }
}

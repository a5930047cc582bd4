using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// The pictures of composites as they look, by their first drawable, each made the second time it is painted alike, and
/// dropped when it changes, is destroyed (with the scene it belonged to), has not been painted for a while, or the least
/// used once they outgrow the budget.
/// </summary>
sealed class Stills : IDisposable
{
    /// <summary>A full desk's cards at rest take about 5 MB at 1280×720.</summary>
    const long Budget = 16 << 20;
    const int Life = 600, Sweep = 60;

    readonly Dictionary<Component, Still> stills = [];
    readonly List<KeyValuePair<Component, Still>> unused = [];
    long frame, bytes;

    /// <summary>Notes how the drawables of a composite from <paramref name="first"/> on look as they are painted.</summary>
    /// <returns>Whether it looked alike when it was last painted, so that a picture of it is worth making.</returns>
    public bool IsStill(Component first, int look, out SKImage? picture)
    {
        if (!stills.TryGetValue(first, out var still))
            stills[first] = still = new Still();
        still.LastUsed = frame;
        var isStill = still.Look == look && still.HasLook;
        if (!isStill)
        {
            Drop(still);
            (still.Look, still.HasLook) = (look, true);
        }

        picture = still.Picture;
        return isStill;
    }

    public void Keep(Component first, SKImage picture)
    {
        var still = stills[first];
        Drop(still);
        still.Picture = picture;
        bytes += Bytes(picture);
    }

    public void EndFrame()
    {
        if (++frame % Sweep != 0 && bytes <= Budget)
            return;
        unused.AddRange(stills);
        unused.Sort(static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed));
        foreach (var (first, still) in unused)
            if (first.IsDestroyed || still.LastUsed < frame - Life || bytes > Budget)
            {
                Drop(still);
                stills.Remove(first);
            }

        unused.Clear();
    }

    public void Dispose()
    {
        foreach (var still in stills.Values)
            Drop(still);
        stills.Clear();
    }

    void Drop(Still still)
    {
        if (still.Picture is not { } picture)
            return;
        bytes -= Bytes(picture);
        picture.Dispose();
        still.Picture = null;
    }

    static long Bytes(SKImage picture) => 4L * picture.Width * picture.Height;

    sealed class Still
    {
        public int Look;
        public bool HasLook;
        public SKImage? Picture;
        public long LastUsed;
    }
}

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// The pictures of composites as they look, by their first drawable, each made the second time it is painted alike, and
/// dropped when it changes, is destroyed (with the scene it belonged to), has not been painted for a while, or the least
/// used once they outgrow the budget, which grows with the view, as their pixels are the screen's. A picture's pixels
/// are kept when it changes, to be painted over when it is made again at a size they hold (as a card that came to rest
/// elsewhere), and kept a while once it is dropped or made at a size they do not, for the next picture they hold, so
/// that making one again makes no garbage.
/// </summary>
sealed class Stills : IDisposable
{
    /// <summary>Bytes per pixel of the view: a full desk's cards at rest take about 5 MB at 1280×720.</summary>
    const double BudgetPerPixel = (16 << 20) / (1280.0 * 720);
    const int Life = 600, Sweep = 60;

    /// <summary>
    /// In pixels a side, the room that new pixels have to grow, and how much larger than half as large again as a
    /// picture the pixels that hold it may be.
    /// </summary>
    const int Slack = 16;

    readonly Dictionary<Component, Still> stills = [];
    readonly List<KeyValuePair<Component, Still>> unused = [];

    /// <summary>Pixels that no picture holds now, for the next picture that they hold.</summary>
    readonly List<Pixels> spare = [];
    readonly SKPixmap peeked = new();
    long frame, bytes, spareBytes, budget;

    /// <summary>
    /// Whether no new picture is to be made, as one made over the budget would drop another that is in use, to be made
    /// again the next frame.
    /// </summary>
    public bool IsFull => bytes > budget;

    public void BeginFrame(SKRectI view) => budget = (long)(BudgetPerPixel * view.Width * view.Height);

    /// <summary>Notes how the drawables of a composite from <paramref name="first"/> on look as they are painted.</summary>
    /// <returns>Whether it looked alike when it was last painted, so that a picture of it is worth making.</returns>
    public bool IsStill(Component first, int look, out SKImage? picture)
    {
        ref var still = ref CollectionsMarshal.GetValueRefOrAddDefault(stills, first, out _);
        still.LastUsed = frame;
        var isStill = still.Look == look && still.HasLook;
        if (!isStill)
            (still.Look, still.HasLook, still.IsMade) = (look, true, false);

        picture = still.IsMade ? still.Pixels!.Picture : null;
        return isStill;
    }

    /// <summary>
    /// A clear canvas, at least of <paramref name="size"/>, to paint the composite's picture on from its top left; the
    /// picture is to be shown only that far.
    /// </summary>
    public SKCanvas Start(Component first, SKSizeI size)
    {
        ref var still = ref CollectionsMarshal.GetValueRefOrNullRef(stills, first);
        if (still.Pixels is not { } held || !Holds(held.Size, size))
        {
            Drop(ref still);
            // With room to grow, as the next level's cards may come to rest a few pixels larger than these.
            still.Pixels = TakeSpare(size) ?? new Pixels(new SKSizeI(size.Width + Slack, size.Height + Slack), peeked);
            bytes += still.Pixels.Bytes;
            FreeSpares(room: budget - bytes);
        }

        // Only as far as it is shown, which may be far short of its pixels.
        var canvas = still.Pixels.Canvas;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(size.Width, size.Height));
        canvas.Clear();
        canvas.Restore();
        return canvas;
    }

    /// <summary>The composite's picture, painted on the canvas <see cref="Start"/> gave.</summary>
    public SKImage Made(Component first)
    {
        ref var still = ref CollectionsMarshal.GetValueRefOrNullRef(stills, first);
        still.IsMade = true;
        return still.Pixels!.Picture;
    }

    public void EndFrame()
    {
        if (++frame % Sweep != 0 && !IsFull)
            return;
        unused.AddRange(stills);
        unused.Sort(static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed));
        foreach (var (first, still) in unused)
            if (first.IsDestroyed || still.LastUsed < frame - Life || (IsFull && still.LastUsed < frame - 1))
            {
                Drop(ref CollectionsMarshal.GetValueRefOrNullRef(stills, first));
                stills.Remove(first);
            }

        unused.Clear();
        FreeSpares(room: budget - bytes, unusedSince: frame - Life);
    }

    public void Dispose()
    {
        foreach (var first in stills.Keys)
            Drop(ref CollectionsMarshal.GetValueRefOrNullRef(stills, first));
        stills.Clear();
        FreeSpares(room: 0);
        peeked.Dispose();
    }

    void Drop(ref Still still)
    {
        if (still.Pixels is not { } pixels)
            return;
        bytes -= pixels.Bytes;
        spareBytes += pixels.Bytes;
        pixels.LastUsed = frame;
        spare.Add(pixels);
        (still.Pixels, still.IsMade) = (null, false);
    }

    /// <summary>Of the spare pixels that hold the size, the fewest, and of those the last left.</summary>
    Pixels? TakeSpare(SKSizeI size)
    {
        var best = -1;
        for (var i = spare.Count - 1; i >= 0; i--)
            if (Holds(spare[i].Size, size) && (best < 0 || spare[i].Bytes < spare[best].Bytes))
                best = i;
        if (best < 0)
            return null;
        var pixels = spare[best];
        spare.RemoveAt(best);
        spareBytes -= pixels.Bytes;
        return pixels;
    }

    /// <summary>
    /// Whether pixels of a size may hold a picture of another: a card comes to rest a few pixels smaller or larger at
    /// each step of a deal, as it lies across the pixel grid or as the desk lays it out, a level's cards may be a
    /// quarter smaller than the last level's, and pixels of their own for each size would leave their wrappers to the
    /// collector.
    /// </summary>
    static bool Holds(SKSizeI pixels, SKSizeI size) =>
        pixels.Width >= size.Width && pixels.Height >= size.Height
        && pixels.Width - size.Width <= Slack + size.Width / 2 && pixels.Height - size.Height <= Slack + size.Height / 2;

    /// <summary>
    /// Frees the spare pixels, those left unused longest first, while they take more than <paramref name="room"/> bytes
    /// or were left before <paramref name="unusedSince"/>.
    /// </summary>
    void FreeSpares(long room, long unusedSince = long.MinValue)
    {
        // In the order they were left.
        var freed = 0;
        for (; freed < spare.Count && (spareBytes > Math.Max(0, room) || spare[freed].LastUsed < unusedSince); freed++)
        {
            spareBytes -= spare[freed].Bytes;
            spare[freed].Dispose();
        }

        spare.RemoveRange(0, freed);
    }

    /// <summary>
    /// Held in the dictionary itself: as an object, each composite seen for the first time, as a new card's is, left one
    /// to the collector.
    /// </summary>
    struct Still
    {
        public int Look;
        public bool HasLook, IsMade;
        public Pixels? Pixels;
        public long LastUsed;
    }
}

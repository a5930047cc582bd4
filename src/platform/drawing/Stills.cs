using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// The pictures of composites as they look, by their first drawable, each made the second time it is painted alike, and
/// dropped when it changes, is destroyed (with the scene it belonged to), has not been painted for a while, or the least
/// used once they outgrow the budget, which grows with the view, as their pixels are the screen's. A picture's pixels
/// are kept when it changes, to be painted over when it is made again at the same size (as a card that came to rest
/// elsewhere), so that making it again makes no garbage.
/// </summary>
sealed class Stills : IDisposable
{
    /// <summary>Bytes per pixel of the view: a full desk's cards at rest take about 5 MB at 1280×720.</summary>
    const double BudgetPerPixel = (16 << 20) / (1280.0 * 720);
    const int Life = 600, Sweep = 60;

    readonly Dictionary<Component, Still> stills = [];
    readonly List<KeyValuePair<Component, Still>> unused = [];
    long frame, bytes, budget;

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
        if (!stills.TryGetValue(first, out var still))
            stills[first] = still = new Still();
        still.LastUsed = frame;
        var isStill = still.Look == look && still.HasLook;
        if (!isStill)
            (still.Look, still.HasLook, still.IsMade) = (look, true, false);

        picture = still.IsMade ? still.Picture : null;
        return isStill;
    }

    /// <summary>A clear surface of <paramref name="size"/> to paint the composite's picture on.</summary>
    public SKSurface Start(Component first, SKSizeI size)
    {
        var still = stills[first];
        if (still.Surface is { } kept && still.Size == size)
        {
            kept.Canvas.Clear();
            return kept;
        }

        Drop(still);
        var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        using var pixels = surface.PeekPixels();
        // The picture reads the surface's pixels, so that painting them again needs no new one. It is only ever drawn
        // in memory, where nothing of it is kept between draws.
        (still.Surface, still.Picture, still.Size) = (surface, SKImage.FromPixels(pixels), size);
        bytes += Bytes(size);
        return surface;
    }

    /// <summary>The composite's picture, painted on the surface <see cref="Start"/> gave.</summary>
    public SKImage Made(Component first)
    {
        var still = stills[first];
        still.IsMade = true;
        return still.Picture!;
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
        if (still.Surface is not { } surface)
            return;
        bytes -= Bytes(still.Size);
        // The picture first, as it reads the surface's pixels.
        still.Picture!.Dispose();
        surface.Dispose();
        (still.Surface, still.Picture, still.IsMade) = (null, null, false);
    }

    static long Bytes(SKSizeI size) => 4L * size.Width * size.Height;

    sealed class Still
    {
        public int Look;
        public bool HasLook, IsMade;
        public SKSurface? Surface;
        public SKImage? Picture;
        public SKSizeI Size;
        public long LastUsed;
    }
}

using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// How each drawable looked in the last picture, so that the next one repaints only the pixels of those that changed, moved,
/// came, went or changed places.
/// </summary>
sealed class Damage
{
    /// <summary>
    /// Few enough to clip and show cheaply; further changes join the region that wastes least. Regions may overlap.
    /// </summary>
    const int MostRegions = 32;

    readonly List<SKRectI> regions = [];
    Mark[] shown = [], traced = new Mark[256];
    int shownCount, tracedCount;
    bool firstHides;

    /// <summary>The pixels that differ from the last picture, as of the last <see cref="Compare"/>.</summary>
    public List<SKRectI> Regions => regions;

    /// <summary>Whether the shown picture's first drawable paints every pixel of the view, so that nothing lies beneath.</summary>
    public bool IsCovered { get; private set; }

    public void BeginTrace() => tracedCount = 0;

    /// <param name="adds">It adds its colours to those beneath rather than laying them over, so it is painted apart.</param>
    /// <param name="hides">It paints every pixel of the view, with nothing beneath showing through.</param>
    public void Add(Component? drawable, int look, SKRectI area, bool adds = false, bool hides = false)
    {
        if (tracedCount == 0)
            firstHides = hides;
        if (tracedCount == traced.Length)
            Array.Resize(ref traced, 2 * traced.Length);
        traced[tracedCount++] = new Mark(drawable, look, area, adds);
    }

    /// <summary>Makes the traced picture the shown one, and finds what it changes.</summary>
    /// <param name="wholeView">The last picture is unknown or gone, so all of it is new.</param>
    public void Compare(SKRectI view, bool wholeView)
    {
        IsCovered = tracedCount > 0 && firstHides;
        regions.Clear();
        if (wholeView)
            regions.Add(view);
        else
            for (var i = 0; i < Math.Max(shownCount, tracedCount); i++)
            {
                var (was, now) = (i < shownCount ? shown[i] : default, i < tracedCount ? traced[i] : default);
                if (was == now)
                    continue;
                Include(SKRectI.Intersect(was.Area, view));
                Include(SKRectI.Intersect(now.Area, view));
            }

        // The old marks hold no drawable beyond this frame.
        Array.Clear(shown, 0, shownCount);
        (shown, traced, shownCount) = (traced, shown.Length < traced.Length ? new Mark[traced.Length] : shown, tracedCount);
    }

    /// <summary>Whether the drawable of the given mark in the shown picture has pixels in the regions.</summary>
    public bool Repaints(int mark)
    {
        var area = shown[mark].Area;
        foreach (var region in regions)
            if (region.IntersectsWith(area))
                return true;
        return false;
    }

    /// <summary>
    /// How the drawables of the given marks in the shown picture look together, and the pixels they cover; null if one
    /// of them cannot be laid over the others as one picture.
    /// </summary>
    public (int Look, SKRectI Area)? Together(int first, int count)
    {
        var (look, area) = (new HashCode(), SKRectI.Empty);
        foreach (var mark in shown.AsSpan(first, count))
        {
            if (mark.Adds)
                return null;
            look.Add(mark.Look);
            look.Add((mark.Area.Left, mark.Area.Top, mark.Area.Right, mark.Area.Bottom));
            if (!mark.Area.IsEmpty)
                area = area.IsEmpty ? mark.Area : SKRectI.Union(area, mark.Area);
        }

        return (look.ToHashCode(), area);
    }

    /// <summary>Counts the whole view as changed, for a picture that is painted whole.</summary>
    public void CoverAll(SKRectI view)
    {
        regions.Clear();
        regions.Add(view);
    }

    void Include(SKRectI area)
    {
        if (area.IsEmpty)
            return;
        for (var i = 0; i < regions.Count; i++)
            if (Waste(regions[i], area) <= 0)
            {
                // A grown region may now be worth joining with others.
                area = SKRectI.Union(regions[i], area);
                regions.RemoveAt(i);
                Include(area);
                return;
            }

        if (regions.Count < MostRegions)
        {
            regions.Add(area);
            return;
        }

        var nearest = 0;
        for (var i = 1; i < regions.Count; i++)
            if (Waste(regions[i], area) < Waste(regions[nearest], area))
                nearest = i;
        area = SKRectI.Union(regions[nearest], area);
        regions.RemoveAt(nearest);
        Include(area);
    }

    /// <summary>
    /// What one box around both costs beyond painting each: joining far changes, or a chain of changes that touch, would
    /// repaint all the still pixels between them.
    /// </summary>
    static long Waste(SKRectI region, SKRectI area) => Size(SKRectI.Union(region, area)) - Size(region) - Size(area);

    static long Size(SKRectI area) => (long)area.Width * area.Height;

    readonly record struct Mark(Component? Drawable, int Look, SKRectI Area, bool Adds);
}

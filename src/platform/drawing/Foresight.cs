namespace Tessaroo.Platform;

/// <summary>
/// Pictures that the scene may show later, rasterised at once in the background at the size their drawable would draw
/// them now, so that the frame that first shows one only copies it.
/// </summary>
sealed class Foresight
{
    readonly List<(Drawable Drawable, Sprite Sprite)> asked = [];

    public void Ask(Drawable drawable, Sprite sprite) => asked.Add((drawable, sprite));

    /// <summary>For a scene that was left before a frame was painted.</summary>
    public void Forget() => asked.Clear();

    /// <summary>Asks the raster cache for each picture as its drawable would, drawing nothing.</summary>
    public void Rehearse(Brush brush)
    {
        if (asked.Count == 0)
            return;
        var wasInBackground = brush.Rasters.AllInBackground;
        (brush.Rasters.AllInBackground, brush.IsTracing, brush.IsRehearsing) = (true, true, true);
        // Placing the brush moves the canvas, which the frame's painting expects as it was.
        var saved = brush.Canvas.Save();
        foreach (var (drawable, sprite) in asked)
            if (!drawable.IsDestroyed)
                Rehearse(brush, drawable, sprite);
        brush.Canvas.RestoreToCount(saved);
        (brush.Rasters.AllInBackground, brush.IsTracing, brush.IsRehearsing) = (wasInBackground, false, false);
        asked.Clear();
    }

    static void Rehearse(Brush brush, Drawable drawable, Sprite sprite)
    {
        var shows = (IShowsSprite)drawable;
        var shown = shows.Sprite;
        shows.Sprite = sprite;
        brush.Begin(drawable, Colour.White);
        drawable.Draw(brush);
        shows.Sprite = shown;
    }
}

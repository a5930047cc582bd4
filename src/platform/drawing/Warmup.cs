using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>
/// Paints one of each kind of painting the game does into a hidden picture on the graphics chip, a kind a frame from
/// the first frame on. A driver compiles a program the first time it meets a kind, which can take a tenth of a second
/// or more in software; so it does so behind the loading screen rather than in the first fade of each screen.
/// </summary>
public sealed class Warmup : IDisposable
{
    /// <summary>Pixels of one sample's cell; the picture holds a row of them.</summary>
    public const int Cell = 128, CellHeight = 448;

    static readonly Colour Coral = Colour.Hex("#ff7f66");

    readonly Camera camera = new();
    readonly Brush brush = new(new RasterCache(inBackground: false));
    readonly SKImage[] pictures;
    readonly List<SKImage> fresh = [];
    readonly SKPath letter = Letter();
    readonly TextLayout letters;
    SKSurface? picture;
    SKSurface? copy;
    int next;

    public Warmup()
    {
        // Drivers compile apart for sizes that are powers of two and sizes that are not, and the brush paints opaque
        // pictures and those with a clear rim in ways of their own.
        SKSizeI[] sizes = [new(64, 64), new(90, 60), new(96, 32), new(32, 90)];
        pictures = [.. sizes.Select(size => Sample(size, Look.ClearRim)), .. sizes.Select(size => Sample(size, Look.ToTheEdge)),
            Sample(new SKSizeI(100, 70), Look.Opaque)];
        // As a changing label paints them: outlines filled and stroked on a layer, over a see-through shadow.
        var style = new TextStyle
        {
            OutlineWidth = 3,
            OutlineColour = SKColors.Navy,
            ShadowOffset = 4,
            ShadowColour = SKColors.Black.WithAlpha(100),
        };
        letters = new TextLayout([new PlacedGlyph(0, letter, new SKPoint(4, 40), SKColors.White, 0),
            new PlacedGlyph(1, letter, new SKPoint(50, 40), SKColors.Gold, 1.5f)], [], style, new SKSize(100, 60), overflows: false);
    }

    /// <summary>One of each kind of material, as the game's drawables use them.</summary>
    public static IReadOnlyList<Material> Materials { get; } =
        [Material.GrayScale, new Dissolve { Level = 0.5f, Edges = 0.5f }, new Layered { Layers = 3 }];

    /// <summary>Each kind of painting, by name, as the brush does it for a drawable.</summary>
    internal static IReadOnlyList<(string Name, Action<Warmup, Brush> Paint)> Kinds { get; } =
    [
        ("pictures, enlarged", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image)))),
        ("pictures, pixel for pixel", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Placed(at, image)))),
        ("pictures, first shrunk", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(it.Fresh(image), Shrunk(at, image)))),
        ("pictures, shrunk after", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Shrunk(at, image)))),
        ("tinted", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image)), Coral)),
        ("tinted, pixel for pixel", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Placed(at, image)), Coral)),
        ("tinted, shrunk", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Shrunk(at, image)), Coral)),
        ("fading", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image)), Colour.White.WithAlpha(0.5f))),
        ("fading, pixel for pixel", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Placed(at, image)), Colour.White.WithAlpha(0.5f))),
        ("tinted and fading", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image)), Coral.WithAlpha(0.5f))),
        ("added", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image)), Coral.WithAlpha(0.5f), additive: true)),
        ("added, shrunk", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Shrunk(at, image)), Colour.White, additive: true)),
        ("soft", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image), isSoft: true))),
        ("soft, fading", (it, brush) =>
            it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image), isSoft: true), Colour.White.WithAlpha(0.5f))),
        .. Materials.SelectMany<Material, (string, Action<Warmup, Brush>)>(material =>
        [
            (material.GetType().Name, (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image)), material: material)),
            ($"{material.GetType().Name}, fading and tinted", (it, brush) =>
                it.EachPicture(brush, (image, at) => brush.DrawImage(image, Grown(at, image)), Coral.WithAlpha(0.5f), material: material)),
            ($"{material.GetType().Name}, shrunk", (it, brush) => it.EachPicture(brush, (image, at) => brush.DrawImage(image, Shrunk(at, image)), material: material)),
        ]),
        ("plain colours", (it, brush) => it.Shapes(brush, at => brush.Fill(SKRect.Create(at, new SKSize(80, 50)), 0))),
        ("rounded colours", (it, brush) => it.Shapes(brush, at => brush.Fill(SKRect.Create(at, new SKSize(80, 50)), 12))),
        ("lines", (it, brush) => it.Shapes(brush, at => it.Line(brush, at, dash: 0))),
        ("dashed lines", (it, brush) => it.Shapes(brush, at => it.Line(brush, at, dash: 6))),
        ("changing texts", (it, brush) => it.Shapes(brush, at => brush.DrawGlyphs(it.letters, at, int.MaxValue))),
        ("clipped", (it, brush) => it.Clipped(brush)),
        ("slices", (it, brush) => it.Slices(brush)),
        ("copied", (it, _) => it.Copies()),
    ];

    public static IEnumerable<string> Names => Kinds.Select(kind => kind.Name);

    public bool IsDone => next == Kinds.Count;

    /// <summary>Where the kinds are painted, side by side in cells of <see cref="Cell"/> pixels across.</summary>
    public SKSurface? Picture => picture;

    /// <summary>Paints the next kind, on the chip that <paramref name="screen"/> is drawn by.</summary>
    public void Paint(SKSurface screen)
    {
        // A chip that cannot hold the row of cells learns each kind when the game first paints it.
        picture ??= Surface(screen, GRSurfaceOrigin.BottomLeft);
        if (picture is null)
        {
            next = Kinds.Count;
            return;
        }
        brush.BeginFrame(picture, SKRect.Create(Cell * Kinds.Count, CellHeight), camera);
        picture.Canvas.Save();
        picture.Canvas.ClipRect(SKRect.Create(next * Cell, 0, Cell, CellHeight));
        Kinds[next].Paint(this, brush);
        picture.Canvas.RestoreToCount(1);
        next++;
    }

    public void Dispose()
    {
        brush.Dispose();
        letter.Dispose();
        foreach (var image in pictures.Concat(fresh))
            image.Dispose();
        picture?.Dispose();
        copy?.Dispose();
    }

    /// <summary>On a surface of the screen's kind: on its chip, or in memory for tests.</summary>
    static SKSurface? Surface(SKSurface screen, GRSurfaceOrigin origin)
    {
        var size = new SKImageInfo(Cell * Kinds.Count, CellHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        return screen.Context is { } chip ? SKSurface.Create(chip, false, size, 0, origin) : SKSurface.Create(size);
    }

    // Each within the cell, from its corner in pixels: the canvas is in pixels from the cell's corner.
    void EachPicture(Brush brush, Action<SKImage, SKPoint> draw, Colour? tint = null, bool additive = false,
        Material? material = null)
    {
        var at = new SKPoint(next * Cell + 2, 2);
        foreach (var image in pictures)
        {
            brush.Begin(tint ?? Colour.White, material, additive);
            draw(image, at);
            at.Y += 44;
        }
    }

    void Shapes(Brush brush, Action<SKPoint> draw)
    {
        foreach (var (colour, y) in new[] { (Coral, 4f), (Coral.WithAlpha(0.5f), 64f) })
        {
            brush.Begin(colour, material: null, additive: false);
            draw(new SKPoint(next * Cell + 4.5f, y));
        }
    }

    void Line(Brush brush, SKPoint at, float dash)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(at);
        builder.LineTo(at.X + 80, at.Y + 40);
        builder.LineTo(at.X + 20, at.Y + 50);
        using var path = builder.Detach();
        brush.DrawStroke(path, new LineStroke(Colour.White, 5, dash));
    }

    // A rectangle, a rounded rectangle, a wedge and a region of two rectangles, as clips and fills use them.
    void Clipped(Brush brush)
    {
        var canvas = brush.Canvas;
        var cell = SKRect.Create(next * Cell, 0, Cell, Cell);
        using var region = new SKRegion();
        region.Op(SKRectI.Round(SKRect.Create(cell.Left, 0, 40, 40)), SKRegionOperation.Union);
        region.Op(SKRectI.Round(SKRect.Create(cell.Left + 60, 60, 40, 40)), SKRegionOperation.Union);
        using var builder = new SKPathBuilder();
        builder.MoveTo(cell.MidX, cell.MidY);
        builder.ArcTo(cell, -90, 250, forceMoveTo: false);
        using var wedge = builder.Detach();
        using var rounded = new SKRoundRect(SKRect.Inflate(cell, -10, -10), 20);
        Action<SKCanvas>[] clips =
        [
            it => it.ClipRegion(region),
            it => it.ClipRect(SKRect.Inflate(cell, -8, -8)),
            it => it.ClipRoundRect(rounded, antialias: true),
            it => it.ClipPath(wedge, antialias: true),
        ];
        foreach (var clip in clips)
        {
            canvas.Save();
            clip(canvas);
            canvas.Clear(SKColors.Black);
            brush.Begin(Colour.White, material: null, additive: false);
            brush.DrawImage(pictures[0], Grown(cell.Location, pictures[0]));
            canvas.Restore();
        }
    }

    // Parts of a picture stretched side by side, unsmoothed at their edges, as nine-slices are drawn.
    void Slices(Brush brush)
    {
        var image = pictures[1];
        using var tint = SKColorFilter.CreateBlendMode(Coral, SKBlendMode.Modulate);
        using var paint = new SKPaint { IsAntialias = false };
        foreach (var filter in new[] { null, tint })
        {
            paint.ColorFilter = filter;
            var at = filter is null ? 0 : 64;
            brush.Canvas.ResetMatrix();
            brush.Canvas.DrawImage(image, SKRect.Create(0, 0, 30, 60), SKRect.Create(next * Cell, at, 20, 60), Sampling.Smooth, paint);
            brush.Canvas.DrawImage(image, SKRect.Create(30, 0, 30, 60), SKRect.Create(next * Cell + 20, at, 70, 60), Sampling.Smooth, paint);
        }
    }

    // The picture beneath a cover is kept on a surface of its own and copied to the screen and back; a blur takes a
    // still of what has been painted.
    void Copies()
    {
        var painted = picture!;
        copy ??= Surface(painted, GRSurfaceOrigin.TopLeft);
        if (copy is null)
            return;
        // A cell along, so that the copy back brings the last kind's cell into this one.
        copy.Canvas.SetMatrix(SKMatrix.CreateTranslation(Cell, 0));
        Beneath.Copy(painted, copy, SKRectI.Create(0, 0, (next + 1) * Cell, CellHeight));
        copy.Canvas.ResetMatrix();
        Beneath.Copy(copy, painted, SKRectI.Create(next * Cell, 0, Cell, CellHeight));
        using var still = painted.Snapshot(SKRectI.Create(0, 0, Cell, Cell));
        using var pixels = still.ToRasterImage(ensurePixelData: true);
    }

    static SKRect Placed(SKPoint at, SKImage image) => SKRect.Create(at, new SKSize(image.Width, image.Height));

    static SKRect Grown(SKPoint at, SKImage image) => SKRect.Create(at, new SKSize(image.Width * 1.2f, image.Height * 1.2f));

    static SKRect Shrunk(SKPoint at, SKImage image) => SKRect.Create(at, new SKSize(image.Width * 0.3f, image.Height * 0.3f));

    SKImage Sample(SKSizeI size, Look look)
    {
        var image = RasterCache.Render(size, canvas =>
        {
            using var shade = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size.Width, size.Height),
                [SKColors.Gold, SKColors.Teal.WithAlpha(look == Look.Opaque ? byte.MaxValue : (byte)200)], SKShaderTileMode.Clamp);
            using var paint = new SKPaint { Shader = shade, IsAntialias = true };
            if (look == Look.ClearRim)
                canvas.DrawOval(SKRect.Inflate(SKRect.Create(size), -1, -1), paint);
            else
                canvas.DrawPaint(paint);
        });
        brush.Rasters.Learn(image, isBackdrop: look == Look.Opaque);
        return image;
    }

    // A picture new to the chip, so that it is first sent at a shrunk size.
    SKImage Fresh(SKImage image)
    {
        var copied = RasterCache.Render(new SKSizeI(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default));
        brush.Rasters.Learn(copied, isBackdrop: brush.Rasters.IsOpaque(image));
        fresh.Add(copied);
        return copied;
    }

    enum Look { Opaque, ClearRim, ToTheEdge }

    // Curves and straight edges, with a hole, as letters have.
    static SKPath Letter()
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(SKRect.Create(0, -30, 36, 30));
        builder.AddRect(SKRect.Create(10, -22, 14, 14), SKPathDirection.CounterClockwise);
        builder.AddRect(SKRect.Create(30, -40, 6, 40));
        return builder.Detach();
    }
}

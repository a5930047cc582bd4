using SkiaSharp;
using Svg.Skia;

namespace Tessaroo.Platform.Tests;

/// <summary>Pictures drawn turned on the CPU, as cards and their shadows fly in a deal, against Skia drawing the same raster.</summary>
public sealed class TurnedPictureTests
{
    // Two thirds of a pixel a canvas unit, as in the window at first; a picture shown at up to its own size is
    // rasterised at its own size in pixels.
    static readonly SKImageInfo Size = new(1280, 720);
    const float Density = 720f / 1080;

    [Theory]
    // A dealt card face down (turned over about its upright axis too), one lying aslant, its shadow, a card partly out
    // of the view, and a tile shown so small that it is drawn from a halving, whose rim is no longer clear.
    [InlineData("Gameplay/Cards/Back", -14.5f, 0.87f, 180f, 0f, 0f)]
    [InlineData("Gameplay/Cards/Front", 45f, 0.9f, 0f, 121.3f, -47.8f)]
    [InlineData("Gameplay/Cards/Shadow", 8.2f, 0.93f, 0f, -230.6f, 80.1f)]
    [InlineData("Gameplay/Cards/Back", 71f, 0.9f, 180f, 935.5f, 20.25f)]
    [InlineData(Tile, 30f, 0.3f, 0f, 10.3f, 0.6f, true)]
    public void A_turned_picture_looks_as_Skia_draws_it(string path, float angle, float scale, float flip, float x, float y,
        bool halved = false)
    {
        using var tile = path == Tile ? MadeTile() : null;
        var sprite = tile is null ? (Sprite)path : new Sprite(Tile, tile);
        using var stage = new Stage();
        // On light paper, where a faint rim shows as it does on a card's face.
        using var paper = Paper();
        stage.Screen.AddChild(new Node("Paper").Sized(Canvas.Width, Canvas.Height).With(new Image(new Sprite("Paper", paper))));
        stage.Screen.AddChild(new Node("Card").Sized(sprite.Size.X, sprite.Size.Y).At(x, y).Scaled(scale)
            .With(new Image(sprite))
            .Also(it => it.LocalEulerAngles = new Vector3(0, flip, angle)));
        using var painted = SKSurface.Create(Size);
        stage.Engine.Draw(painted, Size.Rect);

        using var whole = tile is null ? Raster(path, sprite) : Raster(sprite, tile);
        using var halving = halved ? Halved(whole) : null;
        var raster = halving ?? whole;
        if (halving is not null)
            Assert.True(MostOnRim(whole) == 0 && MostOnRim(halving) > 64, $"Only the halving's rim was to be seen through: {MostOnRim(whole)}, {MostOnRim(halving)}.");
        using var straight = SKSurface.Create(Size);
        var canvas = straight.Canvas;
        canvas.Clear(Ground);
        // Y is up in canvas units.
        canvas.Translate(Size.Width / 2f + x * Density, Size.Height / 2f - y * Density);
        canvas.RotateDegrees(flip == 0 ? -angle : angle);
        canvas.Scale(flip == 0 ? scale * Density : -scale * Density, scale * Density);
        var sampling = path.EndsWith("Shadow") ? SKSamplingOptions.Default : new SKSamplingOptions(SKFilterMode.Linear);
        canvas.DrawImage(raster, SKRect.Create(-sprite.Size.X / 2, -sprite.Size.Y / 2, sprite.Size.X, sprite.Size.Y), sampling);

        // Where an edge falls nearly on a pixel's middle, Skia's rounding and ours may take it or leave it.
        var (lit, off, far) = Compare(straight, painted);
        Assert.True(lit > 150, $"{lit} pixels painted");
        Assert.True(off < 1 && far <= lit / 100, $"{off:F2} levels off on average, {far} of {lit} pixels by more than 4");
    }

    const string Tile = "Tile";
    static readonly SKColor Ground = new(0xff, 0xf8, 0xea);

    /// <summary>
    /// A dark square whose clear margin is just wide enough for its raster's rim to stay clear, so that the rim of its
    /// halving is not.
    /// </summary>
    static SKImage MadeTile()
    {
        using var pixels = new SKBitmap(new SKImageInfo(300, 300));
        pixels.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(pixels))
            canvas.DrawRect(2, 2, 296, 296, new SKPaint { Color = SKColors.Indigo });
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>A picture made from pixels, rasterised as the engine does at its size in pixels.</summary>
    static SKImage Raster(Sprite sprite, SKImage image)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(sprite.Size.X, sprite.Size.Y))
            .DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell));
        using var picture = recorder.EndRecording();
        return Rasterised(sprite, picture);
    }

    static SKImage Paper()
    {
        using var pixels = new SKBitmap(Size);
        pixels.Erase(Ground);
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>The picture rasterised as the engine does at its size in pixels.</summary>
    static SKImage Raster(string path, Sprite sprite)
    {
        using var svg = new SKSvg();
        return Rasterised(sprite, svg.Load(Path.Combine(Assets.Folder, path + ".svg"))!);
    }

    static SKImage Rasterised(Sprite sprite, SKPicture picture)
    {
        var size = new SKImageInfo((int)MathF.Round(sprite.Size.X * Density), (int)MathF.Round(sprite.Size.Y * Density));
        using var pixels = new SKBitmap(size);
        using (var canvas = new SKCanvas(pixels))
        {
            canvas.Scale(size.Width / sprite.Size.X, size.Height / sprite.Size.Y);
            canvas.DrawPicture(picture);
        }
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>As the engine halves a picture, sampled once across its smaller sizes.</summary>
    static SKImage Halved(SKImage raster)
    {
        using var pixels = new SKBitmap(new SKImageInfo(raster.Width / 2, raster.Height / 2));
        using (var canvas = new SKCanvas(pixels))
            canvas.DrawImage(raster, pixels.Info.Rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>The most opaque of the picture's outermost pixels, by their alpha.</summary>
    static uint MostOnRim(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var all = pixels.GetPixelSpan<uint>();
        var (width, most) = (image.Width, 0u);
        for (var i = 0; i < all.Length; i++)
            if (i < width || i >= all.Length - width || i % width is 0 || i % width == width - 1)
                most = Math.Max(most, all[i] >> 24);
        return most;
    }

    /// <summary>
    /// Pixels painted over the ground in either picture, how far their colour channels differ on average, and how many
    /// differ by more than 4 levels.
    /// </summary>
    static (int Lit, double Mean, int Far) Compare(SKSurface expected, SKSurface actual)
    {
        using var want = expected.PeekPixels();
        using var got = actual.PeekPixels();
        var wanted = want.GetPixelSpan<uint>();
        var seen = got.GetPixelSpan<uint>();
        var (lit, total, far) = (0, 0L, 0);
        for (var i = 0; i < wanted.Length; i++)
        {
            if (wanted[i] == (uint)Ground && seen[i] == (uint)Ground)
                continue;
            lit++;
            var most = 0;
            for (var shift = 0; shift < 24; shift += 8)
            {
                var off = Math.Abs((int)(wanted[i] >> shift & 0xff) - (int)(seen[i] >> shift & 0xff));
                (total, most) = (total + off, Math.Max(most, off));
            }
            far += most > 4 ? 1 : 0;
        }
        return (lit, total / (3.0 * Math.Max(lit, 1)), far);
    }
}

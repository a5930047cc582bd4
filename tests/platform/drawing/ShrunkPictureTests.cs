using SkiaSharp;

namespace Tessaroo.Platform.Tests;

/// <summary>Pictures shown far smaller than their raster, as sparks are, against the same picture drawn straight.</summary>
[Collection(nameof(Garbage))]
public sealed class ShrunkPictureTests
{
    static readonly SKImageInfo Size = new(960, 540);

    [Theory]
    // Drawn across sizes the old way, the engine was 5.4, 11.3 and 19.5 levels off on average; a raster one halving too
    // small blurs to 15, 26 and 29, and one not halved at all flickers to 25 at the smallest.
    [InlineData(0.4f, 0, 8)]
    [InlineData(0.22f, 30, 14)]
    [InlineData(0.09f, 75, 20)]
    public void A_picture_shown_far_smaller_than_its_raster_looks_as_it_does_drawn_straight_at_that_size(float scale, float angle,
        double bound)
    {
        using var rings = Rings(256);
        using var stage = new Stage();
        stage.Screen.AddChild(Spark(rings, scale, angle));
        using var painted = SKSurface.Create(Size);
        stage.Engine.Draw(painted, Size.Rect);

        using var straight = Straight(rings, scale, angle);
        var (lit, mean) = Compare(straight, painted);
        Assert.True(lit > 20, $"{lit} pixels lit");
        Assert.InRange(mean, 0, bound);
    }

    [Fact]
    public void A_picture_shown_small_in_a_new_scene_is_halved_off_the_frame_and_then_painted_though_nothing_moved()
    {
        using var stage = new Stage(rasteriseInBackground: true);
        using var surface = SKSurface.Create(Size);
        stage.Engine.Scenes.Load("Sparks");
        stage.Step();
        var made = stage.Engine.PicturesMadeInFrame;
        // The picture is made first, then its halving, each in the background while the frames go on; a frame that
        // finds the halving made paints it, though nothing else changed.
        var paintings = 0;
        for (var (waited, quiet) = (0, 0); quiet < 2; waited++)
        {
            Assert.True(waited < 500, "The halving was never made.");
            var painted = stage.Engine.Draw(surface, Size.Rect, Retained.OnSurface).Count;
            paintings += painted > 0 ? 1 : 0;
            quiet = painted > 0 || stage.Engine.IsRasterising ? 0 : quiet + 1;
            Thread.Sleep(10);
        }

        Assert.Equal(made, stage.Engine.PicturesMadeInFrame);
        // The first, empty; the picture, smoothed as it is; its halving.
        Assert.True(paintings >= 3, $"{paintings} frames painted");
        using var straight = Straight(SparkRings, SparkScale, SparkAngle);
        var (lit, mean) = Compare(straight, surface);
        Assert.True(lit > 20, $"{lit} pixels lit");
        Assert.InRange(mean, 0, 20);
    }

    [Fact]
    public void A_spark_that_comes_again_after_a_while_away_costs_no_more_than_one_shown_at_its_full_size()
    {
        // Away for longer than a picture made only for a moment is kept, as between two bursts of the HUD star's sparks.
        const int Away = 90, Bursts = 4;
        using var rings = Rings(256);
        using var stage = new Stage();
        var spark = stage.Screen.AddChild(Spark(rings, 1, 30));
        using var surface = SKSurface.Create(Size);
        void Burst()
        {
            for (var frame = 0; frame < Away; frame++)
            {
                spark.SetActive(frame < 10);
                stage.Step();
                stage.Engine.Draw(surface, Size.Rect);
            }
        }
        double BytesAFrame(float scale)
        {
            spark.LocalScale = new Vector3(scale, scale, 1);
            Burst();
            return Garbage.BytesAFrame(Bursts * Away, () => Enumerable.Range(0, Bursts).ToList().ForEach(_ => Burst()));
        }

        var whole = BytesAFrame(1);
        var shrunk = BytesAFrame(0.09f);

        Assert.InRange(shrunk, 0, whole + 2);
    }

    const float SparkScale = 0.09f, SparkAngle = 75;
    static readonly SKImage SparkRings = Rings(256);

    [Template("Scenes/Sparks")]
    static Node SparksScene() => Canvas.Screen("Screen", 0).Also(screen => screen.AddChild(Spark(SparkRings, SparkScale, SparkAngle)));

    static Node Spark(SKImage rings, float scale, float angle) => new Node("Spark").Sized(400, 400).Scaled(scale)
        .With(new Image(new Sprite("Rings", rings))).Also(it => it.LocalEulerAngles = new Vector3(0, 0, angle));

    /// <summary>The picture drawn straight with Skia, smoothed across its smaller sizes, as the engine shows it.</summary>
    static SKSurface Straight(SKImage image, float scale, float angle)
    {
        var straight = SKSurface.Create(Size);
        var canvas = straight.Canvas;
        canvas.Clear(SKColors.Black);
        // Canvas units are half a pixel here, with Y up.
        canvas.Translate(Size.Width / 2f, Size.Height / 2f);
        canvas.RotateDegrees(-angle);
        canvas.Scale(scale * Size.Height / Canvas.Height);
        var acrossSizes = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        canvas.DrawImage(image, SKRect.Create(-200, -200, 400, 400), acrossSizes);
        return straight;
    }

    /// <summary>Light rings on a clear ground, wide enough to survive a tenfold shrinking and sharp enough to blur.</summary>
    static SKImage Rings(int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size));
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = size / 16f, Color = SKColors.Gold };
        for (var ring = 1; ring <= 3; ring++)
            surface.Canvas.DrawCircle(size / 2f, size / 2f, ring * size / 7f, paint);
        return surface.Snapshot();
    }

    /// <summary>Pixels lit in either picture, and how far their colour channels differ on average.</summary>
    static (int Lit, double Mean) Compare(SKSurface expected, SKSurface actual)
    {
        using var want = expected.PeekPixels();
        using var got = actual.PeekPixels();
        var wanted = want.GetPixelSpan<uint>();
        var seen = got.GetPixelSpan<uint>();
        var (lit, total) = (0, 0L);
        for (var i = 0; i < wanted.Length; i++)
        {
            if (((wanted[i] | seen[i]) & 0xffffff) == 0)
                continue;
            lit++;
            for (var shift = 0; shift < 24; shift += 8)
                total += Math.Abs((int)(wanted[i] >> shift & 0xff) - (int)(seen[i] >> shift & 0xff));
        }
        return (lit, total / (3.0 * Math.Max(lit, 1)));
    }
}

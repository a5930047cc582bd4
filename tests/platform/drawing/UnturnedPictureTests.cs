using SkiaSharp;

namespace Tessaroo.Platform.Tests;

/// <summary>Pictures drawn unturned, as cards fly in a deal, against the same picture drawn straight where it lies.</summary>
[Collection(nameof(Garbage))]
public sealed class UnturnedPictureTests
{
    static readonly SKImageInfo Size = new(960, 540);

    [Fact]
    public void A_picture_that_flies_at_one_size_is_made_at_that_size_once_and_looks_as_drawn_straight()
    {
        using var shown = new Shown(1, new Vector2(-300.3f, 40.7f));
        shown.Frame();
        var made = shown.Made;

        for (var frame = 0; frame < 6; frame++)
        {
            shown.Card.AnchoredPosition += new Vector2(37.3f, -11.9f);
            shown.Frame();
        }

        Assert.Equal(1, made);
        Assert.Equal(made, shown.Made);
        shown.AssertAsDrawnStraight();
    }

    [Fact]
    public void A_picture_that_grows_makes_none_for_each_size_it_passes_and_one_for_the_size_it_stops_at()
    {
        using var shown = new Shown(1, new Vector2(100.4f, -20.2f));
        shown.Frame();
        var made = shown.Made;

        for (var frame = 0; frame < 24; frame++)
        {
            shown.Card.LocalScale *= 1.02f;
            shown.Frame();
        }

        // Only those of the steps it passes through, a quarter of a doubling apart, as for any scaling picture.
        var grown = shown.Made - made;
        Assert.InRange(grown, 1, 3);
        for (var frame = 0; frame < 3; frame++)
            shown.Frame();
        Assert.Equal(grown + 1, shown.Made - made);
        shown.AssertAsDrawnStraight();
    }

    // As the combo's banner grows: a pixel wider every few frames.
    [Fact]
    public void A_picture_that_grows_slowly_makes_none_for_the_sizes_it_holds_a_few_frames_until_it_stops()
    {
        using var shown = new Shown(2, new Vector2(-50.2f, 30.6f));
        var frame = 0;
        void Grow(int frames)
        {
            for (var i = 0; i < frames; i++, frame++)
            {
                if (frame % 3 == 0)
                    shown.Card.LocalScale += new Vector3(1f / 151, 1f / 151, 0);
                shown.Frame();
            }
        }
        // Its first size, and the smoothed picture that stands in while it grows.
        Grow(6);
        var made = shown.Made;

        var perFrame = Garbage.BytesAFrame(60, () => Grow(60));

        Assert.Equal(made, shown.Made);
        Assert.True(perFrame <= 64, $"{perFrame:0.#} bytes a frame");
        for (var rest = 0; rest < 4; rest++)
            shown.Frame();
        Assert.Equal(made + 1, shown.Made);
        shown.AssertAsDrawnStraight();
    }

    /// <summary>The stripes as a card <paramref name="times"/> their size in canvas units, drawn frame by frame.</summary>
    sealed class Shown : IDisposable
    {
        readonly SKImage stripes = Stripes();
        readonly Stage stage = new();
        readonly SKSurface surface = SKSurface.Create(Size);

        public Shown(int times, Vector2 at) => Card = stage.Screen.AddChild(new Node("Card")
            .Sized(stripes.Width * times, stripes.Height * times).At(at.X, at.Y).With(new Image(new Sprite("Stripes", stripes))));

        public Node Card { get; }

        /// <summary>Pictures made in the frames' own time so far.</summary>
        public int Made => stage.Engine.PicturesMadeInFrame;

        public void Frame()
        {
            stage.Step();
            stage.Engine.Draw(surface, Size.Rect);
        }

        public void AssertAsDrawnStraight() => AssertAlike(Straight(stripes, Card), surface);

        public void Dispose()
        {
            surface.Dispose();
            stage.Dispose();
            stripes.Dispose();
        }
    }

    /// <summary>Sharp light stripes on a clear ground.</summary>
    static SKImage Stripes()
    {
        using var surface = SKSurface.Create(new SKImageInfo(151, 211));
        using var paint = new SKPaint { Color = SKColors.Wheat };
        for (var x = 6; x < 140; x += 32)
            surface.Canvas.DrawRect(x, 6, 16, 199, paint);
        return surface.Snapshot();
    }

    /// <summary>The picture drawn straight at the card's place and size, with canvas units half a pixel and Y up.</summary>
    static SKSurface Straight(SKImage image, Node card)
    {
        var surface = SKSurface.Create(Size);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black);
        var (place, size) = (card.AnchoredPosition, card.SizeDelta * card.LocalScale.X);
        canvas.Scale(Size.Height / (float)Canvas.Height);
        canvas.Translate(Canvas.Width / 2f + place.X, Canvas.Height / 2f - place.Y);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        canvas.DrawImage(image, SKRect.Create(-size.X / 2, -size.Y / 2, size.X, size.Y), sampling);
        return surface;
    }

    /// <summary>
    /// As bright, and in the same place within three quarters of a pixel: the corner lands on the nearest pixel, and a
    /// size rounded to whole pixels moves the middle by a little more.
    /// </summary>
    static void AssertAlike(SKSurface expected, SKSurface actual)
    {
        using (expected)
        {
            var (want, got) = (Ink(expected), Ink(actual));
            Assert.True(Math.Abs(got.Light / want.Light - 1) < 0.02 && Math.Abs(got.X - want.X) <= 0.75
                && Math.Abs(got.Y - want.Y) <= 0.75, $"{got} where {want} was wanted");
        }
    }

    /// <summary>How much light the picture holds, and where its middle lies, in pixels.</summary>
    static (double Light, double X, double Y) Ink(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        var all = pixels.GetPixelSpan<uint>();
        var (light, x, y) = (0.0, 0.0, 0.0);
        for (var i = 0; i < all.Length; i++)
        {
            var green = all[i] >> 8 & 0xff;
            (light, x, y) = (light + green, x + green * (i % Size.Width), y + green * (i / Size.Width));
        }
        Assert.True(light > 0, "Nothing shows.");
        return (light / 255, x / light, y / light);
    }
}

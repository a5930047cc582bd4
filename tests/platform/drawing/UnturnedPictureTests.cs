using SkiaSharp;

namespace Tessaroo.Platform.Tests;

/// <summary>Pictures drawn unturned, as cards fly in a deal, against the same picture drawn straight where it lies.</summary>
public sealed class UnturnedPictureTests
{
    static readonly SKImageInfo Size = new(960, 540);

    [Fact]
    public void A_picture_that_flies_at_one_size_is_made_at_that_size_once_and_looks_as_drawn_straight()
    {
        using var stripes = Stripes();
        using var stage = new Stage();
        var card = stage.Screen.AddChild(new Node("Card").Sized(151, 211).At(-300.3f, 40.7f)
            .With(new Image(new Sprite("Stripes", stripes))));
        using var surface = SKSurface.Create(Size);
        stage.Engine.Draw(surface, Size.Rect);
        var made = stage.Engine.PicturesMadeInFrame;

        for (var frame = 0; frame < 6; frame++)
        {
            card.AnchoredPosition += new Vector2(37.3f, -11.9f);
            stage.Step();
            stage.Engine.Draw(surface, Size.Rect);
        }

        Assert.Equal(1, made);
        Assert.Equal(made, stage.Engine.PicturesMadeInFrame);
        AssertAlike(Straight(stripes, card), surface);
    }

    [Fact]
    public void A_picture_that_grows_makes_none_for_each_size_it_passes_and_one_for_the_size_it_stops_at()
    {
        using var stripes = Stripes();
        using var stage = new Stage();
        var card = stage.Screen.AddChild(new Node("Card").Sized(151, 211).At(100.4f, -20.2f)
            .With(new Image(new Sprite("Stripes", stripes))));
        using var surface = SKSurface.Create(Size);
        stage.Engine.Draw(surface, Size.Rect);
        var made = stage.Engine.PicturesMadeInFrame;

        for (var frame = 0; frame < 24; frame++)
        {
            card.LocalScale *= 1.02f;
            stage.Step();
            stage.Engine.Draw(surface, Size.Rect);
        }

        // Only those of the steps it passes through, a quarter of a doubling apart, as for any scaling picture.
        var grown = stage.Engine.PicturesMadeInFrame - made;
        Assert.InRange(grown, 1, 3);
        stage.Step(2);
        stage.Engine.Draw(surface, Size.Rect);
        stage.Engine.Draw(surface, Size.Rect);
        Assert.Equal(grown + 1, stage.Engine.PicturesMadeInFrame - made);
        AssertAlike(Straight(stripes, card), surface);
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

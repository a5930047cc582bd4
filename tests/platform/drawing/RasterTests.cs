using SkiaSharp;

namespace Tessaroo.Platform.Tests;

[Collection(nameof(Garbage))]
public sealed class RasterTests
{
    // A card shown at a new size, or a count set anew, is rasterised in the frame.
    [Fact]
    public void A_picture_or_text_rasterised_again_makes_little_garbage_and_a_text_shows_as_drawn_on_a_surface()
    {
        const int Sizes = 40;
        using var rasters = new RasterCache(inBackground: false);
        Sprite card = "Gameplay/Cards/Front";
        var text = Assets.Typesetter.Lay("Paris", new TextStyle { Size = 40 }, new SKSize(300, 80));
        // A hundredth larger each, a pixel or more wider.
        void Rasterise(int from, int sizes)
        {
            for (var step = from; step < from + sizes; step++)
                Assert.NotNull(rasters.Picture(card, 1 + step / 100f, new SKSize(card.Size.X, card.Size.Y)));
        }
        // Twice as many first, as what the first pictures leave to grow, here and in Skia, depends on what ran before.
        Rasterise(0, 2 * Sizes);

        var perPicture = Garbage.BytesAFrame(Sizes, () => Rasterise(2 * Sizes, Sizes));

        // What is left is the picture's wrapper and the cache's own bookkeeping of it; a canvas of its own to be painted
        // on, a closure to draw it, a task to hold it and a pixmap to look at its pixels made some 370 bytes more, a
        // bitmap to copy its pixels to some 80 more, and a mark of its clear rim as an object of its own some 40 more.
        Assert.True(perPicture <= 440, $"{perPicture:0} bytes a picture");
        // A sitting's first few hundred pictures, as Home's and the first levels' are, a pixel wider each, cost no more:
        // the cache's tables grew through every size on the way, some 90 bytes a picture.
        using var fresh = new RasterCache(inBackground: false);
        Sprite coin = "UI/Kit/Circle";
        var first = Garbage.BytesAFrame(400, () =>
        {
            for (var width = 20; width < 420; width++)
                Assert.NotNull(fresh.Picture(coin, width / coin.Size.X, new SKSize(coin.Size.X, coin.Size.Y)));
        });
        Assert.True(first <= 440, $"{first:0} bytes a first picture");

        // A text, outlined and shadowed as counts are, at a new scale each.
        var outlined = new TextStyle
        {
            Size = 40,
            OutlineColour = SKColors.Navy,
            OutlineWidth = 4,
            ShadowColour = SKColors.Black.WithAlpha(0x80),
            ShadowOffset = -3,
        };
        var count = Assets.Typesetter.Lay("1234", outlined, new SKSize(300, 80));
        // One a frame, as the last ones are let go.
        void Set(int from, int sizes)
        {
            for (var step = from; step < from + sizes; step++)
            {
                Assert.NotNull(rasters.Text(count, 1 + step / 100f, int.MaxValue));
                rasters.EndFrame();
            }
        }
        Set(0, 2 * Sizes);
        var perText = Garbage.BytesAFrame(Sizes, () => Set(2 * Sizes, Sizes));
        // Two paints of its own to paint it with were some 180 bytes more, a new entry in the cache rather than one let
        // go some 56 more.
        Assert.True(perText <= 120, $"{perText:0} bytes a text");
        var laid = rasters.Text(text, 1, int.MaxValue);
        using var surface = SKSurface.Create(new SKImageInfo(laid.Width, laid.Height));
        surface.Canvas.Scale(laid.Width / text.Bounds.Width, laid.Height / text.Bounds.Height);
        surface.Canvas.Translate(-text.Bounds.Left, -text.Bounds.Top);
        text.Paint(surface.Canvas);
        using var painted = surface.Snapshot();
        Assert.Equal(Pixels(painted), Pixels(laid));
    }

    static byte[] Pixels(SKImage image)
    {
        using var pixels = image.PeekPixels();
        return pixels.GetPixelSpan<byte>().ToArray();
    }
}

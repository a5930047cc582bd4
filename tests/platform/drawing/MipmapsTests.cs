using SkiaSharp;

namespace Tessaroo.Platform.Tests;

/// <summary>Which pictures go to a graphics chip with their smaller sizes, so that no frame waits for the driver to make them.</summary>
public sealed class MipmapsTests
{
    [Fact]
    public void Each_new_picture_text_and_slice_is_sent_once_before_it_is_drawn_but_an_opaque_backdrop_is_not()
    {
        using var rasters = new RasterCache(inBackground: false);
        var sent = new List<uint>();
        rasters.Send = image => sent.Add(image.UniqueId);
        Sprite icon = "UI/Kit/Badge", button = "UI/Kit/ButtonCoral", backdrop = "Background/Bg-1-2/01-new-york";
        var text = Assets.Typesetter.Lay("Paris", new TextStyle { Size = 40 }, new SKSize(300, 80));
        var handed = new HashSet<uint>();
        SKImage Handed(SKImage? image)
        {
            Assert.NotNull(image);
            Assert.Contains(image.UniqueId, sent);
            handed.Add(image.UniqueId);
            return image;
        }

        void Frame(float size)
        {
            Handed(rasters.Picture(icon, 1, new SKSize(icon.Size.X * size, icon.Size.Y * size)));
            Handed(rasters.Sliced(button, 1, new SKSize(400 * size, 120 * size), borderScale: 1));
            Handed(rasters.Slices(button, 1, new SKSize(400 * size, 120 * size), borderScale: 1).Source);
            Handed(rasters.Text(text, 1, int.MaxValue));
            var back = rasters.Picture(backdrop, 1, new SKSize(backdrop.Size.X, backdrop.Size.Y));
            Assert.True(back is not null && rasters.IsOpaque(back));
            Assert.DoesNotContain(back.UniqueId, sent);
            rasters.EndFrame();
        }

        Frame(1);
        Assert.Equal(4, sent.Count);
        Frame(1);
        Frame(2);
        // Larger, the picture and the composed frame are new; the slices they are cut from are not.
        Assert.Equal(6, sent.Count);
        Assert.Equal(handed.Order(), sent.Order());
    }
}

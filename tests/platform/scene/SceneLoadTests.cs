using SkiaSharp;

namespace Tessaroo.Platform.Tests;

[Collection(nameof(Garbage))]
public sealed class SceneLoadTests
{
    static readonly SKImageInfo View = new(1920, 1080);
    static readonly SKColor Sky = SKColors.Blue;
    static readonly int[] Widths = [700, 750, 800, 850];

    static Sprite backdrop = null!, swelling = null!;

    // Buttons that draw the eye swell without end, each a pixel every few frames, so that one of them asks for a new
    // size at every frame: the cover is to lift once the backdrop is made, not once they rest.
    [Fact]
    public void A_load_ends_once_its_first_frame_is_made_though_swelling_pictures_keep_asking_new_sizes()
    {
        using var sky = Filled(2048, 1152, Sky);
        using var red = Filled(1600, 1600, SKColors.Red);
        (backdrop, swelling) = (new Sprite("Sky", sky), new Sprite("Button", red));
        var frame = 0;
        int? handedBack = null, shown = null;
        using var stage = new Stage(rasteriseInBackground: true, returnFreedMemory: () => handedBack ??= frame);
        using var surface = SKSurface.Create(View);
        var loader = new Node("Loader").With(new Loader());
        loader.KeepAcrossScenes();
        loader.Get<Loader>().Run(stage.Engine.Scenes.LoadAsync("Swelling"));

        for (; frame < 300 && (handedBack is null || shown is null); frame++)
        {
            foreach (var (i, button) in stage.Root.AllInTree<Image>().Where(image => image.Sprite == swelling).Index())
                button.Node.LocalScale = new Vector3((Widths[i] + (frame + i) / 4) / (float)Widths[i]);
            stage.Step();
            stage.Engine.Draw(surface, View.Rect);
            using var pixels = surface.PeekPixels();
            if (shown is null && pixels.GetPixelColor(20, 20) == Sky)
                shown = frame;
            // At the window's pace: unpaced frames on a busy machine ran out the load's wait before the backdrop was made.
            Thread.Sleep(16);
        }

        Assert.NotNull(shown);
        Assert.True(handedBack >= shown && handedBack <= shown + 3,
            $"Handed back at frame {handedBack}, the backdrop first shown at {shown}.");
    }

    [Template("Scenes/Swelling")]
    static Node Swelling() => Canvas.Screen("Screen", 0).Holding(
        [new Node("Backdrop").Sized(Canvas.Width, Canvas.Height).With(new Image(backdrop)),
            .. Widths.Select((width, i) => new Node("Button").Sized(width, width).At(480 * i - 720, -100).With(new Image(swelling)))]);

    static SKImage Filled(int width, int height, SKColor colour)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(colour);
        return surface.Snapshot();
    }

    sealed class Loader : Component;
}

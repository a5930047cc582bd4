using SkiaSharp;

namespace Tessaroo.Platform.Tests;

[Collection(nameof(Garbage))]
public sealed class ForesightTests
{
    static readonly SKImageInfo Size = new(480, 270);

    static readonly Sprite[] Postcards = [.. new[] { SKColors.Red, SKColors.Green }.Select((colour, i) =>
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Canvas.Width, (int)Canvas.Height));
        surface.Canvas.Clear(colour);
        return new Sprite($"Stage {i}", surface.Snapshot());
    })];

    /// <summary>Each makes a scene with something to show later, asks for it to be foreseen, and then shows it.</summary>
    public static TheoryData<string> Cases => [.. Later.Keys];

    static readonly Dictionary<string, Func<Stage, bool, Action>> Later = new()
    {
        // As a banner that is given its picture when a streak ends.
        ["a new picture on a shown image"] = (stage, foresee) =>
        {
            var banner = stage.Screen.AddChild(new Node("Banner").Sized(480, 172).With(new Image("Rewards/COIN"))).Get<Image>();
            if (foresee)
                stage.Engine.Scenes.Foresee(banner, "Gameplay/Cards/Back-Wild", "Gameplay/Cards/Front-Wild");
            return () => banner.Sprite = "Gameplay/Cards/Back-Wild";
        },
        // As a card's face, hidden and below the view until it is dealt and turned up.
        ["a hidden face out of sight"] = (stage, foresee) =>
        {
            var face = new Node("Face").With(new SpriteRenderer("Gameplay/Cards/Front-Wild")).Hidden();
            var card = stage.Root.AddChild(new Node("Card", face).Scaled(1.3f));
            card.Position = new Vector3(0, -40, 0);
            if (foresee)
                stage.Engine.Scenes.Foresee(card);
            return () =>
            {
                card.Position = default;
                face.SetActive(true);
            };
        },
        // As Home's journey strip: two stages' whole backdrops drawn small and turned, in a panel that grows in from nothing.
        ["two postcards of whole backdrops in a panel grown from nothing"] = (stage, foresee) =>
        {
            var panel = stage.Screen.AddChild(new Node("Panel", [.. Postcards.Select((postcard, i) =>
                new Node($"Postcard {i}").Sized(192, 108).At(240 * i - 120, 0).Turned(5 - 10 * i).With(new Image(postcard)))]).Scaled(0));
            if (foresee)
                foreach (var image in panel.AllInTree<Image>())
                    stage.Engine.Scenes.Foresee(image, image.Sprite!);
            return () => panel.LocalScale = Vector3.One;
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_foreseen_picture_is_made_in_the_background_and_its_first_frame_only_copies_it(string name)
    {
        using var stage = new Stage(rasteriseInBackground: true);
        var show = Later[name](stage, true);
        using var surface = SKSurface.Create(Size);
        stage.Engine.Draw(surface, Size.Rect);
        for (var waited = 0; stage.Engine.IsRasterising; waited++)
        {
            Assert.True(waited < 500, "The foreseen pictures were never made.");
            Thread.Sleep(10);
        }

        var before = stage.Engine.PicturesMadeInFrame;
        show();
        stage.Step();
        stage.Engine.Draw(surface, Size.Rect);

        Assert.Equal(before, stage.Engine.PicturesMadeInFrame);
        AssertSame(Unforeseen(name), surface);
    }

    // A level after the one before shows the same faces: its first frame finds them made, as a player's sitting goes on.
    [Fact]
    public void A_scene_that_foresees_pictures_made_for_the_one_before_makes_no_garbage_for_them_in_its_first_frame()
    {
        using var stage = new Stage(rasteriseInBackground: true);
        using var surface = SKSurface.Create(Size);
        var firstFrames = new List<double>();
        for (var scene = 0; scene < 2; scene++)
        {
            stage.Engine.Scenes.Load("Faces");
            stage.Step();
            stage.Engine.Scenes.Foresee(stage.Root);
            firstFrames.Add(Garbage.BytesAFrame(1, () => stage.Engine.Draw(surface, Size.Rect)));
            for (var waited = 0; stage.Engine.IsRasterising; waited++)
            {
                Assert.True(waited < 500, "The foreseen pictures were never made.");
                Thread.Sleep(10);
            }
        }

        // The first scene's frame starts a picture for each face; the next needs none of that.
        const int Bound = 256;
        Assert.True(firstFrames[0] > Bound && firstFrames[1] <= Bound,
            $"{firstFrames[1]} bytes in the next scene's first frame, {firstFrames[0]} in the first's");
    }

    static readonly string[] Faces = [.. new[] { "Back", "Front", "Front-Wild", "Front-Suit", "Front-Double", "Front-Tornado" }
        .Select(face => $"Gameplay/Cards/{face}")];

    // Cards whose faces are hidden until they are turned up.
    [Template("Scenes/Faces")]
    static Node FacesScene() => new("Faces", [.. Faces.Select((face, i) =>
        new Node($"Card {i}", new Node("Face").With(new SpriteRenderer(face)).Hidden()).At(i - 2.5f, 0))]);

    /// <summary>The same scene shown by a game that foresaw nothing, and so made the picture when it was first drawn.</summary>
    static SKSurface Unforeseen(string name)
    {
        using var stage = new Stage();
        Later[name](stage, false)();
        stage.Step();
        var surface = SKSurface.Create(Size);
        stage.Engine.Draw(surface, Size.Rect);
        return surface;
    }

    static void AssertSame(SKSurface expected, SKSurface actual)
    {
        using (expected)
        {
            using var one = expected.PeekPixels();
            using var other = actual.PeekPixels();
            Assert.True(one.GetPixelSpan<byte>().SequenceEqual(other.GetPixelSpan<byte>()), "The frame differs from one that foresaw nothing.");
        }
    }
}

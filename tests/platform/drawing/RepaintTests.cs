/*
 * Paints a stage on a kept surface, changes something, has the engine repaint it, and compares the
 * pixels with the same content painted whole. Engine.Draw without a Retained value gives the whole
 * painting; with OnSurface it repaints over what the surface still holds, and with OnScreen a
 * change makes it paint the full view. It returns the regions it painted, none if nothing changed,
 * so a test draws once in full before its first retained draw. Scene, Covered and Desk build what
 * is drawn, Whole makes the reference, and AssertSame compares and disposes of it. Two tests
 * instead count the composite pictures made in a frame.
 */
using SkiaSharp;

namespace Tessaroo.Platform.Tests;

/// <summary>A picture that is kept and repainted only where it changed must equal one that is painted whole.</summary>
public sealed class RepaintTests
{
    /// <summary>
    /// A quarter of the 1920 by 1080 canvas each way, so four canvas units are one pixel and a 200
    /// unit box covers 50 by 50 pixels.
    /// </summary>
    static readonly SKImageInfo Size = new(480, 270);

    /// <summary>
    /// The keys alone are the test data, and the test looks the action up again by name; a new
    /// entry in Scene.Changes becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Changes => [.. Scene.Changes.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void Repainting_what_changed_gives_the_whole_picture_and_no_more(string change)
    {
        using var stage = new Stage();
        var scene = new Scene(stage.Root, stage.Screen);
        using var kept = SKSurface.Create(Size);
        stage.Engine.Draw(kept, Size.Rect);
        // With nothing changed there must be nothing to repaint. This also makes sure that the
        // regions returned further down come from the change alone.
        Assert.Empty(stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface));

        Scene.Changes[change](scene);
        stage.Step();
        var painted = stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface).ToList();

        Assert.NotEmpty(painted);
        // Areas are summed one by one, so overlapping regions count twice against the limit of
        // 64,800 pixels, half the view.
        Assert.True(painted.Sum(region => region.Width * region.Height) < Size.Width * Size.Height / 2,
            $"{change} repainted {string.Join(", ", painted)}");
        AssertSame(Whole(stage), kept);
        // Whole has just drawn the same stage on another surface; the kept one must still count as
        // up to date after that.
        Assert.Empty(stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface));
    }

    [Fact]
    public void Changes_one_after_another_keep_the_picture_whole_and_a_screen_that_shows_it_is_only_repainted_whole()
    {
        using var stage = new Stage();
        var scene = new Scene(stage.Root, stage.Screen);
        using var kept = SKSurface.Create(Size);
        stage.Engine.Draw(kept, Size.Rect);
        // The changes pile up on one scene, unlike in the test above. Once "a card goes" has run,
        // "a material" alters a card that is no longer shown, so a step may have nothing to
        // repaint and only the pixels are checked.
        foreach (var (name, change) in Scene.Changes)
        {
            change(scene);
            stage.Step();
            stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface);
            AssertSame(Whole(stage), kept, name);
        }

        // Four units are a single pixel, yet OnScreen must repaint the full view for it. There is
        // no Step in between: Draw has to notice the move itself.
        scene.Under.AnchoredPosition += new Vector2(4, 0);
        Assert.Equal([Size.Rect], stage.Engine.Draw(kept, Size.Rect, Retained.OnScreen));
        Assert.Empty(stage.Engine.Draw(kept, Size.Rect, Retained.OnScreen));
    }

    /// <summary>
    /// The chain runs from corner to corner, so one rectangle around it would be nearly the whole
    /// view. Regions may be joined where cards touch, but not so far that the space beside the
    /// diagonal is painted too.
    /// </summary>
    [Fact]
    public void A_chain_of_cards_that_touch_as_they_fly_repaints_the_cards_and_not_the_still_space_around_them()
    {
        using var stage = new Stage();
        stage.Screen.AddChild(Box(SKColors.SlateGray).Sized(1900, 1060));
        // Each overlaps the next, from one corner of the view to the other, as cards do in a deal.
        var cards = Enumerable.Range(0, 12).Select(i => stage.Screen.AddChild(Box(SKColors.Teal).At(-825 + 150 * i, -450 + 82 * i)))
            .ToList();
        using var kept = SKSurface.Create(Size);
        stage.Engine.Draw(kept, Size.Rect);

        // All twelve move in the same frame, by 2.5 pixels each way, so the old and new places of
        // neighbours overlap as well.
        foreach (var card in cards)
            card.AnchoredPosition += new Vector2(10, 10);
        stage.Step();
        var painted = stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface).ToList();

        // The union counts a pixel once however many regions hold it, which a sum of areas would
        // not. The limit is 43,200 pixels, while twelve cards of 50 by 50 come to 30,000 before
        // their overlaps are taken off.
        using var region = new SKRegion();
        foreach (var area in painted)
            region.Op(area, SKRegionOperation.Union);
        // Index i walks the view row by row: 482 is x = 2, y = 1.
        var pixels = Enumerable.Range(0, Size.Width * Size.Height).Count(i => region.Contains(i % Size.Width, i / Size.Width));
        Assert.True(pixels < Size.Width * Size.Height / 3, $"repainted {pixels} pixels in {string.Join(", ", painted)}");
        AssertSame(Whole(stage), kept);
    }

    [Fact]
    public void Composites_at_rest_show_as_their_pieces_would_while_something_flies_over_them_and_as_they_change()
    {
        using var stage = new Stage();
        var desk = new Desk(stage);
        using var kept = SKSurface.Create(Size);
        stage.Engine.Draw(kept, Size.Rect);
        (string Change, Action<Desk> Make)[] steps =
        [
            ("the veil comes", _ => { }), ("the veil moves on", _ => { }), ("the veil is over them", _ => { }),
            ("a piece is tinted", desk => desk.Piece.Get<Image>().Colour = SKColors.Orange),
            ("a piece moves", desk => desk.Piece.AnchoredPosition += new Vector2(12, 0)),
            ("it turns", desk => desk.Still.LocalEulerAngles = new Vector3(0, 0, -4)),
            ("the veil goes on", _ => { }), ("the veil leaves", _ => { }),
        ];
        // The flyer goes 110 units further right at each step, from -420 to 350, so there is
        // something to repaint even in the steps that change nothing else.
        foreach (var (step, (change, make)) in steps.Index())
        {
            make(desk);
            desk.Flyer.AnchoredPosition = new Vector2(-420 + 110 * step, -100);

            stage.Step();
            stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface);

            // Painted whole by a painter that has kept nothing, from pieces drawn one by one.
            using var fresh = new Stage();
            var twin = new Desk(fresh);
            // A new twin starts from the first state, so it replays the changes up to and
            // including this one. "a piece moves" thus runs once in each twin, taking the piece
            // from -40 to -28 as on the desk.
            foreach (var (_, earlier) in steps[..(step + 1)])
                earlier(twin);
            // The flyer's path is not among the replayed actions, so its place is copied over.
            twin.Flyer.AnchoredPosition = desk.Flyer.AnchoredPosition;
            fresh.Step();
            AssertSame(Whole(fresh), kept, change);
        }
    }

    /// <summary>
    /// At 3840 wide a card is 300 by 420 pixels, and sixty come to 7.6 million, less than the
    /// view's 8.3 million. At 1280 wide the larger cards are about 267 by 373 pixels, 6.0 million
    /// in all against a view of 0.9 million, so not all of them are expected to get a picture.
    /// </summary>
    [Theory]
    [InlineData(3840, 2160, 150, true)]
    [InlineData(1280, 720, 400, false)]
    public void Cards_at_rest_under_a_veil_that_moves_on_are_made_into_pictures_once_however_large_the_screen(int width,
        int height, float cardWidth, bool fitsAll)
    {
        using var stage = new Stage();
        var veil = Spread(stage, 60, new Vector2(cardWidth, cardWidth * 1.4f));
        // Sixty cards at four a frame take fifteen frames. The thirty after those show that no
        // picture is made a second time, nor tried again for want of room.
        var made = Made(stage, veil, new SKImageInfo(width, height), frames: 45);

        // Four a frame at most, once each, for as long as there is room; after that, the rest are painted loose.
        Assert.All(made[..15], count => Assert.InRange(count, 0, 4));
        Assert.True(made[15..].All(count => count == 0), $"made {string.Join(", ", made)} a frame");
        // With at most four a frame and none after the fifteenth, a sum of sixty means exactly
        // four in each of the first fifteen.
        if (fitsAll)
            Assert.Equal(60, made.Sum());
    }

    [Fact]
    public void A_deal_of_cards_at_rest_is_made_into_pictures_four_a_frame_once_something_flies_over_them()
    {
        using var stage = new Stage();
        var veil = Spread(stage, 6, new Vector2(150, 210));
        // Six cards: four in the first frame after the whole painting, the other two in the next,
        // then none, as the pictures are kept.
        Assert.Equal([4, 2, 0, 0], Made(stage, veil, Size, frames: 4));
    }

    /// <summary>Cards, each a composite, in rows across the view, and a see-through veil over them all.</summary>
    static Node Spread(Stage stage, int count, Vector2 card)
    {
        // Ten to a row, 190 units apart, with rows 176 apart: card 23 is in column 3 of row 2, at
        // (-285, 88). The query is lazy, so going through it a second time would make new nodes
        // rather than give the same ones.
        var cards = Enumerable.Range(0, count).Select(i => new Node("Card").At(-855 + 190 * (i % 10), 440 - 176 * (i / 10))
            .With(new Composite()).Holding(Image.Of("Face", "Gameplay/Cards/Front").Sized(card.X, card.Y)
                .Also(it => it.LocalEulerAngles = new(0, 0, 3))));
        var veil = Box(Colour.Hex("#1b1464").WithAlpha(0.5f)).Sized(1900, 1200);
        // What is added later lies on top, so the veil has to come last.
        stage.Screen.Holding(Box(SKColors.SlateGray).Sized(1900, 1060)).Holding(cards).Holding(veil);
        return veil;
    }

    /// <summary>How many pictures of composites each frame makes while the veil is nudged a little, once painted whole.</summary>
    static List<int> Made(Stage stage, Node veil, SKImageInfo size, int frames)
    {
        using var kept = SKSurface.Create(size);
        // The whole painting is left out of the counts; the first entry belongs to the first
        // retained draw.
        stage.Engine.Draw(kept, size.Rect);
        var made = new List<int>();
        for (var frame = 0; frame < frames; frame++)
        {
            // The veil is see-through, so moving it means painting the cards beneath it again.
            // After 45 frames it has gone 135 units and still lies over part of each card.
            veil.AnchoredPosition += new Vector2(3, 0);
            stage.Step();
            stage.Engine.Draw(kept, size.Rect, Retained.OnSurface);
            made.Add(stage.Engine.CompositesMadeInFrame);
        }

        return made;
    }

    [Theory]
    [InlineData(Retained.OnSurface)]
    [InlineData(Retained.OnScreen)]
    public void A_cover_that_fades_in_and_out_over_a_changing_scene_shows_it_as_painted_whole(Retained left)
    {
        // Twins, so that the picture painted whole comes from a painter that keeps nothing of the other's.
        using var twin = new Covered();
        using var fresh = new Covered();
        // Not a using variable, since Show may dispose of this surface and hand back another; the
        // last one is disposed of at the end.
        var kept = SKSurface.Create(Size);
        twin.Stage.Engine.Draw(kept, Size.Rect);
        (float Alpha, string? Change)[] steps =
            [(0.3f, null), (0.6f, "a card moves"), (1, "a label's text"), (1, "a fill grows"), (0.5f, "a rope sways"), (0.2f, null)];
        // Two changes happen while the cover is at 1 and hides them. If the painter lost track of
        // either, it would show when the cover is back at 0.5.
        foreach (var (alpha, change) in steps)
        {
            foreach (var covered in new[] { twin, fresh })
                covered.Step(alpha, change is null ? null : Scene.Changes[change]);
            kept = Show(twin.Stage, kept, left);
            AssertSame(Whole(fresh.Stage), kept, $"the cover at {alpha}");
        }

        foreach (var covered in new[] { twin, fresh })
            covered.Step(0, null);
        kept = Show(twin.Stage, kept, left);
        AssertSame(Whole(fresh.Stage), kept, "the cover has gone");
        // This change is made by hand and not through Covered.Step, so Enter is called before it,
        // as it is there.
        twin.Stage.Engine.Enter();
        twin.Scene.Under.AnchoredPosition += new Vector2(4, 0);
        var painted = twin.Stage.Engine.Draw(kept, Size.Rect, left);
        // The cover spanned the view, and once it has gone repainting must be confined to small
        // regions again: here under 32,400 pixels for a box moved by one pixel. OnScreen is let
        // off because it repaints the full view.
        Assert.True(left == Retained.OnScreen || painted.Sum(region => region.Width * region.Height) < Size.Width * Size.Height / 4,
            $"After the cover, a small change repainted {string.Join(", ", painted)}");
        // The other twin never got this last change, so the reference has to come from the same
        // stage.
        AssertSame(Whole(twin.Stage), kept, "a change after the cover");
        kept.Dispose();
    }

    [Fact]
    public void Beneath_a_cover_that_stills_it_the_scene_stays_as_it_was_until_the_cover_lets_go()
    {
        using var stage = new Stage();
        var scene = new Scene(stage.Root, stage.Screen);
        var fade = new FadeGroup { IsCover = true, Alpha = 0, StillsBeneath = true };
        stage.Root.AddChild(Canvas.Screen("Cover", 10, SortingLayer.Overlay))
            .AddChild(new Node("Veil").Stretched().With(new Image { Colour = SKColors.Indigo }, fade));
        // It leaves no trace beneath the cover where it was.
        var above = stage.Root.AddChild(Canvas.Screen("Above", 20, SortingLayer.Overlay)).AddChild(Box(SKColors.Teal));
        using var kept = SKSurface.Create(Size);
        // The box above starts at the centre, over pixels 215 to 265 across and 110 to 160 down,
        // and moves 75 pixels right. So (240, 135) has just been uncovered, while (240, 190) was
        // never under it, and the two must match.
        stage.Engine.Draw(kept, Size.Rect);
        (fade.Alpha, above.AnchoredPosition) = (0.5f, new Vector2(300, 0));
        stage.Step();
        stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface);
        using (var shown = kept.PeekPixels())
            Assert.Equal(shown.GetPixelColor(240, 190), shown.GetPixelColor(240, 135));

        // A copy, because the next draws go to the kept surface itself. AssertSame disposes of it.
        var before = SKSurface.Create(Size);
        kept.Draw(before.Canvas, 0, 0, null);
        // The card moves 50 pixels, but the expected picture is the one from before the move, not
        // a whole painting of the stage.
        scene.Card.AnchoredPosition += new Vector2(200, 0);
        stage.Step();
        stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface);
        AssertSame(before, kept, "a card moved beneath");

        // Nothing in the scene changes here. Letting go must by itself bring out the card's
        // earlier move, still under a veil at 0.5.
        fade.StillsBeneath = false;
        stage.Step();
        stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface);
        AssertSame(Whole(stage), kept, "the cover let go");
    }

    /// <summary>
    /// The backdrop reaches 10 units past each edge of the view. Only the first case hides all
    /// beneath it; shifted down by 60, its top stops at 490 of 540, and turned by 45 degrees it
    /// leaves the card's corner bare. A painter that wrongly took such a backdrop for a full one
    /// would skip clearing there, and the card would leave a trail.
    /// </summary>
    [Theory]
    [InlineData("opaque, past every edge of the view", 1, 0, 0, 1)]
    [InlineData("see-through", 0.6f, 0, 0, 1)]
    [InlineData("turned", 1, 45, 0, 1)]
    [InlineData("short of an edge", 1, 0, 60, 1)]
    [InlineData("filled but for its top left quarter", 1, 0, 0, 0.75f)]
    public void A_card_that_flies_over_a_backdrop_leaves_no_trace_whether_or_not_the_backdrop_hides_all_beneath(
        string backdrop, float alpha, float turn, float shift, float filled)
    {
        using var stage = new Stage();
        var under = stage.Screen.AddChild(new Node("Backdrop").Sized(1940, 1100).At(0, -shift)
            .With(new Image("Background/Bg-1-2/01-new-york")
            {
                Colour = new Colour(0.7f, 0.69f, 0.77f, alpha),
                Fill = FillMethod.Clockwise,
                FillAmount = filled,
            }));
        under.LocalEulerAngles = new Vector3(0, 0, turn);
        // Near the top left corner, where a backdrop turned or shifted leaves the view bare; clear of a turned edge, which
        // Skia antialiases a shade differently when it is repainted.
        var card = stage.Screen.AddChild(Sprite().At(-800, 400));
        using var kept = SKSurface.Create(Size);
        stage.Engine.Draw(kept, Size.Rect);
        for (var step = 0; step < 3; step++)
        {
            // Steps of 7.5 by 2.5 pixels, so the card's edges fall between pixels and a region
            // rounded too tightly would leave a rim behind.
            card.AnchoredPosition += new Vector2(30, 10);
            stage.Step();
            Assert.NotEmpty(stage.Engine.Draw(kept, Size.Rect, Retained.OnSurface));
            AssertSame(Whole(stage), kept, $"step {step} over a backdrop {backdrop}");
        }
    }

    /// <summary>The next picture: on the kept surface, or as a screen that only shows it, on a new one painted whole.</summary>
    static SKSurface Show(Stage stage, SKSurface kept, Retained left)
    {
        // The surface handed in may be disposed of here, so the caller must go on with the one
        // returned.
        var surface = left == Retained.OnSurface ? kept : SKSurface.Create(Size);
        Assert.NotEmpty(stage.Engine.Draw(surface, Size.Rect, left));
        if (surface != kept)
            kept.Dispose();
        return surface;
    }

    /// <summary>The scene under a cover with a plane that crosses it.</summary>
    sealed class Covered : IDisposable
    {
        readonly FadeGroup fade = new() { IsCover = true, Alpha = 0 };
        readonly Node plane;

        public Covered()
        {
            plane = Sprite().Sized(100, 100);
            Scene = new Scene(Stage.Root, Stage.Screen);
            Stage.Root.AddChild(Canvas.Screen("Cover", 10, SortingLayer.Overlay))
                .AddChild(new Node("Veil").Stretched().With(new Image { Colour = SKColors.Indigo }, fade).Holding(plane));
        }

        /// <summary>
        /// Set by its initialiser, which runs before the constructor's body, where the scene and
        /// the cover are hung on it.
        /// </summary>
        public Stage Stage { get; } = new();

        public Scene Scene { get; }

        /// <summary>
        /// The plane moves ten pixels on each call. That gives Show a region to repaint even when
        /// the cover stays at 1 and hides the change beneath it.
        /// </summary>
        public void Step(float alpha, Action<Scene>? change)
        {
            Stage.Engine.Enter();
            (fade.Alpha, plane.AnchoredPosition) = (alpha, plane.AnchoredPosition + new Vector2(40, 0));
            change?.Invoke(Scene);
            Stage.Step();
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// The caller owns the surface; tests pass it straight to AssertSame, which disposes of it. It
    /// is drawn by the stage's own engine, so a reference that must share nothing with the painter
    /// under test needs a second stage.
    /// </summary>
    static SKSurface Whole(Stage stage)
    {
        var surface = SKSurface.Create(Size);
        stage.Engine.Draw(surface, Size.Rect);
        return surface;
    }

    /// <summary>
    /// Within a few levels of 255: clipped to a smaller area, Skia covers the antialiased edges of a path clip (a round fill)
    /// a shade differently. Anything left stale differs by far more.
    /// </summary>
    static void AssertSame(SKSurface expected, SKSurface actual, string? after = null)
    {

        const int Tolerance = 8;
        // Only the expected surface is disposed of, as the actual one is drawn on again by the
        // tests.
        using (expected)
        {
            using var want = expected.PeekPixels();
            using var got = actual.PeekPixels();
            var wanted = want.GetPixelSpan<byte>();
            var seen = got.GetPixelSpan<byte>();
            // Compares byte by byte, four to a pixel: byte 1930 belongs to pixel 482, which is (2,
            // 1). Subtracting bytes gives an int, so a negative difference does not wrap round.
            for (var i = 0; i < wanted.Length; i++)
                if (Math.Abs(wanted[i] - seen[i]) > Tolerance)
                    Assert.Fail($"After {after}: pixel ({i / 4 % Size.Width}, {i / 4 / Size.Width}) is {seen[i]}, not {wanted[i]}");
        }
    }

    /// <summary>A little of everything that draws, each in a place of its own on the 1920 by 1080 canvas.</summary>
    sealed class Scene
    {
        /// <summary>
        /// The names are looked up by the cover test too, so renaming one there breaks it. Each
        /// action has to alter a new scene visibly by itself, and repaint less than half of the
        /// view, to pass as a case of its own.
        /// </summary>
        public static readonly Dictionary<string, Action<Scene>> Changes = new()
        {
            ["a card moves"] = scene => scene.Card.AnchoredPosition += new Vector2(30, 10),
            ["a card turns"] = scene => scene.Card.LocalEulerAngles = new Vector3(0, 0, 12),
            ["a card is tinted"] = scene => scene.Card.Get<Image>().Colour = SKColors.Orange,
            ["a card goes"] = scene => scene.Card.SetActive(false),
            ["a card comes"] = scene => scene.Screen.AddChild(Box(SKColors.Teal).At(-300, -300)),
            ["a lower card rises"] = scene => scene.Under.Get<Image>().SortingOrder = 5,
            ["a label's text"] = scene => scene.Label.Get<Label>().Text = "Bye",
            ["a label types"] = scene => scene.Label.Get<Label>().VisibleCharacters = 2,
            ["a fill grows"] = scene => scene.Meter.Get<Image>().FillAmount = 0.7f,
            ["a clip narrows"] = scene => scene.Window.SizeDelta = new Vector2(150, 200),
            ["a fade"] = scene => scene.Window.Get<FadeGroup>().Alpha = 0.4f,
            ["a material"] = scene => scene.Card.Get<Image>().Material = Material.GrayScale,
            ["a rope sways"] = scene => scene.Rope.Get<LineRenderer>().Points[1] += new Vector3(0, 0.3f, 0),
        };

        public Scene(Node root, Node screen)
        {
            Screen = screen;
            // Overlaps the card by 140 by 180 units and lies beneath it, so that raising its
            // sorting order changes which of the two shows.
            Under = Box(SKColors.Navy).At(-560, 220);
            Card = Sprite().At(-500, 200);
            Label = new Node("Label").Sized(300, 100).At(500, 300).With(new Label(new TextStyle(), "Hello"));
            Meter = Box(SKColors.Gold).At(500, -300).Also(it => (it.Get<Image>().Fill, it.Get<Image>().FillAmount) =
                (FillMethod.Clockwise, 0.3f));
            // The white box is 400 wide in a window of 300, and the circle reaches past the top
            // and right edges, so the clip really cuts something and narrowing it to 150 shows.
            Window = new Node("Window").Sized(300, 200).At(-450, -250).With(new Clip { CornerRadius = 20 }, new FadeGroup())
                .Holding(Box(SKColors.White).Sized(400, 100), Sprite().At(60, 40));
            var line = new LineRenderer { Strokes = [new LineStroke(SKColors.Brown, 0.1f), new LineStroke(SKColors.Wheat, 0.05f, 0.1f)] };
            line.Points.AddRange([new Vector3(-1, 0, 0), new Vector3(0, -0.5f, 0), new Vector3(1, 0, 0)]);
            // Hung on the root and not on the screen canvas, so its points are not in canvas
            // units. "a rope sways" lifts the middle one from -0.5 to -0.2.
            Rope = new Node("Rope").With(line);
            screen.Holding(Box(SKColors.SlateGray).Sized(1900, 1060), Under, Card, Label, Meter, Window);
            root.AddChild(Rope);
        }

        public Node Screen { get; }
        public Node Under { get; }
        public Node Card { get; }
        public Node Label { get; }
        public Node Meter { get; }
        public Node Window { get; }
        public Node Rope { get; }
    }

    /// <summary>
    /// A composite of a few card pictures, turned and off the pixel grid as cards lie, a row of cards, and a wide veil that
    /// flies over them. Card
    /// pictures have clear edges, which are not antialiased: an antialiased turned edge comes out a few shades apart
    /// wherever a repainted region or a smaller surface cuts it.
    /// </summary>
    sealed class Desk
    {
        public Desk(Stage stage)
        {
            // Kept by name because the test tints and moves it inside the composite, whose picture
            // must then follow.
            Piece = Image.Of("Piece", "Gameplay/Cards/Glow").Sized(60, 60).At(-40, 50);
            Still = new Node("Still").At(-100.3f, 20.6f).With(new Composite()).Holding(
                Image.Of("Face", "Gameplay/Cards/Front").Sized(220, 300),
                Image.Of("Print", "Gameplay/Cards/Back").Sized(90, 120).At(20, -60), Piece);
            Still.LocalEulerAngles = new Vector3(0, 0, 9);
            // More than are composed at once, which the flyer, see-through, crosses together.
            var row = Enumerable.Range(0, 6).Select(i => new Node("Row").At(-500 + 190 * i, -330).With(new Composite())
                .Holding(Image.Of("Face", "Gameplay/Cards/Front").Sized(150, 210).Also(it => it.LocalEulerAngles = new(0, 0, 3))));
            // Given its place by the test at each step. At the first, (-420, -100), it spans -770
            // to -70 across and -550 to 350 up, over part of the still composite and the first
            // three cards of the row.
            Flyer = Box(Colour.Hex("#1b1464").WithAlpha(0.5f)).Sized(700, 900);
            stage.Screen.Holding(Box(SKColors.SlateGray).Sized(1900, 1060), Still).Holding(row).Holding(Flyer);
        }

        public Node Still { get; }
        public Node Piece { get; }
        public Node Flyer { get; }
    }

    static Node Box(Colour colour) => new Node("Box").Sized(200, 200).With(new Image { Colour = colour });

    static Node Sprite() => Image.Of("Sprite", "UI/Kit/Circle").Sized(200, 200);
}

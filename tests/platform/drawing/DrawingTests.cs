using System.Globalization;
using SkiaSharp;

namespace Tessaroo.Platform.Tests;

[Collection(nameof(Garbage))]
public sealed class DrawingTests
{
    [Fact]
    public void Layers_orders_groups_and_nested_canvases_decide_what_is_on_top()
    {
        using var stage = new Stage();
        var (upper, lower) = (Dot(SKColors.Red, order: 12), Dot(SKColors.Blue, order: 1));
        stage.Root.Holding(upper, lower);
        Assert.Equal(SKColors.Red, stage.ColourAt(0, 0));

        var lifted = Box(SKColors.Yellow);
        stage.Screen.Holding(lifted, Box(SKColors.Lime));
        Assert.Equal(SKColors.Lime, stage.ColourAt(0, 0));

        lower.Add(new SortingGroup { SortingLayer = SortingLayer.UI, SortingOrder = 1 });
        Assert.Equal(SKColors.Blue, stage.ColourAt(0, 0));

        lifted.Add(new Canvas { SortingOrder = 2 });
        Assert.Equal(SKColors.Yellow, stage.ColourAt(0, 0));
    }

    [Theory]
    [InlineData(FillMethod.FromLeft, -80, 0, -20, 0)]
    [InlineData(FillMethod.FromTop, 0, 80, 0, 20)]
    [InlineData(FillMethod.Clockwise, 50, 50, 50, -50)]
    [InlineData(FillMethod.Anticlockwise, -50, 50, 50, 50)]
    public void A_quarter_filled_image_shows_its_first_quarter(FillMethod fill, float inX, float inY, float outX, float outY)
    {
        using var stage = new Stage();
        var image = stage.Screen.AddChild(Box(SKColors.Red)).Get<Image>();
        (image.Fill, image.FillAmount) = (fill, 0.25f);

        Assert.Equal((SKColors.Red, SKColors.Black), (stage.ColourAt(inX, inY), stage.ColourAt(outX, outY)));
    }

    [Fact]
    public void Clips_and_fades_reach_everything_under_them_and_nothing_else()
    {
        using var stage = new Stage();
        var window = new Node("Window", Box(SKColors.White)).Sized(100, 100).With(new Clip(), new FadeGroup { Alpha = 0.5f });
        stage.Screen.Holding(window, Box(SKColors.Red).At(400, 0));

        Assert.InRange(stage.ColourAt(0, 0).Green, 126, 129);
        Assert.Equal((SKColors.Black, SKColors.Red), (stage.ColourAt(80, 0), stage.ColourAt(400, 0)));
    }

    [Fact]
    public void Materials_grey_a_picture_and_burn_it_away()
    {
        using var stage = new Stage();
        var coin = stage.Screen.AddChild(Image.Of("Coin", "Rewards/COIN")).Get<Image>();
        var whole = stage.ColourAt(0, 0);

        coin.Material = Material.GrayScale;
        Assert.True(stage.ColourAt(0, 0) is { Red: > 100 } grey && grey.Red == grey.Blue && whole.Red != whole.Blue);
        coin.Material = new Dissolve();
        Assert.InRange(stage.ColourAt(0, 0).Green - whole.Green, -8, 8);
        coin.Material = new Dissolve { Level = 1 };
        Assert.Equal(SKColors.Black, stage.ColourAt(0, 0));
    }

    [Fact]
    public void A_layered_picture_looks_like_so_many_of_it_and_an_undrawn_node_hides_its_tree()
    {
        using var stage = new Stage();
        var faint = Colour.White.WithAlpha(0.2f);
        var pile = new Node("Pile", [.. Enumerable.Range(0, 5).Select(_ => Sprite(faint))]).At(-300, 0);
        var layered = Sprite(faint).At(300, 0);
        layered.Get<Image>().Material = new Layered { Layers = 5 };
        stage.Screen.Holding(pile, layered);
        var (many, one) = (stage.ColourAt(-300, 0), stage.ColourAt(300, 0));
        Assert.InRange(many.Red, 165, 180);
        Assert.InRange(one.Red - many.Red, -2, 2);

        pile.IsDrawn = false;
        Assert.Equal(SKColors.Black, stage.ColourAt(-300, 0));
    }

    // A card painted as the cards buried beneath it, as it fades in and out, or moves whole.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_layered_picture_that_fades_or_moves_again_and_again_makes_no_garbage(bool fades)
    {
        using var stage = new Stage();
        var image = stage.Screen.AddChild(Sprite(Colour.White)).Get<Image>();
        image.Material = new Layered { Layers = 5 };
        using var kept = new KeptScreen(stage);
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                if (fades)
                    image.Colour = Colour.White.WithAlpha(0.2f + 0.1f * (i % 5));
                else
                    image.Node.AnchoredPosition = new Vector2(i % 5, 0);
                kept.Frame();
            }
        }
        Play(10);

        var perFrame = Garbage.BytesAFrame(50, () => Play(50));

        // Its filters, made anew at each frame with an array for one of them, were some 230 bytes; the closure of the
        // table that a whole one is painted with, made at every look for it, 24.
        Assert.True(perFrame <= 8, $"{perFrame:0} bytes a frame");
    }

    [Fact]
    public void The_blur_keeps_its_still_until_it_is_shown_anew()
    {
        using var stage = new Stage();
        var behind = stage.Screen.AddChild(Box(SKColors.Red));
        var blur = stage.Screen.AddChild(new Node("Blur").With(new BlurredBackdrop()));
        var before = stage.ColourAt(0, 0);
        Assert.InRange(stage.ColourAt(108, 0).Red, stage.ColourAt(600, 0).Red + 5, before.Red - 5);

        behind.Get<Image>().Colour = SKColors.Lime;
        Assert.Equal(before, stage.ColourAt(0, 0));
        blur.SetActive(false);
        blur.SetActive(true);
        Assert.True(stage.ColourAt(0, 0).Green > before.Green + 50);
    }

    [Fact]
    public void A_tinted_backdrop_looks_the_same_once_its_tint_is_kept()
    {
        using var stage = new Stage();
        stage.Root.AddChild(new Node("Backdrop").With(new SpriteRenderer("Background/Bg-1-2/01-new-york")
        {
            FillsView = true,
            Colour = new Colour(0.7f, 0.69f, 0.77f),
        }));
        var info = new SKImageInfo(480, 270);
        var pictures = Enumerable.Range(0, 3).Select(_ =>
        {
            using var surface = SKSurface.Create(info);
            stage.Engine.Draw(surface, info.Rect);
            using var pixels = surface.PeekPixels();
            return pixels.GetPixelSpan<byte>().ToArray();
        }).ToList();

        Assert.True(pictures[0].AsSpan().SequenceEqual(pictures[2]));
        Assert.NotEqual(SKColors.Black, stage.ColourAt(0, 0));
    }

    // A bar narrower than its two rounded ends, 60 units, squeezes them to fit. Once it stops, only the ends' outer edges
    // change, which are not antialiased while the bar grows: squeezed, at most a column of 40 pixels each, four channels
    // a pixel.
    [Theory]
    [InlineData(300, 1.3f, 200)]
    [InlineData(10, 0.4f, 2 * 40 * 4)]
    public void A_bar_that_grows_every_frame_makes_no_garbage_and_looks_as_it_will_once_it_stops(float width, float step,
        int changing)
    {
        using var stage = new Stage();
        var bar = stage.Screen.AddChild(Image.Of("Bar", "UI/Kit/FillGold").Sized(width, 60).At(-100, 0));
        using var kept = new KeptScreen(stage);
        void Grow(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                bar.SizeDelta += new Vector2(step, 0);
                kept.Frame();
            }
        }

        Grow(10);
        var perFrame = Garbage.BytesAFrame(100, () => Grow(100));
        Assert.True(perFrame <= 64, $"{perFrame:0.#} bytes a frame");

        using var moving = kept.Snapshot();
        kept.Frame();
        using var still = kept.Snapshot();
        Assert.InRange(Differences(moving, still).Count, 0, changing);
        Assert.NotEqual(SKColors.Black, stage.ColourAt(-100, 0));
    }

    // A quest's bar, narrower than its ends at first, fills from nothing now and then, a few frames at a time; or it shows
    // a little more done at each step, and rests between steps. Its squeezed picture, kept for only half a second, was
    // made again at each fill, some 390 bytes; at each step its whole was squeezed into a raster of its own, before the
    // slices were put together from it, some 550 bytes beside its picture at the new width and the cache's note of it.
    [Theory]
    [InlineData(true, 64)]
    [InlineData(false, 400)]
    public void A_bar_narrower_than_its_ends_that_moves_now_and_then_makes_little_garbage(bool fromNothing, int most)
    {
        using var stage = new Stage();
        var bar = stage.Screen.AddChild(Image.Of("Bar", "UI/Kit/FillGold").Sized(10, 60).At(-100, 0));
        using var kept = new KeptScreen(stage);
        void Play(int rounds)
        {
            for (var round = 0; round < rounds; round++)
                for (var frame = 0; frame < (fromNothing ? 40 : 3); frame++)
                {
                    bar.SizeDelta = fromNothing ? new Vector2(10 + 4 * Math.Min(frame, 3), 60)
                        : bar.SizeDelta + new Vector2(frame == 0 ? 1.5f : 0, 0);
                    kept.Frame();
                }
        }
        Play(5);

        var perRound = Garbage.BytesAFrame(20, () => Play(20));

        Assert.True(perRound <= most, $"{perRound:0} bytes a fill or step");
    }

    [Fact]
    public void A_label_that_counts_every_frame_makes_no_garbage_and_looks_as_it_will_once_it_stops()
    {
        var style = new TextStyle
        {
            Size = 54,
            Face = FontFace.Black,
            OutlineColour = new SKColor(0x23, 0x20, 0x4A),
            OutlineWidth = 5,
            ShadowColour = new SKColor(0x23, 0x20, 0x4A, 0x80),
            ShadowOffset = -4,
        };
        var counts = Enumerable.Range(0, 200).Select(count => (count * 37).ToString(CultureInfo.InvariantCulture)).ToArray();
        using var stage = new Stage();
        var label = CountOn(stage, style);
        using var kept = new KeptScreen(stage);
        void Show(string text)
        {
            label.Text = text;
            kept.Frame();
        }

        foreach (var count in counts[..20])
            Show(count);
        var perFrame = Garbage.BytesAFrame(180, () =>
        {
            foreach (var count in counts[20..])
                Show(count);
        });
        Assert.True(perFrame <= 64, $"{perFrame:0.#} bytes a frame");

        using var moving = kept.Snapshot();
        foreach (var _ in Enumerable.Range(0, 60))
            Show(counts[^1]);
        using var still = kept.Snapshot();
        // Painted straight, the glyphs are a little sharper than their picture, which lies between pixels.
        Assert.InRange(Differences(moving, still).Largest, 0, 100);

        using var other = new Stage();
        CountOn(other, style).Text = counts[^1];
        using var always = SKSurface.Create(KeptScreen.Size);
        other.Engine.Draw(always, KeptScreen.Size.Rect);
        using var shown = always.Snapshot();
        Assert.Equal(0, Differences(still, shown).Count);
        Show("");
        using var blank = kept.Snapshot();
        Assert.True(Differences(still, blank).Count > 2000, "The count shows.");
    }

    [Fact]
    public void A_rope_that_sways_every_frame_makes_no_garbage_and_looks_as_one_drawn_anew()
    {
        using var stage = new Stage();
        var rope = RopeOn(stage);
        using var kept = new KeptScreen(stage);
        void Sway(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                rope.Points[1] += new Vector3(0.004f, -0.003f, 0);
                kept.Frame();
            }
        }

        Sway(10);
        var perFrame = Garbage.BytesAFrame(100, () => Sway(100));
        // A path refilled by its own calls made a builder of its own after each draw, some 80 bytes a frame.
        Assert.True(perFrame <= 16, $"{perFrame:0.#} bytes a frame");

        using var swayed = kept.Snapshot();
        using var other = new Stage();
        var drawn = RopeOn(other);
        drawn.Points[1] = rope.Points[1];
        using var always = SKSurface.Create(KeptScreen.Size);
        other.Engine.Draw(always, KeptScreen.Size.Rect);
        using var shown = always.Snapshot();
        // Its edges, antialiased within what was repainted, come out a shade apart; a line left behind would show whole.
        Assert.InRange(Differences(swayed, shown).Largest, 0, 40);
        drawn.Points.Clear();
        other.Engine.Draw(always, KeptScreen.Size.Rect);
        using var blank = always.Snapshot();
        Assert.True(Differences(shown, blank).Count > 2000, "The rope shows.");
    }

    // A banner shows each quest's words in turn, and the same quest's again later, and the next scene's banner too.
    [Fact]
    public void A_label_that_shows_the_last_texts_again_lays_each_out_once()
    {
        string[] texts = ["Daily quest: Win 3 levels", "Daily quest: Collect 12 Aces", "Weekly quest: Win 4 levels in a row"];
        using var stage = new Stage();
        var label = new Label(new TextStyle { Size = 30, Wrap = true });
        var node = stage.Screen.AddChild(new Node("Detail").Sized(510, 72).With(label));
        using var kept = new KeptScreen(stage);
        void Show(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                label.Text = texts[i / 5 % texts.Length];
                kept.Frame();
            }
        }
        Show(15);

        var perFrame = Garbage.BytesAFrame(60, () => Show(60));

        // Laid out anew at each change, some 17 KB each.
        Assert.True(perFrame <= 64, $"{perFrame:0.#} bytes a frame");
        using var next = new Stage();
        var banner = new Label(label.Style) { Text = texts[1] };
        next.Screen.AddChild(new Node("Detail").Sized(510, 72).With(banner));
        var laying = Garbage.BytesAFrame(1, () => _ = banner.Layout);
        Assert.True(laying <= 1024, $"{laying:0} bytes to lay out a text shown before");
        var wide = label.Layout;
        node.Size = new Vector2(300, 72);
        Assert.NotSame(wide, label.Layout);
        Assert.True(label.Layout.Size.Width <= 300, "Laid out again in a narrower box.");
    }

    [Fact]
    public void A_card_that_changes_and_comes_to_rest_again_and_again_makes_no_garbage_and_shows_as_painted_whole()
    {
        using var stage = new Stage();
        var (print, veil) = CardUnderVeil(stage);
        var card = print.Node.Parent!;
        using var kept = new KeptScreen(stage);
        var frame = 0;
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++, frame++)
            {
                // A change, then rest: the card is painted piece by piece, then made one picture again, at the same size
                // or, where it lies otherwise across the pixel grid, at one a pixel narrower.
                if (frame % 6 == 0)
                    (print.Colour, card.AnchoredPosition) = (TintAt(frame), PlaceAt(frame));
                veil.AnchoredPosition = VeilAt(frame);
                kept.Frame();
            }
        }

        Play(24);
        var perFrame = Garbage.BytesAFrame(240, () => Play(240));
        Assert.True(perFrame <= 64, $"{perFrame:0.#} bytes a frame");

        using var other = new Stage();
        var (twinPrint, twinVeil) = CardUnderVeil(other);
        (twinPrint.Colour, twinVeil.AnchoredPosition) = (print.Colour, veil.AnchoredPosition);
        twinPrint.Node.Parent!.AnchoredPosition = card.AnchoredPosition;
        using var whole = SKSurface.Create(KeptScreen.Size);
        other.Engine.Draw(whole, KeptScreen.Size.Rect);
        using var shown = kept.Snapshot();
        using var wanted = whole.Snapshot();
        Assert.InRange(Differences(shown, wanted).Largest, 0, 8);

        static Colour TintAt(int frame) => (frame / 6 % 2 == 0 ? Colour.Hex("#e8702a") : Colour.Hex("#2a9de8")).WithAlpha(0.6f);
        static Vector2 VeilAt(int frame) => new(-300 + frame * 23 % 400, 0);
        static Vector2 PlaceAt(int frame) => new(frame / 12 % 2 == 0 ? -100.3f : -101.3f, 20.6f);
    }

    /// <summary>Moves the veil down a pixel a frame, for some frames, and counts the pictures made meanwhile.</summary>
    static int SweepVeil(Stage stage, KeptScreen kept, Node veil, int frames)
    {
        var made = 0;
        for (var i = 0; i < frames; i++)
        {
            veil.AnchoredPosition += new Vector2(0, 1);
            kept.Frame();
            made += stage.Engine.CompositesMadeInFrame;
        }
        return made;
    }

    // A fresh desk: every card is made one picture once it lies still, each at its own size.
    [Fact]
    public void Cards_that_come_to_rest_for_the_first_time_are_made_pictures_without_a_surface_each()
    {
        const int Cards = 12;
        using var stage = new Stage();
        stage.Screen.AddChild(Box(SKColors.SlateGray).Sized(1900, 1060));
        for (var i = 0; i < Cards; i++)
            stage.Screen.AddChild(Card(i));
        var veil = stage.Screen.AddChild(Box(Colour.Hex("#1b1464").WithAlpha(0.5f)).Sized(1900, 400));
        using var kept = new KeptScreen(stage);
        var made = 0;
        void Play(int frames) => made += SweepVeil(stage, kept, veil, frames);
        Play(1);

        var perCard = Garbage.BytesAFrame(Cards, () => Play(8));

        // A picture's own bookkeeping and its card's raster, about 800 B; a pixmap of its own to look at its pixels made
        // some 110 B more, a surface to paint it on 1.1 KB more.
        Assert.Equal(Cards, made);
        Assert.True(perCard <= 860, $"{perCard:0} bytes a card");
    }

    // Each new card's composite is noted when first painted, as every deal's are.
    [Fact]
    public void Cards_dealt_where_others_were_note_their_composites_without_garbage()
    {
        const int Cards = 12, Frames = 20;
        using var stage = new Stage();
        stage.Screen.AddChild(Box(SKColors.SlateGray).Sized(1900, 1060));
        // The row slides, so that its cards are never still and none is made a picture.
        var row = stage.Screen.AddChild(new Node("Row"));
        Node[] Deal() => [.. Enumerable.Range(0, Cards).Select(i => row.AddChild(Card(i)))];
        using var kept = new KeptScreen(stage);
        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                row.AnchoredPosition += new Vector2(1, 0);
                kept.Frame();
            }
        }
        // The first deal's cards, painted until their pictures are made at all their sizes, and gone, leave room in
        // the notes for the next one's.
        var first = Deal();
        Play(5);
        foreach (var card in first)
            card.Destroy();
        Play(60);
        Deal();

        var perCard = Garbage.BytesAFrame(Cards, () => Play(Frames));

        // A note as an object of its own was some 40 B a card.
        Assert.True(perCard <= 8, $"{perCard:0} bytes a card");
    }

    // Each deal's cards come to rest a few pixels smaller or larger than the last deal's did, and a level's cards may be
    // a quarter smaller than the last level's: a reach of 60 makes the first deal's pictures some 40 pixels larger a side.
    [Theory]
    [InlineData(12, 3)]
    [InlineData(60, 3)]
    [InlineData(3, 12)]
    public void Cards_that_come_to_rest_smaller_or_larger_than_others_did_take_up_their_pixels_without_garbage(int reach,
        int then)
    {
        const int Cards = 12;
        using var stage = new Stage();
        var (row, veil) = Desk(stage);
        using var kept = new KeptScreen(stage);
        var made = 0;
        void Play(int frames) => made += SweepVeil(stage, kept, veil, frames);
        var first = Deal(row, reach);
        Play(8);
        foreach (var card in first)
            card.Destroy();
        Play(60);
        Deal(row, then);
        Play(1);
        made = 0;

        var perCard = Garbage.BytesAFrame(Cards, () => Play(8));

        // Pixels of their own for each were some 370 B a card.
        Assert.Equal(Cards, made);
        Assert.True(perCard <= 64, $"{perCard:0} bytes a card");
        // Shown as the same cards are from pixels of their own size.
        using var other = new Stage();
        var (otherRow, otherVeil) = Desk(other);
        Deal(otherRow, then);
        using var fresh = new KeptScreen(other);
        for (var i = 8; i >= 0; i--)
        {
            otherVeil.AnchoredPosition = veil.AnchoredPosition - new Vector2(0, i);
            fresh.Frame();
        }
        using var shown = kept.Snapshot();
        using var wanted = fresh.Snapshot();
        Assert.Equal(0, Differences(shown, wanted).Count);

        // The veil crosses the row, so that its cards are painted every frame.
        static (Node Row, Node Veil) Desk(Stage stage)
        {
            stage.Screen.AddChild(Box(SKColors.SlateGray).Sized(1900, 1060));
            return (stage.Screen.AddChild(new Node("Row")),
                stage.Screen.AddChild(Box(Colour.Hex("#1b1464").WithAlpha(0.5f)).Sized(1900, 400)));
        }

        // A tag that reaches past its card makes the card's picture larger by as much.
        static Node[] Deal(Node row, int reach) => [.. Enumerable.Range(0, Cards).Select(i => row.AddChild(Card(i)
            .Holding(Box(Colour.Hex("#e8702a")).Sized(30, 30).At(50 + 1.5f * i + reach, 70 + 2 * i + reach))))];
    }

    // A popup's or a scene change's fade: what lies beneath it is copied up every frame.
    [Fact]
    public void Frames_beneath_a_fading_cover_copy_what_lies_beneath_without_garbage()
    {
        const int Frames = 20;
        using var stage = new Stage();
        stage.Screen.AddChild(Box(SKColors.SlateGray).Sized(1900, 1060));
        var fade = new FadeGroup { IsCover = true };
        stage.Root.AddChild(Canvas.Screen("Cover", 10, SortingLayer.Overlay))
            .AddChild(new Node("Veil").Stretched().With(new Image { Colour = SKColors.Indigo }, fade));
        using var kept = new KeptScreen(stage);
        void Fade(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                fade.Alpha = 0.2f + 0.3f * (i % 2);
                kept.Frame();
            }
        }
        Fade(4);

        var perFrame = Garbage.BytesAFrame(Frames, () => Fade(Frames));

        // A snapshot of what lies beneath, to copy it by, was some 100 B a frame.
        Assert.True(perFrame <= 16, $"{perFrame:0} bytes a frame");
    }

    /// <summary>The <paramref name="i"/>th of a row of cards, each of its own size.</summary>
    static Node Card(int i) => new Node("Card").At(-800 + i * 140, 0.3f).With(new Composite())
        .Holding(Image.Of("Face", "Gameplay/Cards/Front").Sized(100 + i * 3, 140 + i * 4));

    /// <summary>
    /// A card at rest, off the pixel grid, whose see-through print reaches past its edge, and a see-through veil that
    /// crosses it, so that it is repainted every frame.
    /// </summary>
    static (Image Print, Node Veil) CardUnderVeil(Stage stage)
    {
        var print = Image.Of("Print", "Gameplay/Cards/Back").Sized(90, 120).At(120, -40);
        stage.Screen.Holding(Box(SKColors.SlateGray).Sized(1900, 1060), new Node("Card").At(-100.3f, 20.6f)
            .With(new Composite()).Holding(Image.Of("Face", "Gameplay/Cards/Front").Sized(220, 300), print));
        var veil = stage.Screen.AddChild(Box(Colour.Hex("#1b1464").WithAlpha(0.5f)).Sized(150, 900));
        return (print.Get<Image>(), veil);
    }

    /// <summary>A dashed rope of three points across the middle of the view.</summary>
    static LineRenderer RopeOn(Stage stage)
    {
        var rope = new LineRenderer { Strokes = [new LineStroke(SKColors.Brown, 0.2f), new LineStroke(SKColors.Wheat, 0.1f, 0.1f)] };
        rope.Points.AddRange([new Vector3(-2, 0, 0), new Vector3(0, -0.5f, 0), new Vector3(2, 0, 0)]);
        stage.Root.AddChild(new Node("Rope").With(rope));
        return rope;
    }

    static Label CountOn(Stage stage, TextStyle style)
    {
        var label = new Label(style);
        stage.Screen.AddChild(new Node("Count").Sized(220, 70).At(-300, 100).With(label));
        return label;
    }

    /// <summary>A window's worth of pixels, kept from frame to frame and repainted where they changed, as on the CPU.</summary>
    sealed class KeptScreen(Stage stage) : IDisposable
    {
        public static readonly SKImageInfo Size = new(1280, 720);

        readonly SKSurface surface = SKSurface.Create(Size);
        Retained left = Retained.Nothing;

        /// <summary>Steps the stage once and paints what changed.</summary>
        public void Frame()
        {
            stage.Step();
            stage.Engine.Draw(surface, Size.Rect, left);
            left = Retained.OnSurface;
        }

        public SKImage Snapshot() => surface.Snapshot();

        public void Dispose() => surface.Dispose();
    }

    /// <summary>How many channels of all the pixels differ, and by how much at most.</summary>
    static (int Count, int Largest) Differences(SKImage one, SKImage other)
    {
        using var a = one.PeekPixels();
        using var b = other.PeekPixels();
        var x = a.GetPixelSpan<byte>();
        var y = b.GetPixelSpan<byte>();
        var (count, largest) = (0, 0);
        for (var i = 0; i < x.Length; i++)
        {
            count += x[i] != y[i] ? 1 : 0;
            largest = Math.Max(largest, Math.Abs(x[i] - y[i]));
        }
        return (count, largest);
    }

    static Node Box(Colour colour) => new Node("Box").Sized(200, 200).With(new Image { Colour = colour });

    static Node Sprite(Colour colour) =>
        Image.Of("Sprite", "UI/Kit/Circle").Sized(200, 200).Also(it => it.Get<Image>().Colour = colour);

    static Node Dot(Colour colour, int order) =>
        new Node("Dot").With(new SpriteRenderer("UI/Kit/Circle") { Colour = colour, SortingOrder = order });
}

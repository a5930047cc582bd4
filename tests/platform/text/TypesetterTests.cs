using CsCheck;
using SkiaSharp;

namespace Tessaroo.Platform.Tests;

public class TypesetterTests
{
    static readonly SKSize Box = new(600, 200);
    static readonly TextStyle Plain = new() { Size = 50 };
    static readonly Typesetter Setter = new(FontFolder(), _ => BlueSquare());

    [Theory]
    [InlineData("<color=#FF4000>1,000</color>", 5)]
    [InlineData("x2\n<size=50><sprite=0></size><b><i>a</i></b>", 5)]
    [InlineData("1 < 2 > 0", 9)]
    [InlineData("<size=big>a</b>", 11)]
    [InlineData("😀", 1)]
    public void Tags_are_invisible_and_anything_else_shows(string markup, int visible) =>
        Assert.Equal(visible, Markup.VisibleLength(markup));

    [Fact]
    public void Outside_text_cannot_carry_tags_or_line_breaks()
    {
        const string Name = "<size=900>Al\n<lt><sprite=0>";
        Assert.Equal(Name.Length, Markup.VisibleLength(Markup.Literal(Name)));
        Assert.Equal(Plain.Size, Setter.Lay(Markup.Literal(Name), Plain, new SKSize(5000, 5000)).Size.Height, 0.1);
    }

    [Fact]
    public void Text_shrinks_to_fit_and_is_cut_short_only_at_its_smallest()
    {
        var shrunk = Setter.Lay("Tagesgeschenk jetzt gleich abholen", Plain, Box);
        Assert.False(shrunk.Overflows);
        Assert.InRange(shrunk.Size.Width, Box.Width * 0.97, Box.Width + 0.1);

        var cut = Setter.Lay(new string('W', 80), Plain, Box);
        Assert.True(cut.Overflows);
        Assert.Equal(Plain.Size / 2, cut.Size.Height, 0.1);
        Assert.InRange(cut.Bounds.Width, Box.Width * 0.9, Box.Width);
    }

    [Fact]
    public void Wrapped_text_shrinks_rather_than_break_a_word()
    {
        var wrapped = Plain with { Wrap = true };
        var narrow = new SKSize(300, 400);
        Assert.True(Setter.Lay("Geschwindigkeit", wrapped, narrow).Size.Height < Plain.Size);
        Assert.True(Setter.Lay("Take a card now", wrapped, narrow).Size.Height > 2 * Plain.Size);
    }

    [Theory]
    [InlineData("HELLO 123")]
    [InlineData("ΚΑΡΤΑ")]
    [InlineData("ИГРА")]
    [InlineData("العب الآن مرة أخرى")]
    public void Every_script_sits_in_the_middle_of_its_box(string text)
    {
        var ink = Setter.Lay(text, Plain, Box).Bounds;
        Assert.Equal(Box.Width / 2, ink.MidX, 4.0);
        Assert.Equal(Box.Height / 2, ink.MidY, 5.0);
        Assert.All(text, character => Assert.True(Setter.CanDraw(character)));
    }

    [Theory]
    [InlineData("<sprite=0> coins to play", true)]
    [InlineData("<sprite=0> عملات للعب", false)]
    public void Typing_starts_where_the_reader_starts_and_moves_nothing(string markup, bool startsLeft)
    {
        var layout = Setter.Lay(markup, Plain, Box);
        var begun = Ink(layout, 1, SKColors.Blue);
        Assert.Equal(begun, Ink(layout, int.MaxValue, SKColors.Blue));
        Assert.Equal(startsLeft, begun.Average(pixel => pixel % Box.Width) < Box.Width / 2);
        Assert.Empty(Ink(layout, 1, SKColors.White));
        Assert.ProperSubset(Ink(layout, int.MaxValue, SKColors.White), Ink(layout, 5, SKColors.White));
    }

    [Fact]
    public void An_outline_never_covers_a_neighbouring_letter()
    {
        const string Text = "mm<color=#FF0000>mm</color>mm";
        var bare = Setter.Lay(Text, Plain, Box);
        var outlined = Setter.Lay(Text, Plain with { OutlineColour = SKColors.Black, OutlineWidth = 16 }, Box);
        Assert.NotEmpty(Ink(bare, int.MaxValue, SKColors.Red));
        Assert.Subset(Ink(outlined, int.MaxValue, SKColors.Red), Ink(bare, int.MaxValue, SKColors.Red));
    }

    [Fact]
    public void Any_markup_can_be_set_from_any_thread()
    {
        string[] parts =
            ["<b>", "</size>", "<size=90>", "<sprite=0>", "<", "\n", " ", "ab", "عربي", "λ", "\u0301", "\u200F", "\uD800"];
        var piece = Gen.Int[0, parts.Length - 1].Select(index => parts[index]);
        Gen.Select(piece.Array[0, 30], Gen.Bool, Gen.Float[0, 500]).Sample((pieces, wrap, width) =>
        {
            var layout = Setter.Lay(string.Concat(pieces), Plain with { Wrap = wrap }, new SKSize(width, 150));
            Assert.True(layout.Overflows || layout.Size.Width <= width + 0.1);
        }, iter: 500, threads: 4);
    }

    static HashSet<int> Ink(TextLayout layout, int visibleCharacters, SKColor colour)
    {
        using var bitmap = new SKBitmap((int)Box.Width, (int)Box.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        layout.Paint(canvas, visibleCharacters);
        return [.. bitmap.Pixels.Index().Where(pixel => pixel.Item == colour).Select(pixel => pixel.Index)];
    }

    static SKPicture BlueSquare()
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Color = SKColors.Blue };
        var frame = SKRect.Create(10, 10);
        recorder.BeginRecording(frame).DrawRect(frame, paint);
        return recorder.EndRecording();
    }

    static string FontFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tessaroo.slnx")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "assets", "Fonts");
    }
}

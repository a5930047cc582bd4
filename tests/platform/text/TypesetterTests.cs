/*
 * Lays out text with the fonts in the assets folder and checks the measured sizes or the painted
 * pixels. Lay returns a TextLayout, Painted draws it on a black bitmap of the size of Box, and Ink
 * picks out the pixels of exactly one colour. Sprites are drawn as blue squares and tagged letters
 * in red, which sets them apart from the rest. The tests share one static Setter, and one of them
 * calls it from several threads.
 */
using CsCheck;
using SkiaSharp;

namespace Tessaroo.Platform.Tests;

public class TypesetterTests
{
    static readonly SKSize Box = new(600, 200);
    static readonly TextStyle Plain = new() { Size = 50 };
    static readonly Typesetter Setter = new(FontFolder(), _ => BlueSquare());

    /// <summary>
    /// A line break and a sprite count as one character each, as does an emoji of two UTF-16 units.
    /// A tag with a bad value shows as text, so "&lt;size=big&gt;a" counts 11, while the unmatched
    /// closing tag after it stays hidden.
    /// </summary>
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
        // The box is too large to cause shrinking, so the height of a single plain line proves
        // that neither the size tag nor the line break took effect.
        Assert.Equal(Plain.Size, Setter.Lay(Markup.Literal(Name), Plain, new SKSize(5000, 5000)).Size.Height, 0.1);
    }

    [Fact]
    public void Text_shrinks_to_fit_and_is_cut_short_only_at_its_smallest()
    {
        var shrunk = Setter.Lay("Tagesgeschenk jetzt gleich abholen", Plain, Box);
        Assert.False(shrunk.Overflows);
        // The lower bound catches text shrunk further than the box demands.
        Assert.InRange(shrunk.Size.Width, Box.Width * 0.97, Box.Width + 0.1);

        var cut = Setter.Lay(new string('W', 80), Plain, Box);
        Assert.True(cut.Overflows);
        // Shrinking stops at half the style's size, here 25, and only then is text cut.
        Assert.Equal(Plain.Size / 2, cut.Size.Height, 0.1);
        Assert.InRange(cut.Bounds.Width, Box.Width * 0.9, Box.Width);
    }

    [Fact]
    public void Wrapped_text_shrinks_rather_than_break_a_word()
    {
        var wrapped = Plain with { Wrap = true };
        var narrow = new SKSize(300, 400);
        // Less than one plain line high, so the word was shrunk to stay on one line.
        Assert.True(Setter.Lay("Geschwindigkeit", wrapped, narrow).Size.Height < Plain.Size);
        // More than 100 high at no more than 50 a line, so the text took at least three lines.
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
        // The box drawn for a missing character would be centred too, so position alone does not
        // prove that the fonts cover the script.
        Assert.All(text, character => Assert.True(Setter.CanDraw(character)));
    }

    [Theory]
    [InlineData("<sprite=0> coins to play", true)]
    [InlineData("<sprite=0> عملات للعب", false)]
    public void Typing_starts_where_the_reader_starts_and_moves_nothing(string markup, bool startsLeft)
    {
        var layout = Setter.Lay(markup, Plain, Box);
        // The sprite is the first character, so one visible character shows it alone. Its pixels
        // must be the same once everything shows, or the text would shift while typing.
        var begun = Ink(layout, 1, SKColors.Blue);
        Assert.Equal(begun, Ink(layout, int.MaxValue, SKColors.Blue));
        // A pixel's index modulo the width is its column, so the average tells which half the
        // sprite is in: the right one for Arabic.
        Assert.Equal(startsLeft, begun.Average(pixel => pixel % Box.Width) < Box.Width / 2);
        Assert.Empty(Ink(layout, 1, SKColors.White));
        // The larger set comes first in this assertion.
        Assert.ProperSubset(Ink(layout, int.MaxValue, SKColors.White), Ink(layout, 5, SKColors.White));
    }

    [Fact]
    public void An_outline_never_covers_a_neighbouring_letter()
    {
        const string Text = "mm<color=#FF0000>mm</color>mm";
        var bare = Setter.Lay(Text, Plain, Box);
        // The outline is as black as the background, so it shows only by hiding red pixels, which
        // it would do if a neighbour's outline were painted over the coloured letters.
        var outlined = Setter.Lay(Text, Plain with { OutlineColour = SKColors.Black, OutlineWidth = 16 }, Box);
        Assert.NotEmpty(Ink(bare, int.MaxValue, SKColors.Red));
        Assert.Subset(Ink(outlined, int.MaxValue, SKColors.Red), Ink(bare, int.MaxValue, SKColors.Red));
    }

    [Fact]
    public void Any_markup_can_be_set_from_any_thread()
    {
        // Holds unclosed and unmatched tags, a combining mark, a direction mark and half a
        // surrogate pair, none of which may make Lay throw.
        string[] parts =
            ["<b>", "</size>", "<size=90>", "<sprite=0>", "<", "\n", " ", "ab", "عربي", "λ", "\u0301", "\u200F", "\uD800"];
        var piece = Gen.Int[0, parts.Length - 1].Select(index => parts[index]);
        Gen.Select(piece.Array[0, 30], Gen.Bool, Gen.Float[0, 500]).Sample((pieces, wrap, width) =>
        {
            var layout = Setter.Lay(string.Concat(pieces), Plain with { Wrap = wrap }, new SKSize(width, 150));
            // Widths go down to 0, where text cannot fit and must report that it overflows.
            Assert.True(layout.Overflows || layout.Size.Width <= width + 0.1);
        }, iter: 500, threads: 4);
    }

    /// <summary>
    /// The refused texts hold other scripts, a tag, a closing space, a combining mark or more than
    /// fits on the line.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("1,234,567", true)]
    [InlineData("+25 Av To x2", true)]
    [InlineData("Wooooooooooooooooooooooo", true)]
    [InlineData("ИГРА 10%", true)]
    [InlineData("ΚΑΡΤΑ", false)]
    [InlineData("العب 12", false)]
    [InlineData("खेलें", false)]
    [InlineData("游戏", false)]
    [InlineData("<b>12</b>", false)]
    [InlineData("12 ", false)]
    [InlineData("ffi\u0301", false)]
    [InlineData("W W W W W W W W W W W W W W W W W W W W W W W W W W W W W W", false)]
    public void A_text_is_set_again_in_place_only_where_one_simple_line_sets_it_exactly(string text, bool quick)
    {
        // Outline, shadow and right alignment are all set so that the pixel comparison covers them
        // as well.
        var outlined = Plain with { OutlineColour = SKColors.Red, OutlineWidth = 6, ShadowOffset = -5, Align = TextAlign.Right };
        var kept = new TextLayout();
        Assert.Equal(quick, Setter.TrySetAgain(kept, text, outlined, Box));
        if (quick)
            AssertSame(Setter.Lay(text, outlined, Box), kept);
    }

    [Fact]
    public void Any_text_set_again_in_place_looks_as_it_does_when_set_anew()
    {
        string[] parts = ["1", "7", "0", ",", ".", " ", "Wo", "AV", "fi", "ä", "ж", "λ", "ع", "<i>", "\u0301", "%", "x"];
        var piece = Gen.Int[0, parts.Length - 1].Select(index => parts[index]);
        // One layout is used for all samples, so anything left over from an earlier text would
        // show in a later one. This and the counter are why the sampling keeps to one thread.
        var kept = new TextLayout();
        var setAgain = 0;
        Gen.Select(piece.Array[1, 12], Gen.Float[20, 700], Gen.Int[0, 2]).Sample((pieces, width, align) =>
        {
            var text = string.Concat(pieces);
            var style = Plain with { Align = (TextAlign)align, VAlign = (TextVAlign)align, OutlineWidth = 4, ShadowOffset = 3 };
            var box = new SKSize(width, 120);
            // A refusal passes as it stands; the counter below makes sure that enough texts get
            // past this point.
            if (!Setter.TrySetAgain(kept, text, style, box))
                return true;
            setAgain++;
            return Same(Setter.Lay(text, style, box), kept);
        }, iter: 300, threads: 1);
        // About one random text in five is plain enough; far fewer would mean the property was hardly tried.
        Assert.InRange(setAgain, 20, 300);
    }

    static void AssertSame(TextLayout expected, TextLayout actual)
    {
        Assert.Equal(expected.Size, actual.Size);
        Assert.Equal(expected.Bounds, actual.Bounds);
        Assert.Equal(Pixels(expected), Pixels(actual));
    }

    /// <summary>
    /// Compares what AssertSame does, but returns the answer for the sampler to judge.
    /// </summary>
    static bool Same(TextLayout expected, TextLayout actual) =>
        expected.Size == actual.Size && expected.Bounds == actual.Bounds && Pixels(expected).SequenceEqual(Pixels(actual));

    static byte[] Pixels(TextLayout layout)
    {
        using var bitmap = Painted(layout, int.MaxValue);
        return bitmap.Bytes;
    }

    /// <summary>
    /// Each index is row times width plus column. Blended pixels at the edges of letters match no
    /// colour exactly and are left out.
    /// </summary>
    static HashSet<int> Ink(TextLayout layout, int visibleCharacters, SKColor colour)
    {
        using var bitmap = Painted(layout, visibleCharacters);
        return [.. bitmap.Pixels.Index().Where(pixel => pixel.Item == colour).Select(pixel => pixel.Index)];
    }

    /// <summary>
    /// The caller owns the bitmap and has to dispose it.
    /// </summary>
    static SKBitmap Painted(TextLayout layout, int visibleCharacters)
    {
        var bitmap = new SKBitmap((int)Box.Width, (int)Box.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        layout.Paint(canvas, visibleCharacters);
        return bitmap;
    }

    static SKPicture BlueSquare()
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Color = SKColors.Blue };
        var frame = SKRect.Create(10, 10);
        recorder.BeginRecording(frame).DrawRect(frame, paint);
        return recorder.EndRecording();
    }

    /// <summary>
    /// Climbs from the test's output folder to the one that holds Tessaroo.slnx, so the tests have
    /// to run from somewhere beneath it.
    /// </summary>
    static string FontFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Tessaroo.slnx")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "assets", "Fonts");
    }
}

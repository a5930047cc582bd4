/*
 * Runs the warmup to its end against a small magenta screen, then reads its picture cell by cell
 * and the screen pixel by pixel. A kind's place in Warmup.Names is also the number of its cell.
 * The other test holds the listed materials to the concrete Material types that reflection finds.
 */
using SkiaSharp;

namespace Tessaroo.Platform.Tests;

/// <summary>The hidden painting that shows a graphics driver every kind of painting before a screen first needs it.</summary>
public sealed class WarmupTests
{
    [Fact]
    public void Every_kind_paints_in_a_cell_of_its_own_within_a_frame_each_and_nothing_on_the_screen()
    {
        using var warmup = new Warmup();
        using var screen = SKSurface.Create(new SKImageInfo(64, 36));
        screen.Canvas.Clear(SKColors.Magenta);

        var kinds = Warmup.Names.ToList();
        // One Paint for each name at most, so a warmup that needs a frame more leaves the loop
        // undone and fails below.
        for (var frame = 0; frame < kinds.Count && !warmup.IsDone; frame++)
            warmup.Paint(screen);

        Assert.True(warmup.IsDone);
        using var picture = warmup.Picture!.Snapshot();
        using var pixels = SKBitmap.FromImage(picture);
        var empty = kinds.Where((_, cell) => !HasPaint(pixels, cell)).ToList();
        Assert.True(empty.Count == 0, $"Painted nothing: {string.Join(", ", empty)}");
        using var shown = SKBitmap.FromImage(screen.Snapshot());
        Assert.All(shown.Pixels, pixel => Assert.Equal(SKColors.Magenta, pixel));
    }

    [Fact]
    public void Every_material_is_among_the_kinds_painted()
    {
        var materials = typeof(Material).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Material)) && !type.IsAbstract)
            .Select(type => type.Name);
        var painted = Warmup.Materials.Select(material => material.GetType().Name);
        // Sorted and compared whole, so a material listed twice fails just as one left out does.
        Assert.Equal(materials.Order(), painted.Order());
        Assert.All(painted, name => Assert.Contains(Warmup.Names, kind => kind.StartsWith(name, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Cells lie side by side from the left: cell 2 covers x from 2 * Cell up to, but not
    /// including, 3 * Cell.
    /// </summary>
    static bool HasPaint(SKBitmap pixels, int cell)
    {
        for (var y = 0; y < Warmup.CellHeight; y++)
            for (var x = cell * Warmup.Cell; x < (cell + 1) * Warmup.Cell; x++)
                if (pixels.GetPixel(x, y).Alpha > 0)
                    return true;
        return false;
    }
}

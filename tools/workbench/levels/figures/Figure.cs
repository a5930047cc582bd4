/*
 * Supplies the shapes that desks are built from: figures as functions from a size to a list of
 * places, and narrow wings as finished lists. Arrangement draws the figures, centres them and
 * flattens tall ones to fit its band, then combines them with wings or repeats them side by side.
 * Coordinates therefore matter only in relation to each other within a shape. The order of places
 * matters as well, because LevelManager lays them in turn and puts each card above those it
 * touches, so what is listed later in a figure lies on top.
 */
using static Tessaroo.Workbench.Levels.Strokes;

namespace Tessaroo.Workbench.Levels;

/// <summary>A hand-designed shape, drawn in size 0, 1 or 2.</summary>
sealed record Figure(string Name, Func<int, Place[]> Draw)
{
    /// <summary>
    /// Arrangement draws every figure once for each size from 0 up to this number, and drops a
    /// result that reaches too far to the side. Raising it would call all the formulas with n = 3,
    /// which several tables do not provide for: castle has four row lengths and takes 2 + n of
    /// them, wheel and star have three radii and take 1 + n, so size 2 already uses up each table.
    /// Taking more than there are raises no error; the figure just stops growing in that part.
    /// </summary>
    public const int Sizes = 3;

    /// <summary>
    /// Much of the growth rests on integer division: n / 2 is 0, 0 and 1 for the three sizes, while
    /// n / 2f keeps the half. Braids thus asks for 3 strands of 4, then 4 of 4, then 5 of 5, and k
    /// % 2 * -36 + 18 tilts its cards by 18 and -18 in turn. The position in this list counts too:
    /// LayoutMaker gives its candidates random numbers in this order, so adding, removing or moving
    /// a figure can change levels that do not use it, and their measured draw counts then no longer
    /// belong to the layout.
    /// </summary>
    public static IReadOnlyList<Figure> All { get; } =
    [
        // Stacks
        new("peak", n => Triangle(4 + n)),
        new("twin peaks", n => Pair(Triangle(3 + n).Moved(2.65f + 0.85f * n, 0))),
        new("three peaks", n => [.. Many(3, i => Triangle(3).Moved(5.1f * (i - 1), 0)), .. Many(n, i => Row(10 - i, -2.2f - i))]),
        new("funnel", n => Rows([.. Enumerable.Range(2, 3 + n).Reverse()])),
        new("diamond", n => Rows(1 + n, 2 + n, 3 + n, 2 + n, 1 + n)),
        new("hourglass", n =>
        [
            .. Rows(3 + n, 2 + n).Moved(0, 1.95f),
            .. Rows(3 + n, 2 + n).UpsideDown().Moved(0, -1.95f),
            .. Row(1 + n, 0),
        ]),
        new("bricks", n => Rows(3 + 2 * n, 4 + 2 * n, 3 + 2 * n, 4 + 2 * n)),
        new("colonnade", n => Many(4 + n, i => Column(3 + n, (i - (3 + n) / 2f) * 2.1f))),
        new("stairs", n => Many(4 + n, i => Line(1 + i, new(1.9f * i, -2.5f + i), new(1.9f * i, -2.5f)))),
        new("pagoda", n => Many(3, i =>
            [.. Row(1 + i + n, 2.2f - 2 * i), .. Pair(new Place(0.85f * (i + n) + 1.3f, 1.7f - 2 * i, 65))])),
        new("castle", n =>
        [
            .. Rows([.. new[] { 3, 2, 3, 2 }.Take(2 + n)]).Moved(0, -0.6f),
            .. Pair(Column(3 + n, 3.6f)),
            new(0, 2.7f),
        ]),
        new("crown", n =>
        [
            .. Line(2 + n, new(0, 2.6f), new(0, 0)),
            .. Pair(Line(2 + n, new(4, 2, -25), new(2.5f, -0.2f, -15))),
            .. Row(4, -1.4f),
            .. Row(3, -2.5f),
        ]),

        // Fans and wheels
        new("fan", n => [.. Pair(Arc(3 + n, 7, 36 + 4 * n, 8)), .. Pair(Arc(2 + n, 4.6f, 34 + 6 * n, 12)), Radial(2.6f, 0)]),
        new("peacock", n =>
        [
            .. Many(2 + n / 2, i => Arc(5 + n, 5.2f - 1.1f * i, -65 - 6 * n, 65 + 6 * n)),
            new(0, 1),
            new(0, 0),
        ]),
        new("rainbow", n => Many(2 + n / 2, i => Pair(Arc(3 + n - i / 2, 5.6f - 1.5f * i, 12 + 5 * i, 76, 1.15f)))),
        new("wheel", n =>
        [
            .. Spokes(6, 0, [.. new[] { 2.9f, 2.3f, 1.75f }.Take(1 + n)]),
            .. Spokes(6 * Math.Max(0, 1 - n), 30, 2.2f),
            new(0, 0),
        ]),
        new("flower", n => [.. Spokes(6 + n, 0, 2.8f), .. Spokes(4 + n, 45, 2), .. Spokes(n, 0, 0.9f), new(0, 0)]),
        new("wreath", n =>
        [
            .. Pair(Arc(3 + n, 2.7f, 18, 75, 1.7f)),
            .. Pair(Arc(3 + n, 2.7f, 162, 105, 1.7f)),
            .. Row(1 + n, 0),
        ]),
        new("star", n => [.. Spokes(5, 36, 1.7f), .. Spokes(5, 0, [.. new[] { 3f, 2.3f, 1.6f }.Take(1 + n)]), new(0, 0)]),
        new("windmill", n => [.. Many(2 + n, i => [.. Spokes(4, 45 + 7 * i, 3.7f - 2 * i / (1f + n))]), new(0, 0)]),
        new("spiral", n => Many(2, arm =>
            Each(5 + 2 * n, i => Radial(1.2f + i * 2f / (4 + 2 * n), 180 * arm + i * 160f / (4 + 2 * n), 1.4f)))),

        // Ribbons
        new("braids", n => Many(3 + n, i =>
            Each(4 + n / 2, k => new(3 * (i - 1 - n / 2f) + (k % 2 - 0.5f) * 0.6f, -1.15f * k, k % 2 * -36 + 18)))),
        new("waves", n => Many(2, row =>
            Pair(Each(3 + n, i => new(0.9f + 1.2f * i, 3 * row + 0.8f * MathF.Cos(1.1f * i), -28 * MathF.Sin(1.1f * i)))))),
        new("zigzag", n => Many(3, i => Row(4 + 2 * n - i % 2, 1.5f - 1.5f * i, step: 2.1f, angle: i % 2 * -40 + 20))),
        new("saltire", n =>
        [
            .. Pair(Line(2 + n, new(3.2f + n * 0.6f, 2.5f, -50), new(1.4f, 1.1f, -50))),
            .. Pair(Line(2 + n, new(3.2f + n * 0.6f, -2.5f, 50), new(1.4f, -1.1f, 50))),
            new(0, 0),
        ]),
        new("chevrons", n => Many(2, row => [.. Pair(Line(2 + n, new(2.6f + n, 0.9f + 0.35f * n, 20), new(1.3f, 0.45f, 20)))
            .Moved(0, -2.9f * row), new(0, -2.9f * row)])),
        new("bow", n => [.. Pair(Many(2 + n / 2, i => Arc(3 + n % 2 - i / 2, 4.4f - 1.2f * i, 58, 122))), new(0, 0)]),
        new("bridge", n =>
        [
            .. Pair(Column(2 + n, 4.3f, 0.9f).Moved(0, -0.9f)),
            .. Pair(Arc(3 + n / 2, 7, 6, 38).Moved(0, -4.4f)),
            .. Row(2 + n / 2, -1.8f, 2.1f),
        ]),
        new("heart", n =>
        [
            .. Pair(Arc(4 + n, 1.6f, -50, 110, 1.25f).Moved(2.1f, 1.1f)),
            .. Pair(Line(2 + n, new(3.1f, -0.7f, -40), new(1, -2.1f, -50))),
            new(0, -2.7f),
        ]),

        // Living things
        new("butterfly", n =>
        [
            .. Pair(Arc(3 + n, 3.6f, 42, 80)),
            .. Pair(Arc(2 + n, 3, 112, 145)),
            .. Pair(Radial(2.1f, 60)),
            .. Column(3, 0, 1.3f),
        ]),
        new("fish", n =>
        [
            .. Many(2, side => Line(2 + n / 2, new(4.6f, 1.9f - 3.8f * side, side * 90 - 45),
                new(3.4f, 0.8f - 1.6f * side, side * 90 - 45))),
            .. Many(5, i => Column(new[] { 1, 2, 2 + (n + 1) / 2, 2, 1 }[i], 2 - 1.3f * i, 2.2f)),
        ]),
        new("gull", n =>
        [
            .. Pair(Each(4 + n, i => new(5 + n * 0.7f - i * (3.7f + 0.7f * n) / (3 + n),
                1.9f * MathF.Sin(0.9f + i * 2f / (3 + n)), 22 * (i - 1.5f) * 3 / (3 + n)))),
            .. Pair(new Place(0.8f, -2.5f, 25)),
            .. Column(2 + n, 0, 0.9f).Moved(0, -0.2f),
        ]),
        new("crab", n =>
        [
            .. Pair(Line(2 + n, new(2.7f, 0.4f, -55), new(4.1f, 2.6f, 15))),
            .. Pair(Line(1 + n, new(2.7f, -2, 55), new(4.2f, -2.6f, 35))),
            .. Rows(2, 3, 2).Moved(0, -0.5f),
        ]),
        new("turtle", n =>
        [
            .. Spokes(4, 52, 3.6f + 0.3f * n),
            .. Pair(new Place(3.4f + 0.5f * n, 0, 90)),
            .. n == 0 ? Rows(2, 3, 2) : Rows(1 + n, 2 + n, 3 + n, 2 + n, 1 + n),
        ]),
        new("palm", n =>
        [
            .. Line(3 + n, new(0.4f, -2.8f, 8), new(0, 0.4f, -4)),
            .. Pair(Line(2 + n, new(4.2f, 1.9f, 70), new(1.5f, 2.6f, -65))),
            .. Pair(Line(2, new(3.3f, -1, 35), new(2, 0.2f, 55))),
            new(0, 2.6f),
        ]),

        // Ways to travel
        new("sailboat", n =>
        [
            .. Many(3, i => Line(1 + i, new(-0.2f, 2.7f - 1.1f * i), new(-0.2f + 1.6f * i, 2.7f - 1.1f * i))),
            .. Line(1 + n, new(-2.2f, 0.5f + 0.7f * n, -15), new(-2.9f, 0.5f, -15)),
            .. Pair(Line(2 + n, new(4, -1.9f, -55), new(1.1f, -2.7f, -90))),
        ]),
        new("airliner", n =>
        [
            .. Pair(Line(3 + n, new(4.4f + 0.5f * n, -0.4f, 65), new(1.4f, 0.9f, 65))),
            .. Pair(new Place(1.4f, -2.6f, 60)),
            .. Line(3 + n, new(0, -2.3f), new(0, 2.7f)),
        ]),
        new("train", n => Many(2 + n, i => [.. Rows(1, 2).Moved(4 * i, 0.6f), .. Row(2, -1.5f, 2, angle: 45).Moved(4 * i, 0)])),
        new("balloon", n =>
        [
            .. Pair(Arc(3 + n, 1.9f, 25, 135, 1.5f).Moved(0, 1)),
            .. Column(1 + n, 0, 0.7f).Moved(0, 1),
            .. Pair(new Place(1, -1.9f, -20)),
            new(0, -2.7f, 90),
        ]),
        new("anchor", n =>
        [
            .. Pair(Line(1 + n / 2, new(1.8f + n / 2, 1.9f, 90), new(1.7f, 1.9f, 90))),
            .. Pair(Arc(3 + n, 2.9f, 105, 160, 1.5f)),
            .. Line(3 + n, new(0, -2.6f), new(0, 2.7f)),
        ]),
        new("parasol", n =>
        [
            .. Line(3, new(0, 0), new(0, -2.7f)),
            new(1.2f, -2.7f, 90),
            .. Pair(Arc(3 + n, 5, 55, 11).Moved(0, -2.3f)),
            .. Pair(Line(1 + n, new(2 + n * 0.5f, -0.1f, -25), new(1.8f, 0.2f, -15))),
        ]),
        new("rocket", n =>
        [
            .. Pair(Line(2 + n, new(3.1f, -2.7f, 25), new(2, -0.6f, 25))),
            .. Pair(Line(3 + n, new(0.85f, -2.2f), new(0.85f, 1.5f))),
            new(0, 2.7f),
        ]),
    ];

    /// <summary>Narrow shapes that stand on both sides of a figure, to bring a desk up to size.</summary>
    public static IReadOnlyList<Place[]> Wings { get; } =
    [
        .. Enumerable.Range(2, 5).Select(count => Column(count, 0, 1)),
        .. Enumerable.Range(3, 5)
            .Select(count => Line(count, new(0.3f, 0.4f * count - 0.4f, 14), new(-0.3f, 0.4f - 0.4f * count, -14))),
        .. Enumerable.Range(2, 5).Select(count => Column(count, 0, Math.Min(0.5f, 1.3f / (count - 1))).Moved(0, 1.9f))
            .Select<Place[], Place[]>(stack => [.. stack, .. stack.UpsideDown()]),
        .. Enumerable.Range(4, 3).Select(count => Pair(Line(count, new(1, 0.45f * count, -8), new(0.85f, -0.45f * count)))),
        .. Enumerable.Range(8, 4).Select(count => Each(count, i => new(i % 2 * 0.4f - 0.2f, -0.55f * i, i % 2 * 16 - 8))),
        Rows(1, 2), Rows(1, 2, 1), Rows(2, 1, 2), Rows(1, 2, 1, 2), Rows(2, 1, 2, 1, 2), Rows(2, 2, 2, 2, 2),
    ];
}

namespace Tessaroo.Workbench.Levels;

/// <summary>Where a card lies, in world units from the middle of its figure, and its anticlockwise tilt.</summary>
readonly record struct Place(float X, float Y, float Angle = 0);

/// <summary>The strokes that figures are drawn with. Later places lie on earlier ones.</summary>
static class Strokes
{
    /// <summary>Cards this far apart lie side by side.</summary>
    public const float Across = 1.7f;

    const float Down = 1.1f;

    public static Place[] Row(int count, float y, float step = Across, float angle = 0) =>
        Each(count, i => new Place((i - (count - 1) / 2f) * step, y, angle));

    /// <summary>Rows from the top down, each lying on the one before.</summary>
    public static Place[] Rows(params int[] counts) =>
        [.. counts.SelectMany((count, i) => Row(count, ((counts.Length - 1) / 2f - i) * Down))];

    public static Place[] Triangle(int rows) => Rows([.. Enumerable.Range(1, rows)]);

    public static Place[] Line(int count, Place from, Place to) => Each(count, i =>
    {
        var t = count == 1 ? 0 : i / (count - 1f);
        return new Place(float.Lerp(from.X, to.X, t), float.Lerp(from.Y, to.Y, t), float.Lerp(from.Angle, to.Angle, t));
    });

    public static Place[] Column(int count, float x, float step = Down) =>
        Each(count, i => new Place(x, ((count - 1) / 2f - i) * step));

    /// <summary>Cards that point away from the middle. Bearings are degrees clockwise from straight up.</summary>
    public static Place[] Arc(int count, float radius, float from, float to, float stretch = 1) =>
        [.. Line(count, new(from, 0), new(to, 0)).Select(bearing => Radial(radius, bearing.X, stretch))];

    /// <summary>Spokes all round, each with a card at every radius.</summary>
    public static Place[] Spokes(int count, float firstBearing, params float[] radii) =>
        [.. radii.SelectMany(radius => Arc(count, radius, firstBearing, firstBearing + 360f * (count - 1) / count))];

    public static Place Radial(float radius, float bearing, float stretch = 1)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(bearing));

        // Half a turn leaves a card's outline as it is, and keeps its face the right way up.
        return new Place(radius * sin * stretch, radius * cos, MathF.IEEERemainder(-bearing, 180));
    }

    /// <summary>Each place, and its mirror image on the other side.</summary>
    public static Place[] Pair(params Place[] side) =>
        [.. side.SelectMany(place => new[] { place, new(-place.X, place.Y, -place.Angle) })];

    public static Place[] Moved(this Place[] places, float x, float y) =>
        [.. places.Select(place => place with { X = place.X + x, Y = place.Y + y })];

    public static Place[] UpsideDown(this Place[] places) =>
        [.. places.Select(place => new Place(place.X, -place.Y, -place.Angle))];

    public static Place[] Each(int count, Func<int, Place> place) => [.. Enumerable.Range(0, count).Select(place)];

    public static Place[] Many(int count, Func<int, Place[]> places) => [.. Enumerable.Range(0, count).SelectMany(places)];

    public static float Reach(this Place[] places) => places.Max(place => Math.Abs(place.X));
}

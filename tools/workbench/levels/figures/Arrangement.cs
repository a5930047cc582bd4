namespace Tessaroo.Workbench.Levels;

/// <summary>A whole desk of places: a figure between two wings, or a procession of it that is wider than the view.</summary>
/// <param name="WallX">Where a wall can stand between the figure and its right wing; none when there is no room.</param>
sealed record Arrangement(Place[] Places, float? WallX = null, bool Slides = false)
{
    /// <summary>The band for card centres that leaves the HUD and the piles free.</summary>
    public const float Bottom = -2.3f, Top = 3.4f, Side = 7.9f;

    const float ViewEdge = 7;
    const float Clearance = 2.3f;
    const float WallRoom = 3.1f;
    const int FewestBeforeWall = 11;

    public static IEnumerable<Arrangement> Of(Figure figure) =>
        Enumerable.Range(0, Figure.Sizes).Select(size => Fitted(figure.Draw(size))).Where(middle => middle.Reach() <= Side)
            .SelectMany(middle => WithWings(middle).Concat(Processions(middle)).Append(new(middle)));

    static IEnumerable<Arrangement> WithWings(Place[] middle) =>
        from wing in Figure.Wings.Select(Fitted)
        from gap in new[] { Clearance + 0.3f, WallRoom }
        let inner = middle.Reach() + gap
        where inner + 2 * wing.Reach() <= Side
        let hasRoom = gap == WallRoom && middle.Length >= FewestBeforeWall
        select new Arrangement([.. middle, .. Strokes.Pair(wing.Moved(inner + wing.Reach(), 0))], hasRoom
            ? inner - gap / 2 : null);

    static IEnumerable<Arrangement> Processions(Place[] middle) =>
        from count in new[] { 2, 3 }
        let places = Strokes.Many(count, i =>
            middle.Moved(middle.Reach() - ViewEdge + i * (2 * middle.Reach() + Clearance + 0.3f), 0))
        where middle.Reach() < ViewEdge - Clearance && places.Reach() > Side + Clearance
        select new Arrangement(places, Slides: true);

    /// <summary>Centred in the band, and pressed a little flatter if it is too tall.</summary>
    static Place[] Fitted(Place[] places)
    {
        var (low, high) = (places.Min(place => place.Y), places.Max(place => place.Y));
        var middleX = (places.Min(place => place.X) + places.Max(place => place.X)) / 2;
        var squeeze = Math.Min(1, (Top - Bottom) / (high - low));
        return [.. places.Select(place =>
            new Place(place.X - middleX, (place.Y - (low + high) / 2) * squeeze + (Top + Bottom) / 2, place.Angle))];
    }
}

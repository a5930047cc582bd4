namespace Tessaroo.Popups;

/// <summary>A way to travel: its sound, and the route that it drives across its own little map.</summary>
sealed record Vehicle(string Name, string Sound, Vector2 Start, Vector2 End)
{
    public static IReadOnlyList<Vehicle> All { get; } =
    [
        new("Airport", "Transportations/AirPort", new(-700, 10), new(-30, 170)),
        new("Bus", "Transportations/Bus Station", new(-735, 350), new(-125, -30)),
        new("MarineBay", "Transportations/Train Transport", new(920, 315), new(310, -10)),
        new("Subway", "Transportations/Yatch Transport", new(765, 510), new(130, 170)),
        new("Taxi", "Transportations/Taxi Transport", new(-645, 240), new(-50, -70)),
    ];

    /// <summary>Seen from above, and placed so that the drive ends in the middle of the map.</summary>
    public Node Build()
    {
        var heading = float.RadiansToDegrees(MathF.Atan2(End.Y - Start.Y, End.X - Start.X));
        var icon = Name == "Airport"
            ? Kit.Icon("icTransport", "UI/Plane", 340) : Image.Of("icTransport", $"Home/Trips/{Name}-Vehicle");
        return new Node(Name, Image.Of("Map", $"Home/Trips/{Name}"), new Node("Route", icon.Turned(heading)).At(-End.X, -End.Y));
    }
}

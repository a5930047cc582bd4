namespace Tessaroo.Home;

/// <summary>The sign of waiting: a plane that circles the globe.</summary>
public static class Orbit
{
    const float DrawnSize = 300;
    const float DegreesPerSecond = -200;

    public static Node Build(string name, float size = DrawnSize) => new Node(name,
        Kit.Icon("Globe", "Home/Globe", 170),
        new Node("Orbit", Kit.Icon("Trail", "Home/Orbit", DrawnSize), Kit.Icon("Plane", "UI/Plane", 84).At(0, 126))
            .With(new Spinner(DegreesPerSecond))).Scaled(size / DrawnSize);
}

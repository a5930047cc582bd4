namespace Tessaroo.Foundation;

/// <summary>The golden sparkle that marks a reward.</summary>
public static class Sparks
{
    /// <summary>Sparks that fly apart each time the emitter is played.</summary>
    public static Node Burst(string name, int count, float size, float speed, Vector2 area = default)
    {
        var style = Style(size) with { Burst = count, Speed = (speed / 3, speed), Drag = 3, Area = area };
        return new Node(name).With(new ParticleEmitter(style) { PlaysWhenShown = false });
    }

    /// <summary>Sparks that come and go over an area for as long as it is shown.</summary>
    public static Node Twinkle(string name, float rate, float size, Vector2 area) =>
        new Node(name).With(new ParticleEmitter(Style(size) with { Rate = rate, Speed = (0, size), Area = area }));

    static ParticleStyle Style(float size) => new()
    {
        Sprites = ["UI/Kit/Sparkle"],
        Colours = [Palette.White, Palette.Gold, Palette.Cream],
        Lifetime = (0.5f, 0.95f),
        Size = (size * 0.6f, size * 1.3f),
        Spin = (-120, 120),
        SizeOverLife = new((0, 0), (0.25f, 1), (1, 0.2f)),
    };
}

namespace Tessaroo.Platform;

/// <summary>
/// How an emitter's particles are born, move and look. Lengths are in the emitter node's units, angles in degrees.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one at random.</summary>
    public required Sprite[] Sprites { get; init; }

    public Colour[] Colours { get; init; } = [Colour.White];

    /// <summary>Particles born at once when the emitter starts.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born per second, for <see cref="Duration"/> seconds.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>The box about the node in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public Between Lifetime { get; init; } = 1;

    public Between Speed { get; init; }

    /// <summary>0 is to the right, 90 is up.</summary>
    public Between Direction { get; init; } = (0, 360);

    /// <summary>The width of a particle.</summary>
    public Between Size { get; init; } = 1;

    public Between Angle { get; init; }

    public Between Spin { get; init; }

    /// <summary>Turns a second about the particle's own upright axis, as of confetti or a coin.</summary>
    public Between Flutter { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The share of its speed that a particle keeps when it hits the emitter's floor.</summary>
    public float Bounce { get; init; } = 0.6f;

    public Curve SizeOverLife { get; init; } = new((0, 1));

    public Curve AlphaOverLife { get; init; } = new((0.6f, 1), (1, 0));

    /// <summary>Adds light instead of covering.</summary>
    public bool IsAdditive { get; init; }

    /// <summary>Particles stay where they were born when the node moves on, as in a trail.</summary>
    public bool IsLeftBehind { get; init; }
}

/// <summary>A range from which each particle draws its own value.</summary>
public readonly record struct Between(float Least, float Most)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Least, float Most) range) => new(range.Least, range.Most);

    internal float Draw(Random random) => float.Lerp(Least, Most, random.NextSingle());
}

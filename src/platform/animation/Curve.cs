namespace Tessaroo.Platform;

/// <summary>A key of a curve. With flat tangents the curve eases in and out of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0)
{
    public static implicit operator CurveKey((float Time, float Value) key) => new(key.Time, key.Value);
}

/// <summary>Cubic Hermite segments between keys, held at the end values outside them.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    /// <summary>Straight lines between the keys.</summary>
    public static Curve Straight(params CurveKey[] keys)
    {
        return new([.. keys.Select((key, i) => key with { InTangent = Slope(i - 1), OutTangent = Slope(i) })]);

        float Slope(int from) => from < 0 || from + 1 == keys.Length
            ? 0
            : (keys[from + 1].Value - keys[from].Value) / (keys[from + 1].Time - keys[from].Time);
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
            if (time < keys[i].Time)
                return Blend(keys[i - 1], keys[i], time);
        return keys[^1].Value;
    }

    static float Blend(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var s = (time - from.Time) / span;
        var (s2, s3) = (s * s, s * s * s);
        return (2 * s3 - 3 * s2 + 1) * from.Value + (s3 - 2 * s2 + s) * span * from.OutTangent
            + (3 * s2 - 2 * s3) * to.Value + (s3 - s2) * span * to.InTangent;
    }
}

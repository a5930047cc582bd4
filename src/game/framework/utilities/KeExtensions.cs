namespace Kestrel;

/// <summary>Clamping that allows crossed bounds.</summary>
public static class KeExtensions
{
    /// <summary>Clamps; unlike <c>Math.Clamp</c>, crossed bounds are allowed and the upper one wins.</summary>
    public static float Claim(this float value, float minValue, float maxValue) => Math.Min(Math.Max(value, minValue), maxValue);

    /// <inheritdoc cref="Claim(float, float, float)"/>
    public static int Claim(this int value, int minValue, int maxValue) => Math.Min(Math.Max(value, minValue), maxValue);
}

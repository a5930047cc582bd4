namespace Kestrel;

/// <summary>The framework's random generator and the few things it asks of the desktop.</summary>
public static partial class KeUtil
{
    sealed class Generator
    {
        public readonly Random Source = Engine.Current.NewRandom();
    }

    /// <summary>An integer from <paramref name="minValue"/> up to, but not including, <paramref name="maxValue"/>.</summary>
    public static int Random(int minValue, int maxValue) => Engine.Current.Single<Generator>().Source.Next(minValue, maxValue);

    public static int Random(int maxValue) => Random(0, maxValue);
}

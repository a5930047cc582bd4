namespace Tessaroo.Foundation;

/// <summary>The game's toolbox: random draws, plane geometry, backdrops and PVP ranks.</summary>
public static partial class CommonUtils
{
    sealed class Generator
    {
        public readonly Random Source = Engine.Current.NewRandom();
    }

    /// <summary>An integer from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Random(int min, int max) => Engine.Current.Single<Generator>().Source.Next(min, max);

    /// <summary>An index, as likely as its weight; 0 when there is no weight at all.</summary>
    public static int RandomArray(IReadOnlyList<int> weights)
    {
        var roll = Random(0, weights.Sum());
        for (var index = 0; index < weights.Count; index++)
        {
            roll -= weights[index];
            if (roll < 0)
                return index;
        }
        return 0;
    }

    /// <summary>As <see cref="Random"/>, leaving some values out; <paramref name="min"/> when that leaves none.</summary>
    public static int RandomException(int min, int max, IEnumerable<int> listExceptions) =>
        Enumerable.Range(min, max - min).Except(listExceptions).ToArray() is { Length: > 0 } candidates ? Pick(candidates) : min;

    public static T RandomEnumValue<T>(params IEnumerable<T> ignoreKeys) where T : struct, Enum =>
        Pick([.. Enum.GetValues<T>().Except(ignoreKeys)]);

    static T Pick<T>(T[] candidates) => candidates[Random(0, candidates.Length)];
}

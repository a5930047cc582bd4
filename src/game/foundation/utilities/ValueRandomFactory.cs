namespace Tessaroo.Foundation;

/// <summary>Draws card values by weights that the desk raises for the values it wants to come up.</summary>
public sealed class ValueRandomFactory(int startRatio, int adjustRatio)
{
    readonly int[] valueRatios = [.. Enum.GetValues<CardValue>().Select(_ => startRatio)];

    public void Reset() => Array.Fill(valueRatios, startRatio);

    public CardValue GetRandomValue() => (CardValue)CommonUtils.RandomArray(valueRatios);

    /// <summary>Draws among the raised values only; an ace when none is raised.</summary>
    public CardValue GetRandomRatioExceptStartRatio() =>
        (CardValue)CommonUtils.RandomArray([.. valueRatios.Select(ratio => ratio - startRatio)]);

    public void IncreaseCardRatio(CardValue cardValue) => valueRatios[(int)cardValue] += adjustRatio;

    /// <returns>By how much it fell: never below the start.</returns>
    public int DecreaseCardRatio(CardValue cardValue)
    {
        var before = valueRatios[(int)cardValue];
        valueRatios[(int)cardValue] = Math.Max(before - adjustRatio, startRatio);
        return before - valueRatios[(int)cardValue];
    }

    /// <summary>Undoes a <see cref="DecreaseCardRatio"/> by what it returned.</summary>
    public void GiveBack(CardValue cardValue, int amount) => valueRatios[(int)cardValue] += amount;

    public int RatioOf(CardValue cardValue) => valueRatios[(int)cardValue];
}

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

    public void DecreaseCardRatio(CardValue cardValue) =>
        valueRatios[(int)cardValue] = Math.Max(valueRatios[(int)cardValue] - adjustRatio, startRatio);
}

namespace Tessaroo.Foundation;

/// <summary>Draws suits from a pool that holds each of them equally often and never runs down.</summary>
public sealed class SuitRandomFactory(int startRatio)
{
    readonly CardSuit[] listSuits = [.. Enum.GetValues<CardSuit>().SelectMany(suit => Enumerable.Repeat(suit, startRatio))];

    public CardSuit GetRandomSuit() => listSuits[CommonUtils.Random(0, listSuits.Length)];
}

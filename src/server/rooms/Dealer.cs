namespace Tessaroo.Server;

/// <summary>Chooses each match's layout, fixes the faces of its cards, so that both desks show the same ones, and deals
/// the pile, which only the server knows.</summary>
sealed class Dealer
{
    /// <summary>Clients count down a third of the start message's delay, in seconds.</summary>
    const int StartAfterPerSecond = 3;

    /// <summary>A draw for every turn of a long match, few enough that a desk snapshot of them all fits a frame.</summary>
    const int PileSize = 400;

    readonly LevelConfig[] layouts;
    readonly Random random;
    readonly IReadOnlyList<(CardValue, CardSuit)>? pile;

    /// <param name="pile">The pile of every match, top card first, when not shuffled packs.</param>
    public Dealer(LevelConfig[] layouts, Random random, IReadOnlyList<(CardValue, CardSuit)>? pile = null)
    {
        ArgumentOutOfRangeException.ThrowIfZero(layouts.Length);
        foreach (var (index, layout) in layouts.Index())
            if (LayoutCheck.FindMatchFault(layout, dealt: false) is { } fault)
                throw new InvalidDataException($"Match layout {index} cannot be played by two: {fault}.");
        (this.layouts, this.random, this.pile) = (layouts, random, pile);
    }

    public static IEnumerable<LevelConfig> CarriedLayouts()
    {
        var assembly = typeof(Dealer).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(name => name.StartsWith("Match/", StringComparison.Ordinal))
                     .Order(StringComparer.Ordinal))
        {
            using var file = new StreamReader(assembly.GetManifestResourceStream(name)!);
            yield return LayoutJson.Read(file.ReadToEnd(), name);
        }
    }

    /// <returns>What the players are told, and the pile, top card first, of which they are told only the top card.</returns>
    public (StartGameInfo Start, IEnumerable<(CardValue, CardSuit)> Pile) Deal()
    {
        var index = random.Next(layouts.Length);
        var layout = LayoutJson.Copy(layouts[index]);
        foreach (var (card, (value, suit)) in layout.AllCards().Where(card => !card.HasFixedFace).Zip(ShuffledPacks()))
            (card.value, card.suit) = (CardLetters.Of(value), CardLetters.Of(suit));
        var start = new StartGameInfo
        {
            firstStreak = random.Next(layout.minStreak, layout.maxStreak + 1),
            startAfter = (int)Timing.Countdown.TotalSeconds * StartAfterPerSecond,
            cMapInfo = layout,
            mapIdx = index,
        };
        return (start, pile ?? [.. ShuffledPacks().Take(PileSize)]);
    }

    IEnumerable<(CardValue, CardSuit)> ShuffledPacks()
    {
        var suits = Enum.GetValues<CardSuit>();
        var pack = Enum.GetValues<CardValue>().SelectMany(_ => suits, (value, suit) => (value, suit)).ToArray();
        while (true)
        {
            random.Shuffle(pack);
            foreach (var face in pack)
                yield return face;
        }
    }
}

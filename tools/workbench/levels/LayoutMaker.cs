/*
 * Turns briefs into levels by trying ready-made arrangements until one holds up. Make narrows the
 * unused arrangements to those that suit the brief, ranks them and hands them one at a time to
 * Design, which lays the cards in a short-lived game, checks them, adds walls and features, and
 * answers null when the result will not do. The collections on the instance carry over between
 * calls, so a whole journey must go through one maker, and the order of the briefs affects what
 * each one gets.
 */
namespace Tessaroo.Workbench.Levels;

/// <summary>Makes a layout for each brief in turn, never the same desk twice and no figure twice in a group.</summary>
sealed class LayoutMaker
{
    const int FewestOpenCards = 4;
    /// <summary>
    /// Used in an integer division, so without a wall 34 cards ask for 4 open ones and 35 for 5.
    /// </summary>
    const int CardsPerOpenCard = 7;
    const int WallSuits = 2;

    /// <summary>A deep stack is cleared one card at a time, and outlasts any pile.</summary>
    const int MostLayers = 8;

    readonly List<(Figure Figure, Arrangement Arrangement)> unused =
        [.. Figure.All.SelectMany(figure => Arrangement.Of(figure).Select(arrangement => (figure, arrangement)))];

    readonly HashSet<(string Group, Figure Figure)> shown = [];
    /// <summary>
    /// Counts uses across all groups; each earlier use costs a figure a quarter of a card in the
    /// ranking.
    /// </summary>
    readonly Dictionary<Figure, int> uses = [];

    /// <summary>The layout, still without its draw count.</summary>
    public LevelConfig Make(Brief brief, Random random)
    {
        // The lowest score comes first: the distance from the wanted card count, a quarter per
        // earlier use, and a jitter below 2. For a brief of 30 cards, 31 places of a figure used
        // twice score from 1.5 up to 3.5. Each candidate takes one random number, so a change to
        // this filter also shifts the layouts made afterwards.
        var candidates = unused
            .Where(it => !shown.Contains((brief.Group, it.Figure))
                && it.Arrangement.Slides == brief.Features.Contains(Feature.Slide)
                && (it.Arrangement.WallX is not null || !brief.Features.Contains(Feature.Wall)))
            .OrderBy(it => Math.Abs(it.Arrangement.Places.Length - brief.Cards) + uses.GetValueOrDefault(it.Figure) / 4.0
                + 2 * random.NextDouble()).ToList();
        foreach (var candidate in candidates)
        {
            // A refused candidate stays in the unused list, since another brief may accept it.
            if (Design(brief, candidate.Arrangement, random) is not { } level)
                continue;
            // Compares only the places, so an equal desk goes too if it came from another figure
            // or differs in its wall position.
            unused.RemoveAll(other => other.Arrangement.Places.SequenceEqual(candidate.Arrangement.Places));
            shown.Add((brief.Group, candidate.Figure));
            uses[candidate.Figure] = uses.GetValueOrDefault(candidate.Figure) + 1;
            return level;
        }

        throw new InvalidOperationException($"No figure is left for {brief.Path}.");
    }

    static LevelConfig? Design(Brief brief, Arrangement arrangement, Random random)
    {
        using var game = GameDriver.Bare();
        var design = LevelManager.In(game);
        foreach (var place in arrangement.Places)
            design.Lay(new Place(Tidy(place.X), Tidy(place.Y), MathF.Round(place.Angle)));

        var isWalled = brief.Features.Contains(Feature.Wall);
        var wallX = Tidy(arrangement.WallX ?? 0);
        // With a wall, only the cards between the two possible wall positions count, even if just
        // one side is walled in the end.
        var inReach = design.Cards.FindAll(card => !isWalled || Math.Abs(card.Node.Position.X) < wallX);
        // A walled design with 26 cards in reach needs max(3, 26 / 7) = 3 open cards; one with 30
        // needs 4.
        var fewestOpen = Math.Max(FewestOpenCards - (isWalled ? 1 : 0), inReach.Count / CardsPerOpenCard);
        if (inReach.Count(card => card.CheckOnTop()) < fewestOpen || design.Cards.Exists(card => card.Layer >= MostLayers))
            return null;
        // A wall that is the only feature stands on the right and uses no random number; otherwise
        // a coin toss decides between right and both sides.
        int[] walledSides = !isWalled ? [] : brief.Features.Length == 1 || random.Next(2) == 0 ? [1] : [-1, 1];
        foreach (var side in walledSides)
            design.AddWall(new Vector2(side * wallX, Tidy((Arrangement.Top + Arrangement.Bottom) / 2)), side,
                new CardSuit[WallSuits]);

        // For 36 cards and 3 features the amount is 36 / 9 - 3 / 3 = 3.
        var dresser = new Dresser(design, random, amount: Math.Clamp(design.Cards.Count / 9 - brief.Features.Length / 3, 2, 4));
        if (!brief.Features.All(dresser.Add) || design.CheckDuplicate().Count > 0)
            return null;
        // Must happen before the game is disposed at the end of the method, because the record is
        // read from live nodes.
        var level = design.Save();
        (level.minStreak, level.maxStreak) = design.Cards.Count switch { < 22 => (3, 4), < 34 => (4, 5), _ => (4, 6) };
        return level;
    }

    /// <summary>
    /// Adding zero turns a rounded negative zero into plain zero: -0.001 rounds to -0 and comes out
    /// as 0.
    /// </summary>
    static float Tidy(float length) => MathF.Round(length, 2) + 0f;
}

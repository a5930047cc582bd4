namespace Tessaroo.Workbench.Levels;

/// <summary>What a level can have beyond plain cards.</summary>
enum Feature
{
    Bonus, Suit, Ice, Tornado, Double, Up, Picture, Down, Bomb, Rope, Random, Slide, Hidden, Lock, Wall, Switch,
    HiddenRandom
}

/// <summary>What one layout should be like.</summary>
/// <param name="Stage">The stage index of the player that it is tuned for.</param>
/// <param name="WinRate">Of a sensible player without boosters; none for a match, which deals its own pile.</param>
sealed record Brief(string Path, int Stage, int Cards, Feature[] Features, double? WinRate)
{
    /// <summary>No figure comes twice in a group.</summary>
    public string Group { get; init; } = Path[..Path.LastIndexOf('/')];

    public GameMode Mode { get; init; }
}

/// <summary>The shape of the whole game: how desks grow, when each feature is taught, and how hard each level is.</summary>
static class Journey
{
    public const int LevelsPerStage = 12;

    const int Challenges = 280, ChallengesPerStage = 14, Matches = 24;

    /// <summary>Challenges are tuned for a player midway between no cut of the pile and the deepest.</summary>
    const int ChallengersStage = 8;

    /// <summary>Stars come only with a win, and the star goals ask for nearly three a level.</summary>
    const double ChallengeWinRate = 0.8;

    const int StagesBeforeChallenges = 3;

    /// <summary>The stage and level in which each feature comes first, and alone.</summary>
    static readonly (int Stage, int Level)[] Lessons =
    [
        (0, 4), (0, 8), (1, 1), (1, 6), (2, 1), (2, 6), (3, 1), (3, 6), (4, 1), (5, 1), (6, 1), (6, 6), (7, 1), (8, 1), (9, 1),
            (10, 1), (11, 1),
    ];

    /// <summary>Harder (below 0) and easier levels within a stage, which ends on its hardest.</summary>
    static readonly double[] Rhythm = [0.08, 0.08, 0, -0.05, 0.05, -0.08, 0.08, 0, 0.04, -0.06, 0.02, -0.12];

    /// <summary>These cannot share a sliding desk or a walled one, which keeps cards apart or out of reach.</summary>
    static readonly Feature[] NeedOpenDesk =
        [Feature.Picture, Feature.Rope, Feature.Switch, Feature.Bomb, Feature.Slide, Feature.Wall];

    /// <summary>Layouts that proved too hard in play. They are made again, smaller and plainer, once all others stand.</summary>
    public static IReadOnlyList<string> Eased { get; } =
    [
        "Levels/Stage008/Level011", "Levels/Stage021/Level003", "Levels/Stage022/Level003",
        "Levels/Challenge/Level179", "Levels/Challenge/Level215",
    ];

    /// <summary>Every layout but the two of the tutorial, which are made by hand.</summary>
    public static List<Brief> Briefs()
    {
        var random = new Random(1);
        return
        [
            .. Enumerable.Range(1, Const.MAX_STAGE * LevelsPerStage - 1)
                .Select(i => StageLevel(i / LevelsPerStage, i % LevelsPerStage, random)),
            .. Enumerable.Range(0, Challenges).Select(i => Challenge(i, random)),
            .. Enumerable.Range(0, Matches).Select(i => new Brief($"Levels/Match/Level{i:D3}", 0, 26 + i % 8, [], null)),
        ];
    }

    static Brief StageLevel(int stage, int level, Random random)
    {
        var path = $"Levels/Stage{stage:D3}/Level{level:D3}";
        var progress = stage / (Const.MAX_STAGE - 1.0);
        var cards = (int)Math.Round(15 + 29 * progress - 25 * Rhythm[level]);
        var winRate = 0.9 - 0.4 * progress;
        if (Array.IndexOf(Lessons, (stage, level)) is >= 0 and var lesson)
            return new(path, stage, cards, [(Feature)lesson], Math.Min(0.95, winRate + 0.15));
        var features = Mix(Taught(stage, level), random.Next(stage / 8, 3 + stage / 8) + (stage > 1 ? level % 2 : 0), random);
        return new(path, stage, cards, features, Math.Min(0.96, winRate + Rhythm[level]));
    }

    /// <summary>Large desks with few kinds: a pattern wants a choice of open cards, and few obstacles to end a run.</summary>
    static Brief Challenge(int index, Random random) =>
        new($"Levels/Challenge/Level{index:D3}", ChallengersStage, random.Next(30, 45),
            Mix(Taught(StagesBeforeChallenges, 0), random.Next(2), random), ChallengeWinRate)
        {
            Group = $"Challenge {index / ChallengesPerStage}",
            Mode = GameMode.CHALLENGE,
        };

    static Feature[] Taught(int stage, int level) =>
        [.. Enum.GetValues<Feature>().Where(it => Lessons[(int)it].CompareTo((stage, level)) < 0)];

    static Feature[] Mix(Feature[] taught, int count, Random random)
    {
        random.Shuffle(taught);
        var mix = taught.Take(count).ToArray();
        var divider = mix.Where(feature => feature is Feature.Slide or Feature.Wall).Take(1).ToArray();
        return divider.Length == 0 ? mix : [.. divider, .. mix.Except(NeedOpenDesk)];
    }
}

/*
 * Draws the ladder of PVP divisions and moves its fill and highlights to a given score. LevelOf
 * turns a score into a fractional level by way of Steps, and Fill passes that level to the slider
 * and its whole part to the marks and badges. Build lays out the marks with PlaceOf, which follows
 * the slider's travel, so that the fill reaches a mark just when its level is reached. Marks and
 * badges are found again by the names that Mark and Badge give them.
 */
namespace Tessaroo.Pvp;

/// <summary>The four leagues over a bar of twelve divisions, filled up to a score.</summary>
sealed class RankLadder : Component
{
    const float BarWidth = 1290;
    const float BarHeight = 44;
    const float BarRim = BarHeight * 0.15f;
    const float BarY = -84;
    /// <summary>
    /// Build makes 4 × 3 marks, while ShowRankOnSlider walks up to TopLevel, so the configuration
    /// has to supply exactly twelve divisions.
    /// </summary>
    const int DivisionsPerLeague = 3;

    static readonly string[] LeagueNames = ["Amateur", "Pro", "Expert", "Master"];
    static readonly Colour Unreached = new(0.78f, 0.78f, 0.78f);

    /// <summary>The score at which each level begins; level 0 is below the first division.</summary>
    static readonly int[] Steps =
        [0, .. GameConfig.PVPRankConfigs.SelectMany(league => league.divisionInfos).Select(division => division.score)];

    public static int TopLevel => Steps.Length - 1;

    /// <summary>The score's level, and as the fraction how far it is on its way to the next.</summary>
    public static float LevelOf(int score)
    {
        // Needs Steps in ascending order. A negative score matches no step and gives -1, which is
        // raised to level 0.
        var level = Math.Max(0, Array.FindLastIndex(Steps, step => step <= score));
        // The top level has no next step to measure against, so it stays whole. Were levels 1 and
        // 2 to begin at 100 and 200, a score of 150 would give 1 + 50 / 100 = 1.5.
        return level == TopLevel ? level : level + (float)Math.Max(0, score - Steps[level]) / (Steps[level + 1] - Steps[level]);
    }

    public static Node Build(string name) => Kit.Panel(name, 1440, 380)
        .Holding(Kit.Box("Shade", Palette.Ink.WithAlpha(0.6f), 0, 0, radius: 30).Stretched(6))
        .Holding(Kit.ProgressBar("sldRank", BarWidth, BarHeight, onPaper: false).At(-10, BarY).Mirrored(turned: true))
        .HoldingColumns(LeagueNames.Select(Badge))
        .Holding(LeagueNames.Select(Divisions))
        .With(new RankLadder());

    public void OnFillRankSlider(int score) => Fill(LevelOf(score));

    public void Fill(float level)
    {
        var bar = this.FindDeepChilds<Slider>("sldRank");
        (bar.MaxValue, bar.Value) = (TopLevel, level);
        // The cast cuts the fraction off: at 4.9 the mark of level 4 is still the lit one.
        ShowRankOnSlider((int)level);
    }

    void ShowRankOnSlider(int level)
    {
        // At level 0 no mark matches, so none is lit.
        for (var mark = 1; mark <= TopLevel; mark++)
            this.FindDeepChilds($"Level.{mark}", "objLevelActive").SetActive(mark == level);
        foreach (var (index, league) in LeagueNames.Index())
        {
            // A league is reached with its first division: level 3 lights only the first badge,
            // level 4 the second as well.
            var (badge, isReached) = (this.FindDeepChilds($"{league}Rank"), level > index * DivisionsPerLeague);
            badge.Get<Image>().Material = isReached ? null : Material.GrayScale;
            badge.FindDeepChilds<Label>(Kit.Caption).Colour = isReached ? Colour.White : Unreached;
        }
    }

    /// <summary>
    /// The rim is taken off at both ends, 1290 - 2 × 6.6 = 1276.8, and -10 repeats the bar's own
    /// offset in Build. With twelve levels, level 6 lies at -10 and level 12 at 628.4.
    /// </summary>
    static float PlaceOf(int level) => ((float)level / TopLevel - 0.5f) * (BarWidth - 2 * BarRim) - 10;

    /// <summary>
    /// The badge stands above the middle of its league's three divisions, at levels 2, 5, 8 and 11.
    /// </summary>
    static Node Badge(string league, int index) => Kit.Icon($"{league}Rank", PVPSprites.Ranks[index], 176)
        .At(PlaceOf(index * DivisionsPerLeague + 2), 86)
        .Holding(Kit.Amount(Kit.Caption, 280, 38).At(0, -104).Localised(GameConfig.PVPRankConfigs[index].name));

    static Node Divisions(string league, int index) => new Node($"{league}Levels")
        .HoldingColumns(Enumerable.Range(1, DivisionsPerLeague)
            .Select(division => Mark(index * DivisionsPerLeague + division, division)));

    static Node Mark(int level, int division) => new Node($"Level.{level}",
        Kit.Icon("Dot", "UI/Kit/RoundPurple", 58),
        new Node("objLevelActive", Kit.Glow(size: 170), Kit.Icon("Dot", "UI/Kit/RoundGreen", 76)).Hidden(),
        Kit.Amount("tmpDivision", 44, 26).At(0, 3).Saying(new string('I', division)),
        Kit.Text("tmpFrom", TextStyles.Light(26), 100).At(0, -60).Also(it => it.Get<Label>().SetString("{0:N0}", Steps[level])))
        .At(PlaceOf(level), BarY);
}

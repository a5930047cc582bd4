namespace Tessaroo.Foundation;

// What a PVP score amounts to: rank, division, name, picture and matchmaking tier.
public static partial class CommonUtils
{
    /// <summary>The highest division whose threshold the score has reached; (-1, -1) below the first.</summary>
    public static (int rank, int division) GetRankDivision(int score)
    {
        var reached = (-1, -1);
        foreach (var (rank, config) in GameConfig.PVPRankConfigs.Index())
            foreach (var (division, info) in config.divisionInfos.Index())
                if (info.score <= score)
                    reached = (rank, division);
        return reached;
    }

    public static string GetRankName(int rank, int division) =>
        rank < 0 ? "" : GameConfig.PVPRankConfigs[rank].name.GetLocalizeText() + Numeral(division);

    /// <summary>For analytics, which must read the same in every language.</summary>
    public static string GetRankNameEnglish(int score) => GetRankDivision(score) is ( >= 0 and var rank, var division)
        ? GameConfig.PVPRankConfigs[rank].name.GetEnglishText() + Numeral(division)
        : "UNKNOWN";

    public static Sprite GetRankSprite(int rank, IReadOnlyList<Sprite> pictures) =>
        pictures[rank >= 0 && rank < pictures.Count ? rank : 0];

    public static string GetTierPVP(int score) => $"tier{Math.Max(GetRankDivision(score).rank, 0) + 1}";

    /// <summary>A division's numeral, from 0; empty for any other.</summary>
    public static string DivisionNumeral(int division) => division switch
    {
        0 => "I",
        1 => "II",
        2 => "III",
        _ => "",
    };

    static string Numeral(int division) => DivisionNumeral(division) is [_, ..] numeral ? " " + numeral : "";
}

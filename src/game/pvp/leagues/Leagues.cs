namespace Tessaroo.Pvp;

/// <summary>How a score's league is shown.</summary>
static class Leagues
{
    /// <returns>Such as "Pro II"; empty below the first division.</returns>
    public static string NameOf(int score)
    {
        var (league, division) = CommonUtils.GetRankDivision(score);
        return CommonUtils.GetRankName(league, division);
    }

    /// <summary>Below the first division it is the first badge, in grey.</summary>
    public static void ShowLeagueOf(this Image badge, int score)
    {
        var (league, _) = CommonUtils.GetRankDivision(score);
        badge.Sprite = CommonUtils.GetRankSprite(league, PVPSprites.Ranks);
        badge.Material = league < 0 ? Material.GrayScale : null;
    }
}

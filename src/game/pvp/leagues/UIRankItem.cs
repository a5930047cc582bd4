/*
 * Writes PVP records into nodes that already exist: UIRankItem into a row of the list,
 * UIMyRankItem into the player's card. Neither keeps the record, so a change shows only after
 * another SetData or SetDefaultData. Both leave the league badge to ShowLeagueOf.
 */
namespace Tessaroo.Pvp;

/// <summary>One row of the leaderboard.</summary>
sealed record UIRankItem(Node Row)
{
    static readonly Colour[] Medals = [Colour.Hex("#ffc93f"), Colour.Hex("#b9c4e0"), Colour.Hex("#e0925a")];

    public void SetData(int rank, DataRank data)
    {
        Row.FindDeepChilds<Label>("tmpRank").SetString(rank);
        Row.FindDeepChilds<Label>("tmpName").Text = Markup.Literal(data.uname);
        Row.FindDeepChilds<Label>("tmpScore").SetString(CountingLabel.Grouped, data.pvp_score);
        // The rank counts from 1, so ranks 1 to 3 take Medals[0] to Medals[2]; from rank 4 on the
        // medal is clear and the number stands alone.
        Row.FindDeepChilds<Image>("Medal").Colour = rank <= Medals.Length ? Medals[rank - 1] : Colour.Clear;
        Row.FindDeepChilds<Image>("imgRank").ShowLeagueOf(data.pvp_score);
        if (data.uid == GamesServices.Instance.UserId)
            Row.Get<Image>().Sprite = Kit.TileSprite(highlighted: true);
    }
}

/// <summary>The player's own record, beside the list.</summary>
sealed record UIMyRankItem(Node Card)
{
    const string None = "-";

    /// <summary>Without a record this season: the trophies kept here, as the lobby shows them, and no figures.</summary>
    public void SetDefaultData()
    {
        var score = DataManager.Instance.PVPScore;
        Show(score, Leagues.NameOf(score), Grouped(score), None, None, None);
    }

    public void SetData(DataRank data) =>
        Show(data.pvp_score, Leagues.NameOf(data.pvp_score), Grouped(data.pvp_score), data.pvp_win, data.pvp_lose, data.position);

    static string Grouped(int trophies) => string.Format(AppLang.Numbers, CountingLabel.Grouped, trophies);

    void Show(int score, params object[] values)
    {
        Card.FindDeepChilds<Image>("imgRank").ShowLeagueOf(score);
        // Zip pairs labels and values by position and stops at the shorter side, so callers must
        // pass name, score, wins, losses and position in just this order.
        foreach (var (label, value) in new[] { "tmpRankName", "tmpScore", "tmpWin", "tmpLose", "tmpRank" }.Zip(values))
            Card.FindDeepChilds<Label>(label).SetString(value);
    }
}

namespace Tessaroo.Popups;

/// <summary>One row of the challenge leaderboard.</summary>
sealed record UIUseItem(Node Row)
{
    const string None = "-";

    readonly TextStyle rankStyle = Row.FindDeepChilds<Label>("TMPRank").Style;

    public void ShowListed(int index, DataUse record)
    {
        Show(index + 1, record);
        Write("TMPAward", "<sprite=0> {0:N0}", PopupTournamentPrize.GetPresetReward(index)[0].amount);
    }

    public void Show(int rank, DataUse record) =>
        Fill(rank, record.uname, record.star_challenge, record.streak_challenge, isFirst: rank == 1);

    public void ShowUnranked() => Fill(None, GamesServices.Instance.UserName, None, None, isFirst: false);

    void Fill(object rank, string name, object stars, object streak, bool isFirst)
    {
        Row.FindDeepChilds("imgTheFirst").SetActive(isFirst);
        // A lone dash, white in an ink outline, shrinks to a blot: it takes the plain look of the other empty cells.
        Row.FindDeepChilds<Label>("TMPRank").Style = rank is None ? Row.FindDeepChilds<Label>("TMPStar").Style : rankStyle;
        Write("TMPRank", "{0}", rank);
        Write("TMPUsename", "{0}", Markup.Literal(name));
        Write("TMPStar", "{0}", stars);
        Write("TMPStreak", "{0}", streak);
    }

    void Write(string label, string format, object value) => Row.FindDeepChilds<Label>(label).SetString(format, value);
}

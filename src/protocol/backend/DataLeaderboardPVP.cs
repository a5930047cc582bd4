namespace Tessaroo.Protocol;

/// <summary>The PVP leaderboard, best first. The own row has an empty uid when the player is not on it.</summary>
public sealed class DataLeaderboardPVP
{
    public List<DataRank> list = [];
    public DataRank my_index = new();
}

/// <summary>A player's or a bot's PVP season record, as posted and as listed.</summary>
public sealed record DataRank()
{
    public string uid = "";
    public string uname = "";
    public int pvp_score;
    public int pvp_win;
    public int pvp_lose;
    public int startEpochTime;
    public int endEpochTime;
    public int postChallenge;
    public int pvp_score_result;
    public int position;
    public int isBot;

    public DataRank(string uid, string uname, int pvp_score, int pvp_win, int pvp_lose, int startEpochTime, int endEpochTime)
        : this()
    {
        (this.uid, this.uname) = (uid, uname);
        (this.pvp_score, this.pvp_win, this.pvp_lose) = (pvp_score, pvp_win, pvp_lose);
        (this.startEpochTime, this.endEpochTime) = (startEpochTime, endEpochTime);
        postChallenge = 1;
        pvp_score_result = position = -1;
    }
}

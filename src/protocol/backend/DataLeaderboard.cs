namespace Tessaroo.Protocol;

/// <summary>The challenge leaderboard, best first. The own row has an empty uid when the player is not on it.</summary>
public sealed class DataLeaderboard
{
    public List<DataUse> list = [];
    public DataUse my_index = new();
}

/// <summary>A row of the challenge leaderboard, and the body of the player-record post.</summary>
public sealed record DataUse()
{
    public int id;
    public string uid = "";
    public string uname = "";
    public int star_challenge;
    public int streak_challenge;
    public int current_stage;
    public int coin;
    public int position;
    public int startEpochTime;
    public int endEpochTime;
    public int postChallenge;
    public string player_info = "";

    public DataUse(string uid, string uname, int star, int streak, int current_stage, int coin) : this()
    {
        (this.uid, this.uname, this.current_stage, this.coin) = (uid, uname, current_stage, coin);
        (star_challenge, streak_challenge) = (star, streak);
        id = position = -1;
    }

    public DataUse ToPostChallenge(double startEpochTime, double endEpochTime) =>
        this with { startEpochTime = (int)startEpochTime, endEpochTime = (int)endEpochTime, postChallenge = 1 };

    public DataUse ToPostNormal() => this with { startEpochTime = 0, endEpochTime = 0, postChallenge = 0 };
}

/// <summary>One player of the finished challenge season; the reply is an array of these in rank order.</summary>
public sealed class DataTournamentResult
{
    public int id;
    public string uid = "";
    public string uname = "";
    public int star_challenge;
    public int star_challenge_result;
    public int streak_challenge;
    public int streak_challenge_result;
    public int current_stage;
    public int coin;
}

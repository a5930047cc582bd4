namespace Tessaroo.Pvp;

/// <summary>
/// The bet of the match that has been dealt, and the record as it stood before it. The bet and a loss are written in one
/// frame when the match is dealt, as the room books a match left at any point; a game killed during it has therefore lost
/// it on both sides. The result then puts the true record in place, and pays what the bets give back.
/// </summary>
public sealed class MatchStake
{
    (int Score, int Wins, int Losses)? before;

    static DataManager Data => DataManager.Instance;

    public static MatchStake Instance => Engine.Current.Single<MatchStake>();

    /// <summary>What the player has put into the match that is being played; 0 when none is.</summary>
    public int Bet { get; private set; }

    public bool IsOpen => before is not null;

    public void Take(int bet)
    {
        if (IsOpen)
            return;
        before = (Data.PVPScore, Data.PVPWin, Data.PVPLose);
        Bet = bet;
        Data.Coin -= bet;
        Data.UpdatePVPDatas(GameConfig.PVPLoseScore, 0, 1);
    }

    /// <param name="payout">What the bets give back: the pot to the winner, the bet on a draw.</param>
    public void Settle(MatchResult result, int payout)
    {
        if (!Close())
            return;
        Data.UpdatePVPDatas(result.Points, result.Wins, result.Losses);
        Data.Coin += payout;
        CacheReward.Instance.Coin += payout;
    }

    /// <summary>A match that could not be played costs nothing and counts for nothing.</summary>
    public void CallOff()
    {
        var bet = Bet;
        if (!Close())
            return;
        Data.PostPVPDefaultDatas(Data.PVPStartTime, Data.PVPEndTime);
        Data.Coin += bet;
        CacheReward.Instance.Coin += bet;
    }

    bool Close()
    {
        if (before is not var (score, wins, losses))
            return false;
        (Data.PVPScore, Data.PVPWin, Data.PVPLose) = (score, wins, losses);
        (before, Bet) = (null, 0);
        return true;
    }
}

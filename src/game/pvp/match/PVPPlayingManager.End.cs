namespace Tessaroo.Pvp;

// A match ends once: with a result, given up, or called off with the bet returned.
public sealed partial class PVPPlayingManager
{
    /// <summary>The bet, until it has been given back.</summary>
    int stake;
    bool isCalledOff;

    public bool IsFinished { get; private set; }

    /// <summary>The player's result, if the match has had one.</summary>
    public MatchResult? Result { get; private set; }

    static TessarooPlayer Opponent => Client.GetOpponent() ?? PVPModels.OpponentCached!;

    PopupEndgamePVP ResultPopup => PopupManager.GetPopup<PopupEndgamePVP>();

    public void onFinished(FinishInfo info)
    {
        if (bot is not null)
        {
            EndByScores();
            return;
        }
        // The room's figures decided the result, so they are the ones that both players see.
        if (!IsFinished && Client.GetMine() is { } mine)
        {
            MyInfo.UpdateScore(mine.score_in_game);
            Coin = mine.coin_in_game;
        }
        ShowResult(info.draw != 0 ? MatchResult.Draw : Client.CheckMyId(info.winner) ? MatchResult.Win : MatchResult.Loss);
    }

    public void onPlayerRemoved(TessarooPlayer player)
    {
        if (Result is not null)
            ResultPopup.OnDecileRematch();
        else if (hasBegun)
            WinByDefault();
        else
            CallOff();
    }

    public void onConnectionLost()
    {
        if (Result is not null)
            ResultPopup.OnConnectionLost();
        else
            CallOff();
    }

    public void onRematch()
    {
        if (Result is not null)
            ResultPopup.OnOpponentSendRematch();
    }

    public void onGameWillStart(StartGameInfo info)
    {
        if (Result is not null)
            ResultPopup.OnRematching(info.startAfter);
    }

    public override void BeforeReturnHome()
    {
        if (TryFinish())
            Record(MatchResult.Loss);
        Client.LeaveRoom();
        PVPModels.ClearOpponentCached();
    }

    /// <summary>For when the room cannot know the result: it sees nothing of a bot's takes.</summary>
    internal void EndByScores()
    {
        ShowResult(MyInfo.Score.CompareTo(OpponentInfo.Score) switch
        {
            > 0 => MatchResult.Win,
            0 => MatchResult.Draw,
            _ => MatchResult.Loss,
        });
    }

    protected override void OnAppPaused(bool paused)
    {
        if (bot is not null)
            CallOff();
    }

    protected override void OnAppQuit()
    {
        if (isCalledOff)
            ReturnStake();
        else if (!IsFinished)
        {
            GetSummaryRewards();
            BeforeReturnHome();
        }
    }

    static void Record(MatchResult result) => Data.UpdatePVPDatas(result.Points, result.Wins, result.Losses);

    void WinByDefault() => ShowResult(MatchResult.Win);

    bool TryFinish()
    {
        if (IsFinished)
            return false;
        IsFinished = true;
        StopWaiting();
        uiMng.StopCountdowns();
        return true;
    }

    /// <summary>Books the result and pays the bets in the frame in which it is known, then shows what was booked.</summary>
    void ShowResult(MatchResult result)
    {
        if (!TryFinish())
            return;
        // Opening the popup may leave the room and forget the opponent.
        var (opponent, theirs) = (Opponent, result.Opposite);
        var (bet, pot) = (stake, stake + opponent.bet_coin);
        Result = result;
        Record(result);
        Pay(result.PayOf(bet, pot));
        PopupManager.ClosePopup();
        PopupManager.OpenPopup<PopupEndgamePVP>()
            .SetMyInfo(result, MyInfo.SprAvatar, MyInfo.Score, Coin, result.ShareOf(bet, pot))
            .SetOpponentInfo(theirs, OpponentInfo.SprAvatar, opponent.name, opponent.score_in_game,
                opponent.coin_in_game + theirs.ShareOf(opponent.bet_coin, pot));
        // The backend knows a bot's draw by a win of -1.
        if (opponent.bot)
            Data.PostPVPDatasBot(opponent, theirs.Points, result == MatchResult.Draw ? -1 : theirs.Wins, theirs.Losses);
        AudioUtilities.PlaySound(result == MatchResult.Loss ? "Gameplay/Level Fail" : "Gameplay/Level Complete");
    }

    void CallOff()
    {
        if (!TryFinish())
            return;
        isCalledOff = true;
        Client.LeaveRoom();
        PopupManager.ClosePopup();
        PopupManager.OpenPopup<PopupNotify>().SetContent("note_error_text", "note_error_connection_interrupted").onClosed(() =>
        {
            ReturnStake();
            ResultPopup.ReturnHome();
        });
    }

    void ReturnStake() => Pay(stake);

    /// <summary>Pays what the bets give back, once.</summary>
    void Pay(int coins)
    {
        Data.Coin += coins;
        CacheReward.Instance.Coin += coins;
        stake = 0;
    }
}

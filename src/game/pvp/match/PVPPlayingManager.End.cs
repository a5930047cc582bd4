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
            EndByScores();
        else if (info.draw != 0)
            ShowResult(MatchResult.Draw, opponent => opponent.coin);
        else if (Client.CheckMyId(info.winner))
            ShowResult(MatchResult.Win, _ => -info.lose_coin);
        else
            ShowResult(MatchResult.Loss, _ => info.win_coin);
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
        if (MyInfo.Score > OpponentInfo.Score)
            WinByDefault();
        else if (MyInfo.Score == OpponentInfo.Score)
            ShowResult(MatchResult.Draw, opponent => opponent.coin);
        else
            ShowResult(MatchResult.Loss, opponent => 2 * opponent.coin);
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

    void WinByDefault() => ShowResult(MatchResult.Win, _ => 0);

    bool TryFinish()
    {
        if (IsFinished)
            return false;
        IsFinished = true;
        StopWaiting();
        uiMng.StopCountdowns();
        return true;
    }

    /// <param name="shareOf">What the bets add to the coins shown for the opponent.</param>
    void ShowResult(MatchResult result, Func<TessarooPlayer, int> shareOf)
    {
        if (!TryFinish())
            return;
        // Opening the popup may leave the room and forget the opponent.
        var (opponent, theirs) = (Opponent, result.Opposite);
        Result = result;
        PopupManager.ClosePopup();
        PopupManager.OpenPopup<PopupEndgamePVP>()
            .SetMyInfo(result, MyInfo.SprAvatar, MyInfo.Score, Coin)
            .SetOpponentInfo(
                theirs, OpponentInfo.SprAvatar, opponent.name, opponent.score_in_game, opponent.coin_in_game + shareOf(opponent));
        Record(result);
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

    void ReturnStake()
    {
        Data.Coin += stake;
        stake = 0;
    }
}

namespace Tessaroo.Pvp;

// A match ends once: with a result, or, when there was nobody to play, called off with the bet returned. The room books a
// match left in any way as lost by whoever left, and so does the game.
public sealed partial class PVPPlayingManager
{
    public bool IsFinished { get; private set; }

    /// <summary>The player's result, if the match has had one.</summary>
    public MatchResult? Result { get; private set; }

    static TessarooPlayer Opponent => Client.GetOpponent() ?? PVPModels.OpponentCached!;

    static MatchStake Stake => MatchStake.Instance;

    PopupEndgamePVP ResultPopup => PopupManager.GetPopup<PopupEndgamePVP>();

    /// <summary>The room scored every take, the bot's too, so its figures are the ones that both sides see, and the
    /// ones that the board was booked by.</summary>
    public void onFinished(FinishInfo info)
    {
        if (!IsFinished && Client.GetMine() is { } mine)
        {
            MyInfo.UpdateScore(mine.score_in_game);
            OpponentInfo.UpdateScore(Opponent.score_in_game);
            Coin = mine.coin_in_game;
        }
        ShowResult(info.draw != 0 ? MatchResult.Draw : Client.CheckMyId(info.winner) ? MatchResult.Win : MatchResult.Loss);
    }

    /// <summary>Before the result, the room has booked the leaver's loss, also during the countdown.</summary>
    public void onPlayerRemoved(TessarooPlayer player)
    {
        if (Result is not null)
            ResultPopup.OnDecileRematch();
        else
            WinByDefault();
    }

    /// <summary>The seat could not be got back, and the room books its loss once it gives the seat up.</summary>
    public void onConnectionLost()
    {
        if (Result is not null)
            ResultPopup.OnConnectionLost();
        else
            LoseByDefault();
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
            Stake.Settle((Result = MatchResult.Loss).Value, payout: 0);
        Client.LeaveRoom();
        PVPModels.ClearOpponentCached();
    }

    /// <summary>Minimising is the player's choice: the bot waits, and the room holds a bot match while the seat is away.
    /// </summary>
    protected override void OnAppPaused(bool paused) => isPaused = paused;

    /// <summary>Closing the game loses the match as a kill does, and as the room books it.</summary>
    protected override void OnAppQuit()
    {
        if (!IsFinished)
            BeforeReturnHome();
    }

    void WinByDefault() => ShowResult(MatchResult.Win);

    bool TryFinish()
    {
        if (IsFinished)
            return false;
        IsFinished = true;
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
        var (bet, pot) = (Stake.Bet, Stake.Bet + opponent.bet_coin);
        Result = result;
        Stake.Settle(result, result.PayOf(bet, pot));
        PopupManager.ClosePopup();
        PopupManager.OpenPopup<PopupEndgamePVP>()
            .SetMyInfo(result, MyInfo.SprAvatar, MyInfo.Score, Coin, result.ShareOf(bet, pot))
            .SetOpponentInfo(theirs, OpponentInfo.SprAvatar, opponent.name, opponent.score_in_game,
                opponent.coin_in_game + theirs.ShareOf(opponent.bet_coin, pot));
        AudioUtilities.PlaySound(result == MatchResult.Loss ? "Gameplay/Level Fail" : "Gameplay/Level Complete");
    }

    void LoseByDefault()
    {
        if (!TryFinish())
            return;
        Stake.Settle((Result = MatchResult.Loss).Value, payout: 0);
        Leave();
    }

    /// <summary>For a match without an opponent to play.</summary>
    void CallOff()
    {
        if (!TryFinish())
            return;
        Stake.CallOff();
        Leave();
    }

    void Leave()
    {
        Client.LeaveRoom();
        PopupManager.ClosePopup();
        PopupManager.OpenPopup<PopupNotify>().SetContent("note_error_text", "note_error_connection_interrupted")
            .onClosed(() => ResultPopup.ReturnHome());
    }
}

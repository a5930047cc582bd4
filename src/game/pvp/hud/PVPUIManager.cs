/*
 * Turns the match's calls into changes of the display. CoutdownMine and CountdownOpponent both go
 * through PassTurn, which stops one badge's ring, starts the other's and announces the turn. The
 * rings only illustrate the time: nothing here ends a turn, so the match must call again when the
 * room passes it on.
 */
namespace Tessaroo.Pvp;

/// <summary>The display of a match: one streak bar for both players, their badges, and whose turn it is.</summary>
public sealed class PVPUIManager : BaseUIManager
{
    /// <summary>
    /// In seconds. The ring stays empty for the first 2, starts full with 13 left, and shows digits
    /// below 5.
    /// </summary>
    const float TurnTime = 15;

    readonly Label TMPNextTurnFX;
    readonly Animator nextTurn;
    readonly Node turnTimerHint;
    readonly PVPPlayingManager match;

    public PVPUIManager(PVPPlayingManager playingMng, Node uiContainer, int maxStreak, int curStreak)
        : base(playingMng, uiContainer)
    {
        match = playingMng;
        Streak = new StreakBar(this, maxStreak, curStreak);
        Streak.ChangeImageReward(StreakReward.COIN, StreakReward.COIN);
        MyInfo = new PlayerInfo(uiContainer.FindDeepChilds("MyInfo"));
        OpponentInfo = new OpponentInfo(uiContainer.FindDeepChilds("OpponentInfo"));
        TMPNextTurnFX = uiContainer.FindDeepChilds<Label>("TMPNextTurnFX");
        nextTurn = uiContainer.FindDeepChilds<Animator>("NextTurn");
        turnTimerHint = uiContainer.FindDeepChilds("TurnTimerHint");
        ObjLowSignal = uiContainer.FindDeepChilds("IconLowSignal");
    }

    public StreakBar Streak { get; }

    public PlayerInfo MyInfo { get; }

    public OpponentInfo OpponentInfo { get; }

    public Node ObjLowSignal { get; }

    public void InitializePlayers(TessarooPlayer opponent)
    {
        MyInfo.Show(GamesServices.Instance.UserName, TessarooClient.Instance.PlayerAvatarSpr);
        OpponentInfo.Show(opponent.name, TessarooClient.Instance.OpponentAvatarSpr);
    }

    public void CoutdownMine()
    {
        // Has to come first, because PassTurn hides the hint that may be shown below.
        PassTurn(OpponentInfo, MyInfo, "pvp_text_your_turn");
        // Once: the ring is the only sign that a turn can run out.
        if (KePrefs.GetInt(PreferencesKey.PVP_TURN_TIMER_EXPLAINED) == 0)
        {
            KePrefs.SetInt(PreferencesKey.PVP_TURN_TIMER_EXPLAINED, 1);
            turnTimerHint.onActive();
        }
    }

    public void CountdownOpponent() => PassTurn(MyInfo, OpponentInfo, "pvp_text_opponent_turn");

    public void StopCountdowns()
    {
        // A turn can end the match while the hint is still up. The empty texts also clear both
        // waiting captions.
        turnTimerHint.onDeactive();
        MyInfo.StopCountdown("");
        OpponentInfo.StopCountdown("");
    }

    /// <summary>
    /// The stars' taskbar is hidden in a match, so there is nothing to draw.
    /// </summary>
    public override void SetUIStars() { }

    void PassTurn(PlayerInfo from, PlayerInfo to, string captionKey)
    {
        var caption = captionKey.GetLocalizeText();
        turnTimerHint.onDeactive();
        from.StopCountdown("pvp_text_waiting".GetLocalizeText());
        // Passed as a function because the ring asks it anew every frame; while it returns true,
        // the time left stands still.
        to.StartCountdown(TurnTime, caption, () => match.IsTurnHeld);
        TMPNextTurnFX.Text = caption;
        // The announcement deactivates its own node at the end, so it is activated before each
        // play.
        nextTurn.onActive();
        nextTurn.Play(MatchHudTemplate.Announce);
        AudioUtilities.PlaySound("UI/NextTurn");
    }
}

namespace Tessaroo.Pvp;

/// <summary>Runs one match: two players take turns at one desk, and each game replays the other's moves.</summary>
public sealed partial class PVPPlayingManager : BasePlayingManager, IClientCallback
{
    public const string Scene = "PVPPlayingScene";

    PVPUIManager uiMng = null!;
    int minStreak;
    int maxStreak;
    bool hasBegun;
    bool isPaused;
    (CardValue Value, CardSuit Suit)? openedDraw;

    /// <summary>The number of takes in a row that completes the current streak.</summary>
    public int CurStreak { get; private set; }

    /// <summary>Taps reach the cards. The room accepts every move that is made in a frame in which this holds.</summary>
    public bool MayPlay => IsInPlay && Room.MayMove && DeskManager.IsFirstDrawDone();

    public PlayerInfo MyInfo => uiMng.MyInfo;

    public OpponentInfo OpponentInfo => uiMng.OpponentInfo;

    /// <summary>The room holds a bot match, and the turn's clock with it, while the player is away.</summary>
    internal bool IsTurnHeld => isPaused && Client.IsOpponentBot();

    static TessarooClient Client => TessarooClient.Instance;

    static Room Room => Client.Room!;

    // Turns are heard of only once the desk is dealt, so from the first one on every event is played as it arrives.
    bool IsInPlay => hasBegun && !IsFinished && !isNetworkError;

    /// <summary>The room hears of a draw before it is played, and one that it refuses is not. The room deals the pile, and
    /// names its top card before each draw that it would accept.</summary>
    public override bool OpenDraw()
    {
        openedDraw = Client.SendTakenCard();
        return openedDraw is not null;
    }

    public override CardController DrawCard()
    {
        var (value, suit) = openedDraw ?? throw new InvalidOperationException("A match draws only what the room has heard of.");
        openedDraw = null;
        return DeskManager.PVPDrawCard(value, suit);
    }

    /// <param name="streak">The next streak's length if the opponent has already rolled it, else 0.</param>
    public override int AddCombo(ItemCardController card, int streak)
    {
        var length = CurStreak;
        var isComplete = ++ComboInStreak == length;
        var coins = StreakRules.CoinsOfTake(combo);
        AddPoint(StreakRules.PointsOfTake(combo++, isComplete));
        if (isComplete)
        {
            CurStreak = streak > 0 ? streak : CommonUtils.Random(minStreak, maxStreak + 1);
            uiMng.Streak.ChangeListComboBoxes(length, length, CurStreak, card.Suit, StreakIndex++);
            ComboInStreak = 0;
        }
        else
            uiMng.Streak.AddComboBox(ComboInStreak, length, card.Suit);
        PlayCollectSound(ComboInStreak);
        return coins;
    }

    /// <summary>The room hears of the take, with the score it brings, before anything shows it; one it refuses is not played.</summary>
    public override void TakeCard(ItemCardController card, bool isFinished)
    {
        var (coins, nextStreak) = Prospect();
        var move = new CollectedCardData(card.Id, (int)MovingType.NONE, nextStreak ?? CurStreak, MyInfo.Score + coins);
        Log.Info($"<color=lime>card data: </color>{Wire.Write(move)}");
        if (!Client.Move(move, Coin + coins, isFinished))
            return;
        AddCombo(card, nextStreak ?? 0);
        uiMng.AddCoinInGame(coins, Const.ScoreAddDuration);
        MyInfo.AddScore(coins, Const.ScoreAddDuration);
        DeskManager.CollectNormal(card, updateQuest: true);
    }

    public override void ResetComboInStreak()
    {
        combo = ComboInStreak = 0;
        uiMng.Streak.ResetComboBoxes(CurStreak);
    }

    // A match has no undo, and the room says when it is over.
    public override ScoreState? SaveScore() => null;

    public override void UnresetComboInStreak(ScoreState? before) { }

    public override void ReloadPrevCombo(ScoreState? before) { }

    public override void ShowEndGame() { }

    public void onCurrentTurn(bool isMyTurn)
    {
        if (IsFinished)
            return;
        hasBegun = true;
        ResetComboInStreak();
        DeskManager.EnableDrawCards();
        if (isMyTurn)
            uiMng.CoutdownMine();
        else
            uiMng.CountdownOpponent();
    }

    public void onCollectCard(CollectedCardData data)
    {
        Log.Info($"<color=lime>onCollectCard: </color>{Wire.Write(data)}");
        var card = DeskManager.FaceUpCards.Find(card => card.Id == data.cardId);
        if (IsFinished || card is null || !DeskManager.IsFirstDrawDone() || !IsStreakLength(data.streak))
            return;
        AddCombo(card, data.streak);
        OpponentInfo.UpdateScore(data.score_in_game);
        DeskManager.CollectNormal(card, updateQuest: true);
    }

    public void onDrawCard(DrawCardInfo info)
    {
        if (IsFinished)
            return;
        ResetComboInStreak();
        DeskManager.PVPDrawCard((CardValue)info.value, (CardSuit)info.suit);
    }

    /// <summary>What the next take earns, and the length of the next streak if it completes this one.</summary>
    (int Coins, int? NextStreak) Prospect() => (StreakRules.CoinsOfTake(combo),
        ComboInStreak + 1 == CurStreak ? CommonUtils.Random(minStreak, maxStreak + 1) : null);

    protected override BaseUIManager GetUIManager() => uiMng;

    protected override void InitStreakAndStarPoint(LevelConfig levelConfig)
    {
        (minStreak, maxStreak, CurStreak) = (levelConfig.minStreak, levelConfig.maxStreak, Client.FirstStreak);
        PointPerStar = StreakRules.PointsPerStar(maxStreak);
    }

    protected override void InitOthersOfDesk(int drawCount)
    {
        DeskManager.GeneratePVPDrawCards();
        DeskManager.StartPVP();
    }

    protected override void InitUIManager() => uiMng = new PVPUIManager(this, UIContainer, maxStreak, CurStreak);

    protected override void OnStarted()
    {
        base.OnStarted();
        // An opponent who left during the countdown is known from the lobby, and has lost.
        PVPModels.OpponentCached = Client.GetOpponent() ?? PVPModels.OpponentCached;
        if (PVPModels.OpponentCached is not { } opponent)
        {
            CallOff();
            return;
        }

        uiMng.InitializePlayers(opponent);
        Client.SetClientCallback(this, PVPModels.GameState.PLAYING);
        var rankName = CommonUtils.GetRankNameEnglish(Data.PVPScore);
        if (opponent.bot)
            AnalyticsEventHelper.onPVPPlayBot(rankName);
        else
            AnalyticsEventHelper.onPVPPlay(rankName);
        Run(networkOnCheck());
        Run(HearTheRoomOnceDealt());
        if (!Client.IsRoomFull)
            WinByDefault();
    }

    protected override void OnFrame()
    {
        if (MayPlay)
            base.OnFrame();
        else if (IsInPlay && !Room.HasOpenCard && Room.MayMove)
            OnFirstDraw();
    }

    [Template($"Scenes/{Scene}")]
    static Node BuildScene() => PlayScene.Build(new PVPPlayingManager(), MatchHudTemplate.Build(), Client.Level);

    void OnFirstDraw()
    {
        Log.Info("OnFirstDraw");
        if (OpenDraw())
            DrawCard();
    }

    bool IsStreakLength(int length) => length >= minStreak && length <= maxStreak;

    IEnumerator<Wait> HearTheRoomOnceDealt()
    {
        yield return Wait.Until(() => DeskManager.IsDeskDrawDone);
        Client.DeloyMissedCallback();
    }
}

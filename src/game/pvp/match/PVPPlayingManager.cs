namespace Tessaroo.Pvp;

/// <summary>Runs one match: two players take turns at one desk, and each game replays the other's moves.</summary>
public sealed partial class PVPPlayingManager : BasePlayingManager, IClientCallback
{
    public const string Scene = "PVPPlayingScene";

    PVPUIManager uiMng = null!;
    BotController? bot;
    int minStreak;
    int maxStreak;
    bool hasBegun;
    bool isPaused;

    /// <summary>The number of takes in a row that completes the current streak.</summary>
    public int CurStreak { get; private set; }

    /// <summary>Taps reach the cards. The room accepts every move that is made in a frame in which this holds.</summary>
    public bool MayPlay => IsInPlay && !isWaitingOpponent && Room.MayMove && DeskManager.IsFirstDrawDone();

    public PlayerInfo MyInfo => uiMng.MyInfo;

    public OpponentInfo OpponentInfo => uiMng.OpponentInfo;

    internal bool MayBotPlay => IsInPlay && !isPaused && Room.BotMayMove && DeskManager.IsFirstDrawDone();

    static TessarooClient Client => TessarooClient.Instance;

    static Room Room => Client.Room!;

    // Turns are heard of only once the desk is dealt, so from the first one on every event is played as it arrives.
    bool IsInPlay => hasBegun && !IsFinished && !isNetworkError;

    public override CardController DrawCard()
    {
        var value = CommonUtils.Random(0, Enum.GetValues<CardValue>().Length);
        var suit = CommonUtils.Random(0, Enum.GetValues<CardSuit>().Length);
        Client.SendTakenCard(value, suit);
        return DeskManager.PVPDrawCard((CardValue)value, (CardSuit)suit);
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

    public override void CollectNormalCard(ItemCardController card, int addedScore, bool isFinished)
    {
        uiMng.AddCoinInGame(addedScore, Const.ScoreAddDuration);
        MyInfo.AddScore(addedScore, Const.ScoreAddDuration);
        var move = new CollectedCardData(card.Id, (int)MovingType.NONE, CurStreak, MyInfo.Score);
        Log.Info($"<color=lime>card data: </color>{Wire.Write(move)}");
        Client.Move(move, Coin, isFinished);
        base.CollectNormalCard(card, addedScore, isFinished);
    }

    public override void ResetComboInStreak()
    {
        combo = ComboInStreak = 0;
        uiMng.Streak.ResetComboBoxes(CurStreak);
    }

    // A match has no undo, and the room says when it is over.
    public override void UnresetComboInStreak() { }

    public override void ReloadPrevCombo() { }

    public override void ShowEndGame() { }

    public void onCurrentTurn(bool isMyTurn)
    {
        if (IsFinished)
            return;
        hasBegun = true;
        ResetComboInStreak();
        DeskManager.EnableDrawCards();
        bot?.SetTurn(!isMyTurn);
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

    /// <summary>The bot's entry is kept up here, where its takes are made.</summary>
    internal void SetBotScore() => Opponent.score_in_game = OpponentInfo.Score;

    /// <summary>The room scores the bot's takes as it scores the player's, on the desk that it dealt.</summary>
    internal void SendBotTake(ItemCardController card, bool isLast)
    {
        var move = new CollectedCardData(card.Id, (int)MovingType.NONE, CurStreak, OpponentInfo.Score);
        Client.Move(move, OpponentInfo.Score, isLast);
    }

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
        {
            bot = new BotController(this, CommonUtils.GetRankDivision(Client.GetMine()?.score ?? 0).rank);
            Node.AddChild(new Node(nameof(BotController)).With(bot));
            AnalyticsEventHelper.onPVPPlayBot(rankName);
        }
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
        else if (IsInPlay && !Room.HasOpenCard && (Room.MayMove || Room.BotMayMove))
            OnFirstDraw();
    }

    [Template($"Scenes/{Scene}")]
    static Node BuildScene() => PlayScene.Build(new PVPPlayingManager(), MatchHudTemplate.Build(), Client.Level);

    void OnFirstDraw()
    {
        Log.Info("OnFirstDraw");
        DrawCard();
    }

    bool IsStreakLength(int length) => length >= minStreak && length <= maxStreak;

    IEnumerator<Wait> HearTheRoomOnceDealt()
    {
        yield return Wait.Until(() => DeskManager.IsDeskDrawDone);
        Client.DeloyMissedCallback();
    }
}

namespace Tessaroo.Play;

/// <summary>Runs one level: it builds the desk, the HUD and the popups, and leaves the scoring to the mode.</summary>
public abstract partial class BasePlayingManager : Component
{
    const float CollectVolume = 0.45f;

    /// <summary>The cards taken since the last draw.</summary>
    protected int combo;

    public static BasePlayingManager Instance => Engine.Current.Published<BasePlayingManager>()!;

    public DeskManager DeskManager { get; private set; } = null!;

    public BaseUIManager UIManager => GetUIManager();

    public PopupManager PopupManager { get; private set; } = null!;

    /// <summary>None in a match.</summary>
    public PowerUpController? PowerUp { get; private set; }

    public QuestUltilities QuestUltils { get; } = new();

    /// <summary>The cards taken into the current streak.</summary>
    public int ComboInStreak { get; protected set; }

    /// <summary>The number of streaks completed.</summary>
    public int StreakIndex { get; protected set; }

    /// <summary>Ends the level. The first bomb to go off takes it.</summary>
    public Action? onBombExplosion { get; set; }

    protected static DataManager Data => DataManager.Instance;

    /// <summary>Whether a draw may go ahead; <see cref="DrawCard"/> follows only when it may.</summary>
    public virtual bool OpenDraw() => true;

    public virtual CardController DrawCard() => DeskManager.DrawCard();

    /// <summary>The pile was tapped.</summary>
    public abstract void ResetComboInStreak();

    /// <summary>The streak as it stands before a move, which the move's record keeps for its undo. None in a match.</summary>
    public abstract ScoreState? SaveScore();

    /// <summary>A draw was undone.</summary>
    /// <param name="before">What <see cref="SaveScore"/> gave before the draw.</param>
    public abstract void UnresetComboInStreak(ScoreState? before);

    /// <summary>Scores a card that is about to be taken.</summary>
    /// <returns>The coins it earns.</returns>
    public abstract int AddCombo(ItemCardController card, int streak);

    /// <summary>A take was undone.</summary>
    /// <param name="before">What <see cref="SaveScore"/> gave before the take.</param>
    public abstract void ReloadPrevCombo(ScoreState? before);

    /// <summary>Scores a card that has passed the rule, and has the desk take it.</summary>
    /// <param name="isFinished">It is the last card of the desk.</param>
    public virtual void TakeCard(ItemCardController card, bool isFinished)
    {
        var before = SaveScore();
        AddCombo(card, 0);
        DeskManager.CollectNormal(card, updateQuest: true, before);
    }

    /// <summary>The victory popup starts to fill its stars.</summary>
    public virtual void PostChallengeDatas(int star) { }

    /// <summary>The desk is cleared: pays the win before anything shows it.</summary>
    public virtual void SettleWin() { }

    /// <summary>The desk is cleared and its summary is over.</summary>
    public abstract void ShowEndGame();

    /// <summary>The player gives the level up.</summary>
    public abstract void BeforeReturnHome();

    public void TrackingTutorialEnd(string parameter)
    {
        if (!Data.reviewTutorial.IsTutorialRunning && GameManager.Instance.Is2ndLevelTutorial)
            AnalyticsEventHelper.onTracking2ndTutorialEnd(parameter, DeskManager.CollectedCardsCount);
    }

    protected abstract BaseUIManager GetUIManager();

    protected abstract void InitStreakAndStarPoint(LevelConfig levelConfig);

    protected abstract void InitUIManager();

    protected override void OnCreated()
    {
        Engine.Current.Publish(this);
        FitView();
        PopupManager = new PopupManager(this, canvasPopup);
        PresetAudios.RaiseMusicOnArrival();
        onBombExplosion = () => PopupManager.GetPopup<PopupConfirmQuit>().ReturnHomeAfterExplosion();
    }

    protected override void OnStarted()
    {
        var level = GameManager.Instance.CurrentLevel;
        InitStreakAndStarPoint(level);
        DeskManager = new DeskManager(this, Part(PlayScene.Light).Position, Part(PlayScene.Desk), DrawArea, CollectArea);
        DeskManager.GenerateMap(level);
        InitOthersOfDesk(level.drawCount);
        InitUIManager();
        m_Background.Sprite = CommonUtils.LoadBackground(Data.Stage);
        AnalyticsEventHelper.onScreenPlaying();
    }

    protected virtual void InitOthersOfDesk(int drawCount)
    {
        DeskManager.GenerateOthersOfMap(drawCount);
        PowerUp = new PowerUpController(DeskManager, this);
        DeskManager.InstanceTutorial.SetPowerUpListener(PowerUp);
        DeskManager.Start();
    }

    protected override void OnFrame() => DeskManager.OnUpdate();

    /// <param name="cardsInStreak">Each card of an unfinished streak sounds a little higher.</param>
    protected void PlayCollectSound(int cardsInStreak) =>
        AudioUtilities.PlaySound(clipCollectCard, CollectVolume, pitch: 1 + 0.1f * cardsInStreak);
}

/// <summary>A playing manager's streak and points at one moment, as its own kind keeps them.</summary>
public abstract record ScoreState;

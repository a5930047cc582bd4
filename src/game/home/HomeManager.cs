namespace Tessaroo.Home;

/// <summary>The root of the home scene. It builds every panel and popup once, and hosts their routines.</summary>
public sealed partial class HomeManager : Component
{
    const int MostAutoRatings = 3;
    const float CountSeconds = 1;

    readonly Dictionary<GameMode, IModePanel> modePanels = [];

    public static HomeManager Instance => Engine.Current.Published<HomeManager>()!;

    public required Node CanvasMain { get; init; }
    public required Node CanvasPopup { get; init; }
    public required Node CanvasUIEffect { get; init; }
    public required SpriteRenderer Background { get; init; }

    public Node LoadingIndicator { get; private set; } = null!;
    public RewardEffectController RewardEffect { get; private set; } = null!;
    public PanelMain panelMain { get; private set; } = null!;
    public PanelChallenge panelChallenge { get; private set; } = null!;
    public PanelShowRewards panelShowRewards { get; private set; } = null!;

    public PopupBackground StageMap => GetPopup<PopupBackground>(PopupKey.POPUP_BACKGROUND);

    /// <summary>Whether an automatic offer would get in the way of something.</summary>
    public bool IsDontShowOtherUI => HasPopup || panelMain.QueueAutoPopup.Count > 0 || TutorialHome.Instance.IsVisible;

    static DataManager Data => DataManager.Instance;

    /// <summary>A stage's own track; the stages beyond the last track get any.</summary>
    public static int MusicOfStage(int index) =>
        index < AudioNameConfig.ALL_MUSIC.Count ? index : CommonUtils.Random(0, AudioNameConfig.ALL_MUSIC.Count);

    /// <summary>Holds back, for as long as this scene lives, an amount that it is about to show.</summary>
    public ShownBalance.Holding TakeOver(ShownBalance balance, int amount) => balance.Hold(this, amount);

    /// <summary>Counts an amount that was held back into its counters.</summary>
    public void CountIn(ShownBalance.Holding held)
    {
        Run(Count());

        IEnumerator<Wait> Count()
        {
            var amount = held.Amount;
            yield return Wait.For(Data.AscendingTask(0, amount, counted => held.Amount = amount - counted, CountSeconds));
            held.Release();
        }
    }

    /// <summary>Asks for a rating, a few times at most and never once the player has given one.</summary>
    public bool AutoShowRateIfCan()
    {
        var asked = KePrefs.GetInt(PreferencesKey.COUNT_AUTO_SHOW_RATE);
        if (asked >= MostAutoRatings || KePrefs.GetInt(PreferencesKey.STAR_RATED) > 0)
            return false;
        KePrefs.SetInt(PreferencesKey.COUNT_AUTO_SHOW_RATE, asked + 1);
        OpenPopup(PopupKey.POPUP_RATE_US);
        return true;
    }

    protected override void OnCreated()
    {
        Engine.Current.Publish(this);
        LoadingIndicator = CanvasUIEffect.FindDeepChilds("LoadingIndicator");
        RewardEffect = CanvasUIEffect.FindDeepChilds<RewardEffectController>("RewardEffectHolder");
        SetUpPlane();
        SetUpPopupLayer();
    }

    protected override void OnStarted()
    {
        if (AudioManager.Instance.MusicTheme is null)
            PresetAudios.PlayMusic(MusicOfStage(Data.IndexBackground));
        else
            PresetAudios.RaiseMusicOnArrival();

        // The panels price what they show by the mode, so it is set back before they are built.
        (var mode, Data.GameMode) = (Data.GameMode, GameMode.CLASSIC);
        panelMain = new PanelMain(this, CanvasMain);
        foreach (var (key, type) in HomePopupAttribute.All)
            RegisterPopup(key, (BasePanel)Activator.CreateInstance(type, this, ContainPopups)!);
        BuildHotOffers();
        modePanels[GameMode.CHALLENGE] = panelChallenge = new PanelChallenge(this, CanvasMain);
        BuildLobby();
        panelShowRewards = new PanelShowRewards(this, CanvasUIEffect);

        ShowHomeOf(mode);
        AnalyticsEventHelper.onScreenHome();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
            return;
        if (panelMain is { Panel.IsActiveInTree: true })
            panelMain.RecheckFlightReward();
        foreach (var panel in modePanels.Values)
            panel.OnResumed();
    }

    void ShowHomeOf(GameMode mode)
    {
        if (modePanels.TryGetValue(mode, out var panel))
        {
            var index = mode == GameMode.PVP ? CommonUtils.PVPBackground : CommonUtils.ChallengeBackground;
            StageMap.SetBackground(CommonUtils.LoadBackground(index));
            panel.SetActive();
            return;
        }

        StageMap.SetBackground(CommonUtils.LoadBackground(Data.Stage));
        panelMain.SetActive();
        if (TutorialHome.Instance.IsPassed2ndPlay)
            DeployOffers();
    }
}

/*
 * Drives the home panel: the constructor wires the buttons once, and SetActive refreshes counters,
 * badges and popups each time the panel is shown. Showing and hiding are both a scale run over the
 * panel's direct children, made by Fade and written by ScaleMembers. Nodes are found by name
 * through Part, which remembers them in a dictionary that the whole class shares.
 */
namespace Tessaroo.Home;

/// <summary>The home of the stage mode: the play button, the counters, and the way to every popup.</summary>
public sealed partial class PanelMain : BasePanel
{
    const float FadeInSeconds = 0.65f;
    const float FadeOutSeconds = 0.5f;

    /// <summary>
    /// Each pair ties a button to the popup it opens, and the shop has two buttons. Buttons whose
    /// tap depends on state, such as play, duel and free coins, are wired by their own methods.
    /// </summary>
    static readonly (string Button, PopupKey Popup)[] Openers =
    [
        ("ContainerStage", PopupKey.POPUP_BACKGROUND),
        ("btnLuckyWheel", PopupKey.POPUP_LUCKY_WHEEL),
        ("btnPiggyBank", PopupKey.POPUP_PIGGY_BANK),
        ("btnTransportation", PopupKey.POPUP_TRANSPORTATION),
        ("btnQuest", PopupKey.POPUP_QUEST),
        ("btnGift", PopupKey.POPUP_DAILY_GIFT),
        ("btnShop", PopupKey.POPUP_SHOP),
        ("icGoToShop", PopupKey.POPUP_SHOP),
        ("btnSetting", PopupKey.POPUP_SETTING),
        ("btnJourneyPack", PopupKey.POPUP_JOURNEY_PACK),
        ("btnRemoveAds", PopupKey.POPUP_REMOVE_ADS),
        ("btnFirstRecharge", PopupKey.POPUP_FIRST_RECHARGE),
        ("btnSlotMachine", PopupKey.POPUP_SLOT_MACHINE),
    ];

    /// <summary>
    /// The direct children as they stood in the constructor. A node added to the panel later is not
    /// scaled with the rest.
    /// </summary>
    readonly Node[] memberUIs;
    readonly Dictionary<(string, string?), Node> parts = [];

    public PanelMain(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        memberUIs = [.. Panel.Children];
        cgMain = Panel.Get<FadeGroup>();
        Panel.SiblingIndex = 0;
        sliderAnimation = StarBar.DOFloat(0, 1).SetUpdateCallback(value => StarBar.Value = value);

        foreach (var (button, popup) in Openers)
            Part(button).Get<Button>().SetAction(homeMng.OpenPopup, popup);
        // The lambda reads flightAction at the tap, so the action may be set or replaced after
        // this wiring. While it is null, a tap does nothing.
        Wire("btnFlight", () => flightAction?.Invoke());
        SetActionPlay();
        InitWatchFree();
        CheckStageButtons();
        FollowBalances();
    }

    /// <summary>The panel's input gate.</summary>
    public FadeGroup cgMain { get; }

    /// <summary>
    /// True from construction on, and set again by each SetActive. It turns false in the completion
    /// callback of the fade-in.
    /// </summary>
    public bool isRunningFadeIn { get; private set; } = true;

    public Node BtnPlay => Part("btnPlay");
    public Node BtnFlight => Part("btnFlight");
    public Node BtnChallenge => Part("btnChallenge");
    public Node BtnPVP => Part("btnPVP");
    public Node BtnQuest => Part("btnQuest");
    public Node BtnGift => Part("btnGift");
    public Node BtnLuckyWheel => Part("btnLuckyWheel");
    public Node BtnPiggyBank => Part("btnPiggyBank");
    public Node BtnSlotMachine => Part("btnSlotMachine");
    public Node BtnTransportation => Part("btnTransportation");
    public Node BtnJourneyPack => Part("btnJourneyPack");
    public Node BtnFirstRecharge => Part("btnFirstRecharge");
    public Node BtnRemoveAds => Part("btnRemoveAds");
    public Node IconPanelCoin => Part("PanelCoin");

    static TutorialHome Tutorial => TutorialHome.Instance;

    /// <summary>
    /// Must equal the key in the Template attribute on PanelMainTemplate.Build.
    /// </summary>
    public override string GetPrefabName() => "Home/Container-MainButton";

    public override void SetActive()
    {
        Data.GameMode = GameMode.CLASSIC;
        Panel.onActive();

        // Fly-ins and arrows aim at where the buttons will be once they have faded in.
        ScaleMembers(1);
        OnUpdateCacheStar();
        OnUpdateCacheCoin();
        OnUpdateCacheGoldenTicket();
        onUpdateCacheTransport();
        ParkPlane();
        RecheckFlightReward();
        SetPrice2Play();
        // Popups that open by themselves wait for the reward fly-ins, so that the two do not
        // overlap.
        homeMng.RewardEffect.onEndAll = DeploymentAutoPopup;

        onVisible();
        Tutorial.onFirstPlay();
        OnUpdateDailyDeal();
        CheckDailyGiftAvailable();
        SetInfoChallenge();
        onCheckVisibleButtons();
        homeMng.OfferController.ReloadHotOffer();

        isRunningFadeIn = true;
        Fade(0, 1, FadeInSeconds).SetCurve(PresetCurves.InOutBounce).OnComplete(() => isRunningFadeIn = false).Play();
        // With no fly-in on its way there is no end to wait for, so the popups are started here
        // directly.
        if (!homeMng.RewardEffect.HasEffect)
            DeploymentAutoPopup();
    }

    public override void SetDeactive() => onInvisible();

    /// <summary>Brings the badges up to date.</summary>
    public override void onVisible()
    {
        CheckQuestAvailable();
        CheckSpinAvailable();
        CheckPiggyAvailable();
        CheckSlotMachineAvailable();
        ShowGiftButton();
    }

    public override void onInvisible(Action? complete = null)
    {
        // Input is closed before the fade, so that no tap lands on a shrinking button.
        cgMain.TakesInput = false;
        // Joined delegates run in order, so complete runs before the panel is switched off. With a
        // null complete, only onDeactive is left.
        Fade(1, 0, FadeOutSeconds).SetCurve(PresetCurves.InOutBounce).OnComplete(complete + Panel.onDeactive).Play();
        Tutorial.DisableSuggest();
    }

    /// <summary>A child by name, or a child of that child.</summary>
    Node Part(string name, string? inner = null)
    {
        // The first call walks the tree and later ones read the dictionary. An inner part finds
        // its parent through Part too, so ("btnPVP", "Lock") can fill two entries. A node replaced
        // under the same name would still be answered with the old one.
        if (!parts.TryGetValue((name, inner), out var part))
            parts[(name, inner)] = part = inner is null ? Panel.FindDeepChilds(name) : Part(name).FindDeepChilds(inner);
        return part;
    }

    Label Text(string name, string? inner = null) => Part(name, inner).Get<Label>();

    ChangeFloat Fade(float from, float to, float seconds)
    {
        // Stops the tween already running, or a fade-in and a fade-out would both write the scale.
        // The new one is returned unstarted: the caller adds curve and callback, then calls Play.
        Panel.DOKill();
        return Panel.DOFloat(from, to).SetUpdateCallback(ScaleMembers).SetDuration(seconds);
    }

    void ScaleMembers(float scale)
    {
        // Holds values below 0 at 0, since a negative scale would mirror the buttons. Values above
        // 1 pass, which lets a curve overshoot.
        foreach (var member in memberUIs)
            member.LocalScale = new(Math.Max(0, scale));
    }

    void CheckQuestAvailable()
    {
        var quests = homeMng.GetPopup<Popups.PopupQuest>(PopupKey.POPUP_QUEST);
        // The badge takes the sum of both lists: 2 daily and 1 weekly quest give 3.
        ShowBadge(BtnQuest, quests.DailyQuest.GetQuestAvailable() + quests.WeeklyQuest.GetQuestAvailable());
        Tutorial.onFocusQuest();
    }
}

/*
 * Shows daily and weekly quests in two lists, one visible at a time, and pays out their rewards.
 * The constructor resets quests that are due, then hands each list its quests and scroll view.
 * ShowTab switches between the lists, while Pay hides the popup behind the reward panel and brings
 * it back. ListsHeld is shared with the lists and switches off input to the whole panel while
 * anything holds it.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The daily and the weekly quests, on two tabs.</summary>
[HomePopup(PopupKey.POPUP_QUEST)]
public sealed class PopupQuest : BasePanel
{
    const float ListHeight = 610;

    readonly Button btnDaily;
    readonly Button btnWeekly;
    bool isUpdatePiggy;

    public PopupQuest(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        // Has to come before the two lists are made, so that they start from quests already reset
        // for the new day or week.
        QuestCalendar.ResetIfDue(Data.DataQuest);
        DailyQuest = new(this, Data.DataQuest.DailyQuest, Panel.FindDeepChilds<MyScrollView>("DailyScrollView"), isDaily: true);
        WeeklyQuest = new(this, Data.DataQuest.WeeklyQuest, Panel.FindDeepChilds<MyScrollView>("WeeklyScrollView"),
            isDaily: false);
        btnDaily = Wire("btnDaily", () => ShowTab(daily: true));
        btnWeekly = Wire("btnWeekly", () => ShowTab(daily: false));
        Localize("tmpTitle", "text_quest");
        Localize("btnDaily", "text_daily");
        Localize("btnWeekly", "text_weekly");
        ListsHeld.Changed += () => Panel.Get<FadeGroup>().Interactable = !ListsHeld.IsHeld;
    }

    /// <summary>While held, the lists take no taps: one slides in, or a quest is being paid.</summary>
    internal Holds ListsHeld { get; } = new();

    public BaseQuest DailyQuest { get; }

    public BaseQuest WeeklyQuest { get; }

    public override void SetActive()
    {
        base.SetActive();
        Panel.FindDeepChilds("WeeklyScrollView").onDeactive();
        ShowTab(daily: true);
    }

    public override void SetDeactive()
    {
        base.SetDeactive();
        // The main panel's piggy bank is refreshed on closing, once for however many quests were
        // paid. Clearing the flag afterwards keeps a later closing without a payment from
        // refreshing it again.
        if (isUpdatePiggy)
            homeMng.panelMain.OnUpdatePiggyCoin();
        isUpdatePiggy = false;
    }

    /// <summary>
    /// Pays through the reward panel, drops coins into the piggy bank, and comes back when the player has confirmed.
    /// </summary>
    /// <param name="returned">Holds the lists itself from then on, if it must.</param>
    internal void Pay(SimpleReward reward, bool withInterstitial, int piggyCoins, Action returned)
    {
        // Held until the last step of the confirmation callback. That callback runs in order: the
        // popup returns, the caller's action may take its own hold, and then this one is released,
        // so input does not come back in between.
        var paying = ListsHeld.Take(Panel);
        Freeze();
        // onShow runs at once, as the argument is evaluated; what waits for this popup to be
        // hidden is the SetActive of the panel it returns.
        onInvisible(homeMng.panelShowRewards.onShow(reward.reward, reward.amount, onVisible + returned + paying.Release,
            withInterstitial).SetActive);
        // The amount returned, not the one asked for, goes into both running totals, so they agree
        // with what the bank took.
        var added = Data.SetPiggyCoin(piggyCoins);
        CacheReward.Instance.Piggy_coin += added;
        homeMng.panelMain.PiggyJustReceived.Amount += added;
        isUpdatePiggy |= added > 0;
    }

    /// <summary>
    /// The chosen tab is made untappable, so its list cannot be shown again over itself. The other
    /// list is hidden before the chosen one is shown.
    /// </summary>
    void ShowTab(bool daily)
    {
        foreach (var (tab, isChosen) in new[] { (btnDaily, daily), (btnWeekly, !daily) })
        {
            tab.Interactable = !isChosen;
            tab.Node.FindInTree<Image>()!.Sprite = isChosen ? "UI/Kit/ButtonBlue" : "UI/Kit/ButtonGrey";
        }

        (daily ? WeeklyQuest : DailyQuest).OnHide();
        (daily ? DailyQuest : WeeklyQuest).OnShow();
    }

    [Template("Home/Popups/PopupQuest")]
    static Node Build() => new Node("PopupQuest", Kit.Dialog(size: (1380, 890), title: "tmpTitle",
        Kit.ReadingRow("Tabs", 420, Tab("btnDaily"), Tab("btnWeekly")).At(0, 300),
        Kit.Icon("Emblem", "Home/Icons/Quest", 190).At(-560, 340).Turned(10),
        new Node("Lists", List("DailyScrollView"), List("WeeklyScrollView")).Sized(ItemQuest.Width + 20, ListHeight).At(0, -75)
            .With(new Clip())).At(0, -30)).With(new FadeGroup());

    /// <summary>
    /// ShowTab disables the chosen tab, which must still look lit, hence no dimming when off.
    /// </summary>
    static Node Tab(string name) => Kit.ToolButton(name, 400, 96).Also(tab => tab.Get<Button>().DimsWhenOff = false);

    static Node List(string name) =>
        MyScrollView.Build(name, ItemQuest.Width + 20, ListHeight,
            new MyScrollView { templateItem = ItemQuest.Build, spacing = 14 })
            .With(new MyScrollViewEffect());
}

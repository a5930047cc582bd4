/*
 * Shows seven gift tiles and lets the player claim the next one once a day. Progress is two stored
 * values, the index of the last claimed day and the date of that claim, and the static properties
 * derive from them whether a gift is waiting. RefreshGift turns that state into tiles, button and
 * either a claim text or a countdown; it runs on opening, after a claim and when the countdown
 * ends. onCollect saves the progress first and then passes the reward to the rewards panel.
 */
using Tessaroo.Home;
using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Popups;

/// <summary>A calendar of seven gifts, one to a day. Missed days do not count, and there is no second week.</summary>
[HomePopup(PopupKey.POPUP_DAILY_GIFT)]
public sealed class PopupDailyGift : BasePanel
{
    /// <summary>
    /// An index from 0, so the seventh day is 6. Rewards must hold exactly this many entries, 0 to
    /// 5, because only day 6 is drawn instead of looked up.
    /// </summary>
    const int LastDay = 6;
    const int LastDayCoinStep = 500;

    /// <summary>The gifts before the last, which is drawn when it is claimed.</summary>
    static readonly SimpleReward[] Rewards =
    [
        new(COIN, 500), new(GOLDEN_TICKET, 1), new(SKILL_UNDO, 1), new(SKILL_ADDITIONAL_CARD, 1), new(COIN, 1000),
        new(SKILL_WILD_CARD, 1),
    ];

    static readonly RewardKey[] NeverDrawn =
        [PVP_TROPHY, TRAVEL_TICKET, MORE_CARD, COIN, CHIP, POWER_UP_BLOWN_AWAY, POWER_UP_HUGE_STORM, POWER_UP_BURNING_FLAME];

    readonly GiftUI[] giftsUI;
    readonly Button btnClaim;
    readonly Label tmpClaim;
    Routine? countdown;

    public PopupDailyGift(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Localize("tmpTitle", "text_daily_gift");
        tmpClaim = Localize("btnClaim", "text_claim");
        btnClaim = Wire("btnClaim", onCollect);
        giftsUI = [.. Enumerable.Range(1, LastDay + 1).Select(day => new GiftUI(Panel, day, onCollect))];
    }

    /// <summary>
    /// With nothing claimed yet (-1) the date is not consulted. After that a gift needs both an
    /// unclaimed day and a last claim before today.
    /// </summary>
    public static bool GetGiftAvailable => DAY_COUNT < 0 || (DAY_COUNT < LastDay && IsNewDay);

    /// <summary>
    /// True at both ends of the calendar's life: before the second play has been passed, and after
    /// the seventh gift.
    /// </summary>
    public static bool IsOutOfDate => !TutorialHome.Instance.IsPassed2ndPlay || DAY_COUNT == LastDay;

    static bool IsNewDay => StoredTime.IsBeforeToday(PreferencesKey.DATETIME_GIFT);

    /// <summary>The index of the last day claimed, or -1.</summary>
    static int DAY_COUNT
    {
        get => Math.Clamp(KePrefs.GetInt(PreferencesKey.DAYCOUNT_GIFT, -1), -1, LastDay);
        set => KePrefs.SetInt(PreferencesKey.DAYCOUNT_GIFT, value);
    }

    public override void SetActive()
    {
        // A waiting gift cannot be dismissed by mistake.
        homeMng.BtnClose.SetActive(!GetGiftAvailable);
        Panel.FindDeepChilds("Background").SetActive(GetGiftAvailable);
        base.SetActive();
        foreach (var (index, day) in Panel.FindDeepChilds("Canvas").Children.Index())
        {
            // Scaled to nothing at once, since the growth starts only after a delay. The first
            // tile starts at 0.5 s and the seventh at 1.1 s, so the last one is full size at 1.6
            // s.
            day.LocalScale = Vector3.Zero;
            day.DOScale(0, 1).SetCurve(PresetCurves.OutMiddleBounce).SetDuration(0.5f).SetDelay(0.5f + 0.1f * index).Play();
        }
        RefreshGift();
    }

    public override void SetDeactive()
    {
        countdown.StopRoutine();
        btnClaim.Node.SetPulsing(false);
        foreach (var gift in giftsUI)
            gift.Rest();
        homeMng.BtnClose.onActive();
        base.SetDeactive();
    }

    static SimpleReward[] DrawLastGift()
    {
        // The upper bound is not drawn, so the factor is 3 to 8 and the coins run from 1,500 to
        // 4,000 in steps of 500. Coins are barred from the two items, and the second is barred
        // from the third, so the three rewards differ in kind.
        var coins = LastDayCoinStep * CommonUtils.Random(3, 9);
        var second = DrawItem(NeverDrawn);
        return [new(COIN, coins), second, DrawItem([.. NeverDrawn, second.reward])];

        static SimpleReward DrawItem(RewardKey[] except) => new(CommonUtils.RandomEnumValue(except), CommonUtils.Random(1, 3));
    }

    void RefreshGift()
    {
        var isAvailable = GetGiftAvailable;
        // With DAY_COUNT at 2, tiles 0 to 2 are claimed and tile 3 is due, but only if the date
        // allows it. At -1 none is claimed and tile 0 is due.
        foreach (var (index, gift) in giftsUI.Index())
            gift.Show(isClaimed: index <= DAY_COUNT, isDue: isAvailable && index == DAY_COUNT + 1);
        btnClaim.Interactable = isAvailable;
        btnClaim.Node.SetPulsing(isAvailable);
        tmpClaim.SetLocalizeText("text_claim");

        // This method runs repeatedly, so an earlier countdown has to go before a new one starts,
        // or both would write to the label.
        countdown.StopRoutine();
        if (isAvailable)
            return;
        // Rounded up so that the final refresh does not come before midnight: with 0.6 s left the
        // count is 1. Rounded down, it could still find the old date.
        var untilMidnight = Math.Ceiling((Time.Now.Date.AddDays(1) - Time.Now).TotalSeconds);
        countdown = homeMng.OnCountDown(untilMidnight,
            left => tmpClaim.SetString("{0:d2}:{1:d2}:{2:d2}", left.Hours, left.Minutes, left.Seconds), RefreshGift);
    }

    void onCollect()
    {
        Freeze();
        KePrefs.SetDate(PreferencesKey.DATETIME_GIFT, Time.Now);
        // The increment yields the index just claimed: from -1 it gives 0 and so Rewards[0].
        var day = ++DAY_COUNT;
        var panel = homeMng.panelShowRewards.onShow(homeMng.onPopupFadeOut, day == LastDay ? DrawLastGift() : [Rewards[day]]);
        onInvisible(panel.onAdditiveRandom().SetActive);
        AnalyticsEventHelper.onTrackingDailyGift(day);
        RefreshGift();
    }

    /// <summary>
    /// Six tiles fill a grid of three columns and two rows, and the last stands to their right. For
    /// i = 4 the place is x = -500 + 290 = -210, y = 206 - 290 = -84. Canvas holds nothing but
    /// tiles, which the opening animation relies on.
    /// </summary>
    [Template("Home/Popups/PopupDailyGift")]
    static Node Build() => new Node("PopupDailyGift",
        new Node("Background").Stretched().With(new Widget()),
        Kit.Dialog(size: (1440, 900), title: "tmpTitle",
            new Node("Canvas").HoldingColumns(
                Rewards.Select((reward, i) => GiftUI.Build(i + 1, reward).At(-500 + 290 * (i % 3), 206 - 290 * (i / 3)))
                    .Append(GiftUI.BuildLast(LastDay + 1).At(438, 61))),
            Kit.PrimaryButton("btnClaim").AtBottom(62)).At(0, -30)).Stretched();
}

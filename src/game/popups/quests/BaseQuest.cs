/*
 * Runs one tab of the quests popup, daily or weekly: it fills the list, slides it in and out, and
 * animates progress. Datas and Conquests run in parallel, so one index means a quest and its row,
 * and after a sort OnShow describes the rows again. A claim is paid through the controller, the
 * quest's progress is lowered, and Drain counts the row down to what is left. The daily tab can
 * also hold a tutorial row, which belongs to neither list and locks scrolling until it has been
 * claimed.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>One tab of the quests popup: its list, and the claiming of its quests.</summary>
public sealed class BaseQuest
{
    const float SlideSeconds = 0.3f;
    const float FillSeconds = 1.25f;
    const float DrainSeconds = 1;
    const int TutorialLevels = 2, TutorialCoins = 500;

    readonly PopupQuest controller;
    readonly Quest[] Datas;
    readonly MyScrollView scrollView;
    readonly bool isDaily;
    readonly List<ItemQuest> Conquests = [];
    ItemQuest? tutorialRow;

    internal BaseQuest(PopupQuest controller, Quest[] quests, MyScrollView scrollView, bool isDaily)
    {
        (this.controller, Datas, this.scrollView, this.isDaily) = (controller, quests, scrollView, isDaily);
        QuestCalendar.Sort(Datas);
        // Set before Init, so that the rows made there reach Conquests. They have to arrive in
        // index order, because a click uses its index for both lists.
        scrollView.OnFill = (index, row) => Conquests.Add(new ItemQuest(row, () => GetRewardOnclick(index)));
        scrollView.Init(Datas.Length);
    }

    /// <summary>
    /// The daily list waits off to the left and the weekly one to the right.
    /// </summary>
    Vector2 Aside => new(isDaily ? -1500 : 1500, 0);

    /// <summary>
    /// A weekly quest puts by twice as many coins as a daily one.
    /// </summary>
    int PiggyCoinPerQuest => RemoteConfigHelper.GetPiggyCoinPerQuest() * (isDaily ? 1 : 2);

    public int GetQuestAvailable() => Datas.Count(quest => quest.IsClaimable);

    internal void OnShow()
    {
        QuestCalendar.Sort(Datas);
        // An existing tutorial row is kept, so reopening the tab does not add a second one.
        if (!TutorialHome.Instance.IsQuestMarked && isDaily)
            tutorialRow ??= AddQuestOfTutorial();
        scrollView.onActive();
        scrollView.NormalizedPosition = 0;
        // The tutorial points at its row only after the slide, when the row has reached its place.
        Slide(Aside, Vector2.Zero, () =>
        {
            if (tutorialRow is not null)
                TutorialHome.Instance.onFirstQuest(tutorialRow.rootItem, tutorialRow.btnGet);
        }, controller.ListsHeld);
        foreach (var (quest, row) in Datas.Zip(Conquests))
        {
            // Starts from the progress shown last and then counts to the current one: a quest last
            // seen at 2 and now at 5 runs from 2 to 5.
            Describe(quest, row, quest.variableTemp);
            CountTo(quest, row, FillSeconds);
        }
    }

    internal void OnHide() => Slide(Vector2.Zero, Aside, scrollView.onDeactive);

    static void Describe(Quest quest, ItemQuest row, int progress)
    {
        row.SetDetail(quest.detail, quest.Require);
        row.SetReward(quest.reward, quest.Amount);
        row.SetProgress(progress, quest.Require);
    }

    /// <summary>
    /// The tuple reads both values before it writes, so from keeps the progress shown last while
    /// variableTemp already moves on to the current one.
    /// </summary>
    static void CountTo(Quest quest, ItemQuest row, float seconds, Action? counted = null, Holds? holding = null)
    {
        row.rootItem.DOKill();
        (var from, quest.variableTemp) = (quest.variableTemp, quest.current);
        // Without a change there is nothing to animate, but a caller that passes counted still
        // needs the tween to end. Describe runs before counted.
        if (from != quest.current || counted is not null)
            row.rootItem.DOFloat(from, quest.current).SetUpdateCallback(row.SetProgress).SetCurve(PresetCurves.Linear)
                .SetDuration(seconds).OnComplete((() => Describe(quest, row, quest.current)) + counted).Holding(holding).Play();
    }

    void Slide(Vector2 from, Vector2 to, Action arrived, Holds? holding = null)
    {
        // Stops a slide still under way, so that a quick change of tab does not leave two of them
        // moving the list.
        scrollView.DOKill();
        scrollView.DOAnchoredMove(from, to).SetDuration(SlideSeconds).OnComplete(arrived).Holding(holding).Play();
    }

    void GetRewardOnclick(int index)
    {
        var (quest, row) = (Datas[index], Conquests[index]);
        if (!quest.IsClaimable)
            return;
        // A claimed daily quest is itself one step of a weekly quest.
        if (isDaily)
            QuestNotification.Instance.RequestWeekly(WeeklyQuestKey.COMPLETE_DAILY_QUEST, 1);
        // Stops the count up, which would otherwise write to the row during the draining.
        row.rootItem.DOKill();
        // The second argument asks for an interstitial: for a weekly quest always, for a daily one
        // about half the time.
        controller.Pay(new(quest.reward, quest.Amount), !isDaily || KeUtil.Random(0, 100) % 2 == 0, PiggyCoinPerQuest, Drain);
        // Only the required amount is taken off, so surplus progress stays: 7 of 5 leaves 2, and
        // Drain counts down to that.
        DataManager.Instance.UpdateQuestProgress(quest, -quest.Require);
        DataManager.Instance.OnCollect(quest);
        if (isDaily)
            AnalyticsEventHelper.onCollectDailyQuest();
        else
            AnalyticsEventHelper.onCollectWeeklyQuest();

        void Drain()
        {
            row.SetDraining(true);
            CountTo(quest, row, DrainSeconds, () =>
            {
                row.SetDraining(false);
                row.Flash();
            }, controller.ListsHeld);
        }
    }

    /// <summary>
    /// Shown as complete, 2 of 2, and given its own click action, since there is no quest behind it
    /// to look up by index.
    /// </summary>
    ItemQuest AddQuestOfTutorial()
    {
        var row = new ItemQuest(scrollView.AddDummyItem(),
            () => controller.Pay(new(RewardKey.COIN, TutorialCoins), withInterstitial: false, PiggyCoinPerQuest,
                RemoveQuestOfTutorial));
        row.SetDetail("quest_pass_tutorial", TutorialLevels);
        row.SetReward(RewardKey.COIN, TutorialCoins);
        row.SetProgress(TutorialLevels, TutorialLevels);
        scrollView.IsLock = true;
        return row;
    }

    /// <summary>
    /// Holds the home screen and the lists while the row disappears. Both are released in the
    /// callback at the end, without which they would stay held.
    /// </summary>
    void RemoveQuestOfTutorial()
    {
        var (frozen, lists) = (HomeManager.Instance.Frozen.Take(scrollView.Node), controller.ListsHeld.Take(scrollView.Node));
        // The tutorial row is the first in the list, hence index 0.
        scrollView.Node.Get<MyScrollViewEffect>().RemoveIndex(0, delay: 0.5f, done: () =>
        {
            (tutorialRow, scrollView.IsLock) = (null, false);
            lists.Release();
            frozen.Release();
        });
    }
}

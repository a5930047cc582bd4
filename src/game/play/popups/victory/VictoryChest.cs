using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Play;

/// <summary>The chest on the victory popup, which every win fills a little and every tenth opens.</summary>
/// <remarks>The win is counted, and a full chest paid and emptied, in the frame of the win; the chest then shows it.</remarks>
sealed class VictoryChest(PopupManager popupMng, BasePopupGameplay popup)
{
    const int Required = DataManager.RequireVictoryChest;
    const int ExtraItemPercent = 9;

    static readonly IReadOnlyList<RewardKey> ExtraItems = [GOLDEN_TICKET, SKILL_UNDO, SKILL_ADDITIONAL_CARD, FUEL];

    readonly Slider sldChest = popup.Panel.FindDeepChilds<Slider>("Slider");
    readonly Label tmpProgressChest = popup.Panel.FindDeepChilds<Label>("tmpProgress");
    readonly Label tmpRequireChest = popup.Panel.FindDeepChilds<Label>("tmpRequire");
    readonly Animator ChestAnimation = popup.Panel.FindDeepChilds<Animator>("ChestAnimation");

    /// <summary>The wins that the chest showed before this one.</summary>
    int winsBefore;
    bool opens, isClaimed;

    static DataManager Data => DataManager.Instance;

    /// <summary>Counts this win; the tenth pays the chest and takes its ten wins off at once.</summary>
    public void Settle()
    {
        winsBefore = Data.CurrentVictoryChest;
        var wins = winsBefore + 1;
        opens = wins >= Required;
        if (opens)
        {
            popupMng.PanelShowReward.onShow(() => isClaimed = true, DrawRewards());
            wins -= Required;
        }
        Data.CurrentVictoryChest = wins;
    }

    public void ShowProgress() => ShowProgress(winsBefore);

    /// <summary>Fills the chest by this win, and ends when it has stayed shut or its rewards have been claimed.</summary>
    public IEnumerator<Wait> IncreaseChest()
    {
        var wins = winsBefore + 1;
        var fill = sldChest.DOFloat(wins - 1, wins).SetUpdateCallback(value => sldChest.Value = value).SetDuration(0.5f).Play();
        yield return Wait.While(() => fill.IsPlaying);
        ShowProgress(wins);
        if (opens)
            yield return Wait.For(OpenChest());
    }

    static List<SimpleReward> DrawRewards()
    {
        var hasItem = KeUtil.Random(100) >= 100 - ExtraItemPercent;
        List<SimpleReward> rewards = [new(COIN, BalanceUtils.GetCoinOpenChest())];
        if (hasItem)
            rewards.Add(new(ExtraItems[CommonUtils.Random(0, ExtraItems.Count)], 1));
        return rewards;
    }

    void ShowProgress(int wins)
    {
        (sldChest.MaxValue, sldChest.Value) = (Required, wins);
        tmpProgressChest.SetString("{0}/{1}", wins, Required);
        tmpRequireChest.SetLocalizeText("text_victory_chest_require", Required - wins);
        tmpRequireChest.Node.SetActive(wins < Required);
    }

    IEnumerator<Wait> OpenChest()
    {
        using (popupMng.Frozen.Take())
        {
            ChestAnimation.SetTrigger("Open");
            yield return Wait.Seconds(1);
            PresetAudios.PlayOpenChest();
            yield return Wait.Seconds(1);
            popup.onInvisible(popupMng.PanelShowReward.SetActive);
        }
        yield return Wait.Until(() => isClaimed);

        popup.onVisible();
        ChestAnimation.onDeactive();
        ShowProgress(Data.CurrentVictoryChest);
    }
}

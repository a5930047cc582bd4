using static Tessaroo.Foundation.RewardKey;

namespace Tessaroo.Play;

/// <summary>The chest on the victory popup, which every win fills a little and every tenth opens.</summary>
sealed class VictoryChest(PopupManager popupMng, BasePopupGameplay popup)
{
    const int Required = DataManager.RequireVictoryChest;
    const int ExtraItemPercent = 9;

    static readonly IReadOnlyList<RewardKey> ExtraItems = [GOLDEN_TICKET, SKILL_UNDO, SKILL_ADDITIONAL_CARD, FUEL];

    readonly Slider sldChest = popup.Panel.FindDeepChilds<Slider>("Slider");
    readonly Label tmpProgressChest = popup.Panel.FindDeepChilds<Label>("tmpProgress");
    readonly Label tmpRequireChest = popup.Panel.FindDeepChilds<Label>("tmpRequire");
    readonly Animator ChestAnimation = popup.Panel.FindDeepChilds<Animator>("ChestAnimation");

    static DataManager Data => DataManager.Instance;

    public void ShowProgress()
    {
        var wins = Data.CurrentVictoryChest;
        (sldChest.MaxValue, sldChest.Value) = (Required, wins);
        tmpProgressChest.SetString("{0}/{1}", wins, Required);
        tmpRequireChest.SetLocalizeText("text_victory_chest_require", Required - wins);
        tmpRequireChest.Node.SetActive(wins < Required);
    }

    /// <summary>Counts this win, and ends when the chest has stayed shut or its rewards have been claimed.</summary>
    public IEnumerator<Wait> IncreaseChest()
    {
        var wins = ++Data.CurrentVictoryChest;
        var fill = sldChest.DOFloat(wins - 1, wins).SetUpdateCallback(value => sldChest.Value = value).SetDuration(0.5f).Play();
        yield return Wait.While(() => fill.IsPlaying);
        ShowProgress();
        if (wins >= Required)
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

    IEnumerator<Wait> OpenChest()
    {
        popupMng.CgPopups.Interactable = false;
        ChestAnimation.SetTrigger("Open");
        yield return Wait.Seconds(1);
        PresetAudios.PlayOpenChest();
        yield return Wait.Seconds(1);

        var isClaimed = false;
        popupMng.PanelShowReward.onShow(() => isClaimed = true, DrawRewards());
        popup.onInvisible(popupMng.PanelShowReward.SetActive);
        yield return Wait.Until(() => isClaimed);

        Data.CurrentVictoryChest -= Required;
        popup.onVisible();
        ChestAnimation.onDeactive();
        ShowProgress();
    }
}

using Tessaroo.Home;

namespace Tessaroo.Play;

/// <summary>Credits rewards during a level and presents them. It lies over every popup.</summary>
public sealed class PanelShowRewardInGame : BasePopupGameplay
{
    const float CountDuration = 1;

    readonly RewardDisplay display;
    Action? callback;
    bool isConfirmationDue;

    public PanelShowRewardInGame(PopupManager popupMng, Node root) : base(popupMng, root)
    {
        display = new RewardDisplay(Panel, claim: SetDeactive);
        display.SetDarkness(0);
    }

    /// <summary>Credits the rewards at once. <see cref="SetActive"/> then shows them.</summary>
    /// <param name="callback">Runs when the player has claimed them.</param>
    public void onShow(Action? callback, params IEnumerable<SimpleReward> rewards)
    {
        onConfirmRewarded();
        this.callback = callback;
        display.Clear();
        foreach (var (reward, amount) in rewards)
        {
            display.AddSlot().SetProperties(reward, amount);
            Data.ReceiveRewardedByKey(reward, amount);
        }
        isConfirmationDue = true;
    }

    public override void SetActive()
    {
        popupMng.BtnClose.onDeactive();
        display.Show(holding: popupMng.Frozen);
    }

    public override void SetDeactive()
    {
        display.Hide(holding: popupMng.Frozen, hidden: () =>
        {
            (var claimed, callback) = (callback, null);
            claimed?.Invoke();
        });
    }

    /// <summary>Lets the level's display catch up with what was credited.</summary>
    public void onConfirmRewarded()
    {
        if (isConfirmationDue)
            playingMng.UIManager.RecountCoins(CountDuration);
        isConfirmationDue = false;
    }

    protected override string GetPrefabName() => RewardPanelTemplate.Path;
}

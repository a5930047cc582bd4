namespace Tessaroo.Play;

/// <summary>The victory of a stage level: it adds the items won, the victory chest and the way to the next level.</summary>
public sealed class PopupEndGameClassical : PopupEndgame
{
    const float ItemSpacing = 230;

    readonly VictoryChest chest;

    public PopupEndGameClassical(PopupManager popupMng, Node root) : base(popupMng, root)
    {
        chest = new VictoryChest(popupMng, this);
        btnNextLevel.SetAction(() => Data.isNextLevel |= ReturnHome("EndGame"));
    }

    protected override string GetPrefabName() => VictoryTemplate.Classical;

    /// <summary>The chest, the tutorial step and the end of the stages, so that a restart neither pays nor plays them again.</summary>
    protected override void OnSettleWin()
    {
        chest.Settle();
        TutorialGameplay.Instance.onSaveLevelTutorial(GameManager.Instance.Level);
        RecordEndOfStages();
    }

    protected override void LogEventWin() =>
        AnalyticsEventHelper.onLevelWin(GameManager.Instance.Stage, GameManager.Instance.Level);

    protected override void SetItemsInfo()
    {
        SimpleReward[] gains =
        [
            new(RewardKey.TRAVEL_TICKET, playingMng.StarTicket),
            new(RewardKey.GOLDEN_TICKET, playingMng.GoldenTicket),
            new(RewardKey.FUEL, playingMng.Fuel),
        ];
        var won = Array.FindAll(gains, gain => gain.amount > 0);
        var layoutItems = Board.FindDeepChilds("LayoutItems");
        var template = layoutItems.FindDeepChilds("txtAmount");
        foreach (var (index, gain) in won.Index())
        {
            var item = template.Copy(layoutItems).At((index - (won.Length - 1) / 2f) * ItemSpacing, 0);
            item.Get<Label>().SetString(FORMAT_TEXT_TICKET, gain.amount);
            item.FindDeepChilds<Image>("icItem").Sprite = gain.reward.GetSmallSpriteReward();
            item.onActive();
        }
        // With nothing to list, the coins take the middle of the room.
        if (won.Length == 0)
            Board.FindDeepChilds("imgCoin").AnchoredPosition -= new Vector2(0, 48);
        chest.ShowProgress();
    }

    protected override IEnumerator<Wait> routineDelay()
    {
        yield return Wait.For(chest.IncreaseChest());
        yield return Wait.For(base.routineDelay());
    }

    protected override bool ReturnHome(string trackingInterstitial)
    {
        if (!base.ReturnHome(trackingInterstitial))
            return false;
        playingMng.TrackingTutorialEnd("end_level");
        return true;
    }

    static void RecordEndOfStages()
    {
        const int lastStage = Const.MAX_STAGE - 1;
        if (GameManager.Instance.Stage != lastStage || KePrefs.GetInt(PreferencesKey.END_STAGE_REACHED) > lastStage
            || Data.Star < Data.DataStage.Sum(stage => stage.require))
            return;
        KePrefs.SetInt(PreferencesKey.END_STAGE_REACHED, Const.MAX_STAGE);
        AnalyticsEventHelper.onReachEndStage();
    }
}

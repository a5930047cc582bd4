/*
 * Chooses, pays and takes back the rewards of completed streaks. Rewards and coin bonuses are
 * rolled once per streak index and kept, so PayStreakReward and ReverseStreakReward work from the
 * same values. CompleteStreak pays before it raises StreakIndex, and ReloadPrevCombo reverses
 * after setting the index back but before removing the last take from listStreakInfos. Reward,
 * coins and multiplier all depend on that order.
 */
namespace Tessaroo.Play;

// What a completed streak pays, and taking that back.
public sealed partial class PlayingManager
{
    const float IconFlight = 1;
    const float CoinFlight = 1.3f;

    static readonly Vector3 FlightBend = new(3, -3, 0);

    /// <summary>By <see cref="StreakReward"/>; the power-ups come last, and only count once they are unlocked.</summary>
    static readonly IReadOnlyList<int> StreakRewardsRatios = [40, 20, 15, 10, 10, 2, 2, 2];

    // Both by streak index.
    readonly List<StreakReward> listStreakRewards = [];
    /// <summary>
    /// Read only for coin rewards, so it can lag behind the list above; if the first one comes at
    /// index 2, Remembered rolls entries 0 to 2 at once.
    /// </summary>
    readonly List<int> listStreakCoins = [];

    public StreakReward CurrentStreakReward => Remembered(listStreakRewards, StreakIndex, RollStreakReward);

    int StreakCoins => Remembered(listStreakCoins, StreakIndex, BalanceUtils.GetCoinStreakBonus);

    /// <summary>On the last stage there is nowhere left to travel once its tickets are complete.</summary>
    static bool PaysTravelTickets =>
        Data.Stage + 1 < Const.MAX_STAGE || Data.GetCurrentStarByStage() < Data.GetRequireStarByStage();

    /// <summary>
    /// Rolls one streak ahead for the HUD; the same entry becomes CurrentStreakReward when
    /// StreakIndex rises.
    /// </summary>
    public StreakReward GetNextStreakReward() => Remembered(listStreakRewards, StreakIndex + 1, RollStreakReward);

    public void PayBoxAnimation() => uiMng.HolderBoxAnimation.Play("HandleBox");

    static StreakReward RollStreakReward()
    {
        if (GameManager.Instance.Is1stLevelTutorial)
            return StreakReward.COIN;
        var hasPowerUps = Data.Stage + 1 >= RemoteConfigHelper.GetStageUnlockPowerUp();
        // POWER_UP_BLOWN_AWAY is number 5, so while power-ups are locked just the first five
        // ratios take part.
        var kinds = hasPowerUps ? StreakRewardsRatios.Count : (int)StreakReward.POWER_UP_BLOWN_AWAY;
        return (StreakReward)CommonUtils.RandomArray([.. StreakRewardsRatios.Take(kinds)]);
    }

    /// <summary>
    /// Takes of a streak broken by a draw stay in the list, but the last CurrentStreak entries are
    /// the ones that completed this streak. Heart, diamond, heart earns the colour multiplier;
    /// heart, club, heart earns 1.
    /// </summary>
    int GetStreakMultiValue() => StreakRules.Multiplier([.. listStreakInfos.TakeLast(CurrentStreak).Select(take => take.Suit)]);

    void PayStreakReward()
    {
        if (PaysTravelTickets)
        {
            // The ticket counts at once, while its text waits for the icon to land.
            AddStarTicket(1);
            Fly(RewardKey.TRAVEL_TICKET, uiMng.TravelTicket, IconFlight, ShowStarTickets);
        }
        var multi = GetStreakMultiValue();
        switch (CurrentStreakReward)
        {
            case StreakReward.COIN:
                var coins = StreakCoins * multi;
                Fly(RewardKey.COIN, uiMng.icCoin, CoinFlight, uiMng.AddCoinInFlight(coins));
                break;
            case StreakReward.ADDITIONAL_CARD:
                DeskManager.SpawnRewardNormalCards(multi, uiMng.ImgRewardPosition);
                break;
            case StreakReward.WILD_CARD:
                DeskManager.SpawnRewardWildCard(multi, uiMng.ImgRewardPosition);
                break;
            case var reward:
                AddToStock(reward, multi);
                Fly(reward.ToRewardKey(), reward == StreakReward.GOLDEN_TICKET ? uiMng.GoldenTicket : uiMng.IconJar, IconFlight);
                break;
        }
    }

    void ReverseStreakReward()
    {
        if (PaysTravelTickets)
        {
            AddStarTicket(-1);
            ShowStarTickets();
        }
        // Needs the index already set back: the box then shows the reversed streak's reward as the
        // one to earn again.
        uiMng.ChangeImageReward(CurrentStreakReward, GetNextStreakReward());
        var multi = GetStreakMultiValue();
        switch (CurrentStreakReward)
        {
            case StreakReward.COIN:
                uiMng.AddCoinInGame(-StreakCoins * multi, Const.ScoreAddDuration);
                break;
            case StreakReward.ADDITIONAL_CARD:
                DeskManager.UndoSpawnRewardNormalCards(multi, uiMng.ImgRewardPosition);
                break;
            case StreakReward.WILD_CARD:
                DeskManager.UndoSpawnRewardWildCard(multi, uiMng.ImgRewardPosition);
                break;
            case var reward:
                AddToStock(reward, -multi);
                break;
        }
    }

    void AddToStock(StreakReward reward, int amount)
    {
        // Power-ups go straight into the save, which a replayed tutorial must not touch.
        var powerUps = Data.reviewTutorial.IsTutorialRunning ? 0 : amount;
        // Coins, additional cards and wild cards are handled by the callers and have no arm here.
        // A negative amount takes stock back.
        switch (reward)
        {
            case StreakReward.GOLDEN_TICKET:
                GoldenTicket += amount;
                uiMng.txtGoldenTicket.Text = $"{GoldenTicket}";
                break;
            case StreakReward.FUEL:
                Fuel += amount;
                break;
            case StreakReward.POWER_UP_BLOWN_AWAY:
                Data.PowerBlownAway += powerUps;
                break;
            case StreakReward.POWER_UP_HUGE_STORM:
                Data.PowerBonusTornado += powerUps;
                break;
            case StreakReward.POWER_UP_BURNING_FLAME:
                Data.PowerBurnCards += powerUps;
                break;
        }
    }

    /// <summary>
    /// Reads the count when it runs, so an icon that lands after an undo still shows the current
    /// number.
    /// </summary>
    void ShowStarTickets() => uiMng.txtStarTicket.Text = $"{StarTicket}";

    void Fly(RewardKey icon, Node target, float seconds, Action? onArrival = null)
    {
        var from = uiMng.ImgRewardPosition;
        // Adding to a null onArrival leaves just PayBoxAnimation; otherwise onArrival runs first,
        // then the box animation.
        RewardEffect.RunEffectRightAway(icon, seconds, onArrival + PayBoxAnimation, [from, from + FlightBend, target.Position]);
    }
}

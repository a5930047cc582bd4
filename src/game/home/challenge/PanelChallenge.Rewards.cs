/*
 * Flies in the coins and stars of the last level, and pays bonus, treasure and season prizes
 * through the shared rewards panel. TakeCachedRewards fills starsToShow and coinsToShow before the
 * fade in, and Celebrate then works them off. Celebrate ends with the bonus if it is due, or with
 * the how-to-play step if not. CollectReward fades the stage out, and the confirm callback opens
 * the screen again.
 */
namespace Tessaroo.Home;

// What the last level won flies in, and a stage's bonus and treasure are paid.
public sealed partial class PanelChallenge
{
    const int TreasureWildCards = 2;
    const int CoinScatter = 100;
    const float StarFillSeconds = 0.5f;

    static readonly Vector2 Arc = new(0, 5);

    // Credited already, but not shown yet.
    int starsToShow;
    ShownBalance.Holding? coinsToShow;

    LevelUIChallenge LastPlayed => levelUIs[Season.IndexLevel];

    /// <summary>
    /// The amount scales with the price of a play: at a price of 100, Coins(2, 3) draws between 200
    /// and 300.
    /// </summary>
    static SimpleReward Coins(int leastPrices, int mostPrices) =>
        new(RewardKey.COIN, KeUtil.Random(leastPrices * Season.GetPriceToPlay(), mostPrices * Season.GetPriceToPlay()));

    void TakeCachedRewards()
    {
        var cache = CacheReward.Instance;
        // Capped at the stars the level holds, so the subtraction below cannot go under zero: 3
        // cached on a level with 2 gives 2.
        starsToShow = Math.Min(cache.StarChallenge, Season.CurrentLevel.CompletedStar);
        coinsToShow = homeMng.TakeOver(Data.ShownCoins, Math.Min(cache.Coin, Data.Coin));
        // Emptied once taken, so that opening the screen again does not replay the same win.
        cache.Clear();
        LastPlayed.ShowStars(Season.CurrentLevel.CompletedStar - starsToShow);
        ShowTotalStars();
    }

    void ShowTotalStars() => TMPTotalStars.SetString(Season.GetTotalStars() - starsToShow);

    /// <summary>Everything that is due once the stage stands still, one thing after another.</summary>
    IEnumerator<Wait> Celebrate()
    {
        IsInputBlocked = true;
        if (coinsToShow is { Amount: > 0 } coins)
            FlyCoins(coins);
        var earned = Season.CurrentLevel.CompletedStar;
        // With 3 stars earned and 2 to show, indexes 1 and 2 fly. The start index is fixed before
        // a landing star can lower starsToShow.
        for (var index = earned - starsToShow; index < earned; index++)
        {
            FlyStar(LastPlayed.Stars[index]);
            yield return Wait.Seconds(StarFillSeconds);
        }
        // Stars may still be in the air after the loop; input stays blocked until the last landing
        // brings the count to zero.
        yield return Wait.While(() => starsToShow > 0);

        IsInputBlocked = false;
        if (Season.CurrentState.IsReachBonus() && !Season.CurrentState.IsCollectedBonus)
            CollectBonus();
        else
            TutorialHome.Instance.OnShowPopupHowToPlayChallenge();
    }

    /// <summary>
    /// The field is emptied at the start, so a later Celebrate cannot fly the same coins. The
    /// amount is copied because CountIn counts the holding down.
    /// </summary>
    void FlyCoins(ShownBalance.Holding coins)
    {
        (var gained, coinsToShow) = (coins.Amount, null);
        var (from, to) = (LastPlayed.Root.Position.XY(), TMPCoin.Node.Position.XY());
        homeMng.RewardEffect.RunEffectCoin([from, from + Arc, to - Arc, to], () =>
        {
            homeMng.CountIn(coins);
            homeMng.panelMain.OnHighlightButton(TMPCoin.Node.Parent!);
            homeMng.RewardEffect.ShowRewardAmount((to - 0.8f * Vector2.UnitY).WithZ(), gained, RewardKey.COIN);
        }, CoinScatter);
    }

    void FlyStar(Image star)
    {
        star.FillAmount = 0;
        star.Node.onActive();
        star.DOFloat(0, 1).SetUpdateCallback(share => star.FillAmount = share).SetDuration(StarFillSeconds).OnComplete(() =>
        {
            homeMng.panelMain.OnHighlightButton(star.Node);
            var from = star.Node.Position.XY();
            homeMng.RewardEffect.RunOtherEffect(FlyingIcon.Star, [from, from + Arc, TMPTotalStars.Node.Position.XY()], () =>
            {
                starsToShow--;
                ShowTotalStars();
                homeMng.panelMain.OnHighlightButton(TMPTotalStars.Node.Parent!);
            });
        }).Play();
    }

    void CollectBonus()
    {
        // Marked before the reward is shown, so the Celebrate that follows the reopened screen
        // finds no bonus due.
        Season.SetCollectBonus(true);
        CollectReward([Coins(2, 3)], onScreenOpened);
    }

    void CollectTreasure()
    {
        Season.SetCollectTreasure(true);
        CollectReward([Coins(3, 6), new(RewardKey.SKILL_WILD_CARD, TreasureWildCards)], () =>
        {
            // The stage moves on only at the confirm, and the last one stays put: with 5 stages
            // the index stops at 4.
            Season.IndexStage = Math.Min(Season.IndexStage + 1, DataChallenge.StageCount - 1);
            onScreenOpened();
        });
    }

    void CollectReward(SimpleReward[] rewards, Action confirmed, string? title = null)
    {
        var display = homeMng.panelShowRewards;
        // On confirm, the caller's action runs first and the rewards panel's own after it.
        display.onShow(confirmed + display.onConfirmRewarded, rewards);
        if (title is not null)
            display.SetTitle(title);
        FadeOut(() =>
        {
            Panel.onDeactive();
            display.SetActive();
            display.CustomBlack();
        });
    }
}

using Tessaroo.Home;

namespace Tessaroo.Pvp;

// The player's trophies, position and coins. What a match paid is in the balances already; here it flies in.
public sealed partial class PanelPVP
{
    public const string TrophyTemplate = "Home/UIEffects/EffectUITrophy";

    const int NoPosition = -1;
    const int CoinScatter = 100;
    const float ArcHeight = 5;

    static readonly Colour MovedUp = new(0.6f, 1, 0);
    static readonly Colour MovedDown = new(1, 0.16f, 0);

    static CacheReward Cache => CacheReward.Instance;

    /// <param name="rank">The position on the leaderboard; negative for none.</param>
    public void UpdateUIMyInfo(int score, int rank)
    {
        ShowScore(score);
        MainView.FindDeepChilds<Label>("tmpRank").SetString(rank < 0 ? "--" : rank);
        ShowRankChange(KePrefs.GetInt(PreferencesKey.PVP_OLD_POSITION, NoPosition), rank);
        DeployTrophyFX();
    }

    /// <summary>For a player of whom the server has no record this season, and who therefore has no position.</summary>
    public void ShowStoredRecord() => UpdateUIMyInfo(Data.PVPScore, NoPosition);

    void ShowScore(int score)
    {
        tmpScore.SetString(CountingLabel.Grouped, score);
        ladder.OnFillRankSlider(score);
    }

    void ShowRankChange(int old, int rank)
    {
        // Positions count from 1: 0 was stored for a player who had none.
        var arrow = MainView.FindDeepChilds<Image>("imgRankChanged");
        arrow.Node.SetActive(rank >= 0 && old > 0 && rank != old);
        (arrow.Colour, arrow.Node.LocalScale) = rank < old ? (MovedUp, Vector3.One) : (MovedDown, new Vector3(1, -1, 1));
    }

    void UpdateCacheReward()
    {
        var gained = Math.Min(Cache.Coin, Data.Coin);
        var held = homeMng.TakeOver(Data.ShownCoins, gained);
        Cache.Clear();
        if (gained <= 0)
            return;
        var label = tmpCoin.GetPosition();
        homeMng.RewardEffect.RunEffectCoin(ArcTo(label), () =>
        {
            homeMng.CountIn(held);
            homeMng.panelMain.OnHighlightButton(tmpCoin.Node.Parent!);
            homeMng.RewardEffect.ShowRewardAmount(label - 0.8f * Vector3.UnitY, gained, RewardKey.COIN);
        }, CoinScatter);
    }

    void DeployTrophyFX()
    {
        (var gained, Cache.PVPTrophy) = (Cache.PVPTrophy, 0);
        if (gained <= 0)
            return;
        var panelInfo = tmpScore.Node.Parent!;
        tmpScore.SetString(CountingLabel.Grouped, Math.Max(0, Data.PVPScore - gained));
        homeMng.RewardEffect.RunOtherEffect(TrophyTemplate, ArcTo(panelInfo.Position), () =>
        {
            homeMng.panelMain.OnHighlightButton(panelInfo);
            tmpScore.SetString(CountingLabel.Grouped, Data.PVPScore);
            homeMng.RewardEffect.ShowRewardAmount(panelInfo.Position, gained, RewardKey.PVP_TROPHY);
        });
    }

    Vector2[] ArcTo(Vector3 target)
    {
        var (from, to, rise) = (btnFind.GetPosition().XY(), target.XY(), ArcHeight * Vector2.UnitY);
        return [from, from + rise, to - rise, to];
    }
}

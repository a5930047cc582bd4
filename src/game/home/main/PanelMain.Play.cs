namespace Tessaroo.Home;

// The play button, its price, and the way out into a level.
public sealed partial class PanelMain
{
    const float LeaveSeconds = 0.6f;

    /// <summary>A level or match has been paid for, and its scene is about to load.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>After the tutorial levels, the way into a level leads through the power-ups.</summary>
    public void SetActionPlay() => BtnPlay.Get<Button>().SetAction(Tutorial.IsPassed2ndPlay ? OpenPowerUps : PlayOnClick);

    public void PlayOnClick()
    {
        if (IsLeaving)
            return;
        cgMain.TakesInput = false;
        sliderAnimation.Stop();
        homeMng.CollectCoinsDropped(TmpCoin.GetPosition());
        Data.GameMode = GameMode.CLASSIC;
        if (TryPayEntry())
        {
            LetsPlay("PlayingScene");
            return;
        }

        homeMng.OpenPopup(PopupKey.POPUP_NOTICE);
        Squash(BtnPlay);
        PresetAudios.PlayInvalidPopup();
    }

    public void LetsPlay(string scene)
    {
        IsLeaving = true;
        Effects.Stop();
        // The fly-ins stop here, so their counters show the whole balance at once.
        Data.ReleaseShownHeldBy(homeMng);
        SmallPlane.DOKill();
        SetPrice2Play();
        Data.CountPlayOnSeasion++;
        Fade(1, 0, LeaveSeconds).OnComplete(() =>
        {
            Panel.onDeactive();
            Cache.Clear();
            MySceneManager.Instance.LoadScene(scene);
        }).Play();
        PresetAudios.LowerMusicForLeaving();
        Tutorial.DisableSuggest();
    }

    public void SetPrice2Play()
    {
        var (price, label) = (Data.PriceToPlay, Text("tmpPriceToPlay"));
        var tickets = Data.Free_ticket - homeMng.TicketsAboard;
        var currency = tickets > 0 ? RewardKey.FREE_TICKET : RewardKey.COIN;
        Part("btnPlay", "icCoin").Get<Image>().Sprite = currency.GetMediumSpriteReward();
        Text("btnFreeCoin", "tmpCoin").SetString("+{0}", FreeCoins);
        if (currency == RewardKey.FREE_TICKET)
        {
            label.SetString("+{0}", tickets);
            return;
        }

        label.SetPrice(price, Data.ShownCoins.Value >= price);
        if (IsShortOfCoins)
            AnalyticsEventHelper.OutOfCoin(Data.Stage);
    }

    static bool IsShortOfCoins => Data.Coin < 2L * Data.PriceToPlay;

    static bool TryPayEntry()
    {
        if (Data.Free_ticket > 0)
        {
            Data.Free_ticket--;
            return true;
        }

        var price = Data.PriceToPlay;
        if (Data.Coin < price)
            return false;
        Data.Coin -= price;
        Data.UsedCoinInStage += price;
        return true;
    }

    void OpenPowerUps()
    {
        (Data.GameMode, Data.isNextLevel) = (GameMode.CLASSIC, false);
        homeMng.OpenPopupImmediately(PopupKey.POPUP_POWER_UP);
    }
}

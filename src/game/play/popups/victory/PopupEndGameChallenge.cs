/*
 * Shows the win of a challenge level and offers the way home or another paid try. The base class
 * settles the win first, through SettleStars, which also notes the stars held before; the star
 * sequence then starts from that count. A replay ends in one of three ways: home if the season is
 * over, a notice if the coins fall short, or a charge and a reload of the scene.
 */
using Tessaroo.Home;

namespace Tessaroo.Play;

/// <summary>The victory of a challenge level: only stars not won before pay, and the level can be bought again.</summary>
public sealed class PopupEndGameChallenge : PopupEndgame
{
    const string Template = "Gameplay/Popups/PopupVictoryChallenge";

    /// <summary>In lengths of the pop itself.</summary>
    const float ButtonDelay = 2;

    readonly Button btnReplay;

    /// <summary>The stars that the level held before this win.</summary>
    int heldStars;

    public PopupEndGameChallenge(PopupManager popupMng, Node root) : base(popupMng, root)
    {
        btnReplay = Bind("btnReplay", () => ReplayOnClicked("ReplayChallenge"));
        btnNextLevel.SetAction(() => ReturnHome("EndGameChallenge"));
    }

    protected override float HideDrop => 800;

    static DataChallenge Season => Data.DataChallenge;

    /// <summary>
    /// Also the way back from the notice or the shop: closing those set the layer's alpha to 0 and
    /// hid the backdrop, so both must be brought in again.
    /// </summary>
    public override void onVisible()
    {
        base.onVisible();
        popupMng.onFadeInPopup();
    }

    protected override string GetPrefabName() => Template;

    protected override void SetItemsInfo()
    {
        Board.FindDeepChilds<Label>("txtStreaks").SetString("{0}: {1}", "text_streak".GetLocalizeText(), playingMng.StreakIndex);
        btnReplay.FindDeepChilds<Label>("tmpPrice").SetString("<sprite=0> {0:N0}", Data.PriceToPlay);
    }

    protected override void LogEventWin() =>
        AnalyticsEventHelper.onChallengeWin(Season.IndexStage, Season.IndexLevel, playingMng.GetStarNumber());

    protected override int SettleStars()
    {
        var won = playingMng.GetStarNumber();
        // Read before PostChallengeDatas records the new result. With 1 star held and 3 won, 2 are
        // paid; with 3 held and 2 won, nothing is posted or paid.
        heldStars = Season.CurrentLevel.CompletedStar;
        if (heldStars >= won)
            return 0;
        playingMng.PostChallengeDatas(won);
        return won - heldStars;
    }

    /// <summary>
    /// Held stars appear full at once and earn no coins in the count. With 1 held and 3 won,
    /// indices 1 and 2 are animated; with none new, FillStar goes straight to the closing routine.
    /// </summary>
    protected override void OnBeginFillStar()
    {
        foreach (var star in listStarImages.Take(heldStars))
            star.FillAmount = 1;
        FillStar(heldStars, playingMng.GetStarNumber());
    }

    /// <summary>
    /// Replaces the base animation, so the ad button stays where Build put it instead of sliding
    /// aside.
    /// </summary>
    protected override void ButtonHomeAnimation(bool enable)
    {
        foreach (var button in new[] { btnReplay, btnNextLevel })
            if (enable)
                PopUp(button, ButtonDelay);
            else
                button.onDeactive();
    }

    [Template(Template)]
    static Node Build()
    {
        var replay = Kit.ToolButton("btnReplay", VictoryTemplate.ButtonWidth, VictoryTemplate.ButtonHeight)
            .Localised("text_replay").Holding(Kit.Pill("Price", "tmpPrice", 190, 46).At(0, -64));
        var popup = VictoryTemplate.Frame(
            [
                replay.At(-VictoryTemplate.ButtonOffset, VictoryTemplate.ButtonRow),
                VictoryTemplate.NextButton("text_home").At(VictoryTemplate.ButtonOffset, VictoryTemplate.ButtonRow),
            ],
            Kit.Heading("txtStreaks", 760, 60).At(0, 96));
        popup.FindDeepChilds("btnWatchVideo").At(0, -116);
        return popup;
    }

    void ReplayOnClicked(string trackingInterstitial)
    {
        // The way on ends the offer.
        OfferDouble(false);
        AdsManager.Instance.HideBannerAd();
        // The season may have ended during the level: its levels are no longer sold, and home shows the new one.
        if (ServerClock.HasEnded(PreferencesKey.EPOCH_TIME_CHALLENGE_END))
        {
            ReturnHome("EndGameChallenge");
            return;
        }

        if (Data.Coin < Data.PriceToPlay)
        {
            Refuse();
            return;
        }

        // Follows the coin check because no popup opens once the scene is being left, and precedes
        // the charge so that a second tap cannot pay twice.
        if (!popupMng.TryLeave())
            return;
        CacheReward.Instance.Clear();
        Data.CountPlayOnSeasion++;
        Data.Coin -= Data.PriceToPlay;
        MySceneManager.Instance.LoadScene(ChallengePlayingManager.Scene);
        if (isShowInterstital)
            ArmInterstitial(trackingInterstitial);
    }

    void Refuse()
    {
        playingMng.UIManager.RecountCoins(Const.ScoreAddDuration);
        onInvisible(() =>
        {
            // The callback is set after opening, since the notice's SetActive would put the ad
            // offer back.
            popupMng.OpenPopup<PopupNotice>().OnGotoShopCallback(onVisible);
            PresetAudios.PlayInvalidPopup();
        });
    }
}

/*
 * Prepares and starts a challenge level on top of the shared pre-level popup. SetLevel stores the
 * chosen level in the season's data, and the stars, the price and the start all read it from
 * there, so it has to be called before the popup is used for a level. PreviewComboStreak draws the
 * pattern separately. At Play the base class checks IsStillOffered and CanPay, takes the coins for
 * the power-ups, and then calls StartLevel.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>The popup before a challenge level: its pattern, its best stars and its price.</summary>
[HomePopup(PopupKey.POPUP_POWER_UP_CHALLENGE)]
public sealed class PopupPowerUpChallenge(HomeManager homeMng, Node root)
    : PreLevelPopup(homeMng, root, help: PopupKey.POPUP_HOW_TO_PLAY_CHALLENGE)
{
    /// <summary>
    /// From one card's centre to the next: a card is 102 wide, which leaves exactly 30 for the
    /// arrow between two.
    /// </summary>
    const float CardStep = 132;

    static DataChallenge Season => Data.DataChallenge;

    public PopupPowerUpChallenge SetLevel(int indexLevel)
    {
        Season.IndexLevel = indexLevel;
        Season.Save();
        tmpLevel.Text = PanelChallenge.LevelName(indexLevel);
        // With two completed stars, Star (0) and Star (1) are shown and Star (2) is hidden.
        // Returning the popup lets the caller chain further calls.
        for (var i = 0; i < GameConfig.StarNumbers; i++)
            Container.FindDeepChilds($"Star ({i})").SetActive(i < Season.CurrentLevel.CompletedStar);
        return this;
    }

    public void PreviewComboStreak(ComboStreak comboStreak)
    {
        var row = Container.FindDeepChilds("ContainComboStreak");
        // Goes through a copy, because destroying a child may change the list being walked.
        foreach (var old in row.Children.ToList())
            old.Destroy();
        foreach (var (index, card) in comboStreak.cards.Index())
        {
            // Centres the row around 0: three cards stand at -132, 0 and 132, two at -66 and 66.
            var x = (index - (comboStreak.cards.Length - 1) / 2f) * CardStep;
            // Each card but the first brings the arrow on its left, halfway to the card before.
            if (index > 0)
                row.AddChild(Kit.Icon("ConnectStreakPoint", "UI/Icons/Next", 30).At(x - CardStep / 2, 0));
            row.AddChild(Kit.Picture("ChallengeStreak", card.Picture(), 102, 136).At(x, 0));
        }
    }

    protected override bool IsStillOffered()
    {
        if (!homeMng.panelChallenge.IsSeasonOver)
            return true;
        homeMng.panelChallenge.RecheckEndedSeason();
        return false;
    }

    protected override bool CanPay() => Data.Coin >= Season.GetPriceToPlay() + totalCoinUsed;

    /// <summary>
    /// CanPay includes the chosen power-ups, so the entry price has to be marked afresh after each
    /// choice, as it can become too dear through them.
    /// </summary>
    protected override void ShowPrices()
    {
        base.ShowPrices();
        Container.FindDeepChilds<Label>("tmpPriceToPlay")
            .SetPrice(Season.GetPriceToPlay(), CanPay());
    }

    /// <summary>
    /// The base class has checked that the coins cover this price and the power-ups together, so no
    /// second check is made here.
    /// </summary>
    protected override void StartLevel()
    {
        Data.CountPlayOnSeasion++;
        Data.GameMode = GameMode.CHALLENGE;
        Data.Coin -= Season.GetPriceToPlay();
        homeMng.panelChallenge.FadeOut(() => MySceneManager.Instance.LoadScene(ChallengePlayingManager.Scene));
        CacheReward.Instance.Clear();
        PresetAudios.LowerMusicForLeaving();
        AnalyticsEventHelper.onChallengePlay(Season.IndexStage, Season.IndexLevel);
    }

    [Template("Home/Popups/PopupPowerUpChallenge")]
    static Node Build() => PreLevelTemplate.Build("PopupPowerUpChallenge",
        new Node("Heading",
            Kit.Panel("Tray", 690, 190).At(-105, 0).Holding(new Node("ContainComboStreak")),
            Kit.Tile("Stars", 196, 190).At(352, 0).HoldingColumns(Star(0).At(-44, -36), Star(2).At(44, -36), Star(1).At(0, 38))),
        [Kit.Counter("Price", "Rewards/COIN", "tmpPriceToPlay", 210).Anchored(Anchor.BottomLeft, 184, 138)]);

    /// <summary>
    /// The star is a child of its socket, so hiding it leaves the empty socket in view.
    /// </summary>
    static Node Star(int index) =>
        Kit.Icon("Socket", "UI/Icons/StarEmpty", 82).Holding(Kit.Icon($"Star ({index})", "UI/Icons/Star", 82));
}

namespace Tessaroo.Play;

/// <summary>What the displays of all modes share: coins, stars, the cheer, the suitcase, the settings and the shop.</summary>
public abstract class BaseUIManager
{
    readonly CountingLabel txtCoin;
    readonly CountingLabel txtCoinInGame;
    readonly StarsBar stars;

    /// <summary>Coins of this level that the counter does not show yet.</summary>
    int coinsInFlight;

    protected BaseUIManager(BasePlayingManager playingMng, Node uiContainer)
    {
        PlayingManager = playingMng;
        Raycaster = uiContainer.FindAbove<Canvas>()!;
        ComboTaskbar = uiContainer.FindDeepChilds("ComboTaskbar");
        textComboAnim = ComboTaskbar.FindDeepChilds<Animator>("imgTextCombo");
        // A banner first shows in the middle of play, when its picture would take a frame or two to make.
        Engine.Current.Scenes.Foresee(textComboAnim.Node.Get<Image>(), GameManager.Instance.TextComboSprites);
        comboContainerAnim = ComboTaskbar.FindDeepChilds<Animator>("ComboBoxContainer");
        psStreak = ComboTaskbar.FindDeepChilds<ParticleEmitter>("psStreak");

        var scoreTaskbar = uiContainer.FindDeepChilds("ScoreTaskbar");
        HolderBoxAnimation = scoreTaskbar.FindDeepChilds<Animator>("icHolderBox");
        IconJar = HolderBoxAnimation.FindDeepChilds("icItems");
        HolderBoxAnimation.FindDeepChilds<Image>("icBody").Sprite =
            HudTemplate.Suitcase(RemoteConfigHelper.GetIconUsaIsVisible());
        icCoin = scoreTaskbar.FindDeepChilds("Score");

        txtCoin = new(playingMng, uiContainer.FindDeepChilds<Label>("TxtCoin"), CountingLabel.Grouped, Data.Coin);
        txtCoinInGame = new(playingMng, icCoin.FindDeepChilds<Label>("TxtScore"), CountingLabel.Plain);
        stars = new StarsBar(playingMng, uiContainer);
        Settings = new SettingsFan(this, uiContainer.FindDeepChilds("Settings"));
        uiContainer.FindDeepChilds<Button>("btnShop").SetAction(ShopOnclicked);
    }

    public BasePlayingManager PlayingManager { get; }

    /// <summary>None in a match.</summary>
    public UIGameplayButtons? UIButtons { get; protected init; }

    /// <summary>Its input is off while a popup is open, and once the level is over.</summary>
    public Canvas Raycaster { get; }

    public Node ComboTaskbar { get; }

    /// <summary>Where the level's coins fly to.</summary>
    public Node icCoin { get; }

    /// <summary>Where fuel and power-ups fly to.</summary>
    public Node IconJar { get; }

    public Animator HolderBoxAnimation { get; }

    internal Animator textComboAnim { get; }

    internal Animator comboContainerAnim { get; }

    internal ParticleEmitter psStreak { get; }

    internal bool IsDeskIdle => !PlayingManager.DeskManager.IsBusy;

    protected static DataManager Data => DataManager.Instance;

    protected SettingsFan Settings { get; }

    /// <summary>Changes the player's own coins; a negative amount is spent.</summary>
    public void AddCoin(int coin, float duration)
    {
        Data.Coin += coin;
        AddCoinUsed(coin);
        RecountCoins(duration);
    }

    /// <summary>Catches up with the player's coins, and with which skills they can pay for.</summary>
    public void RecountCoins(float duration)
    {
        txtCoin.CountTo(Data.Coin, duration);
        UIButtons?.CheckAllSkills();
    }

    /// <summary>Changes the coins won in this level.</summary>
    public void AddCoinInGame(int addedCoin, float duration)
    {
        PlayingManager.Coin += addedCoin;
        CountCoinsInGame(duration);
    }

    /// <summary>Wins coins that fly to the counter: they count at once, in case the level ends while they fly.</summary>
    /// <returns>What shows them on the counter when they arrive.</returns>
    public Action AddCoinInFlight(int coins, float duration = Const.ScoreAddDuration)
    {
        PlayingManager.Coin += coins;
        coinsInFlight += coins;
        return () =>
        {
            coinsInFlight -= coins;
            CountCoinsInGame(duration);
        };
    }

    void CountCoinsInGame(float duration) => txtCoinInGame.CountTo(Math.Max(0, PlayingManager.Coin - coinsInFlight), duration);

    /// <summary>Readies the cheer for a completed streak; later streaks get louder ones.</summary>
    public void SetTextCombo(int streakIndex)
    {
        var banner = GameManager.Instance.GetTextComboSprite(streakIndex);
        textComboAnim.Node.Get<Image>().Sprite = banner;
        textComboAnim.FindDeepChilds<Label>(Kit.Caption).SetLocalizeText($"text_{banner.Name.ToLowerInvariant()}");
        AudioUtilities.PlaySound("Gameplay/Show Text Combo");
    }

    public void ShowBtnWildCard() => UIButtons?.ShowBtnWildCard();

    public void ActiveEndButtons() => UIButtons?.ActiveEndButtons();

    public void DeactiveEndButtons() => UIButtons?.DeactiveEndButtons();

    public void EndgameOnclicked() => PlayingManager.PopupManager.OpenPopup(PopupGameplayKey.POPUP_CONFIRM_QUIT);

    public void ShopOnclicked()
    {
        if (IsDeskIdle)
            PlayingManager.PopupManager.OpenPopup(PopupGameplayKey.POPUP_SHOP);
    }

    public virtual void SetUIStars() => stars.Refill();

    /// <param name="coefficient">1 when a wild card was bought, -1 when that was undone.</param>
    public virtual void RecheckWildCardPrice(int coefficient) { }

    public virtual void DeactivateSkipButton(bool isDeactivate) { }

    protected virtual void AddCoinUsed(int coin) { }
}

using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>
/// What the popups before a stage level and a challenge share: choosing power-ups, and paying for them at Play.
/// </summary>
public abstract class PreLevelPopup : BasePanel
{
    const float PopSeconds = 0.5f;
    const float PulseSeconds = 1.2f;
    const float Overshoot = 1.2f;

    private protected readonly List<UIPowerUp> UIPowers;
    protected readonly Node Container;
    protected readonly Label tmpLevel;
    readonly Button btnPlay;

    /// <param name="help">The popup that the question mark leads to.</param>
    protected PreLevelPopup(HomeManager homeMng, Node root, PopupKey help) : base(homeMng, root)
    {
        Container = Panel.FindDeepChilds("PowerUpContainer");
        tmpLevel = Container.FindDeepChilds<Label>("tmpTitle");
        btnPlay = Wire("btnNext", PlayOnClicked);
        Localize("btnNext", "text_play");
        Wire("btnKnowledge", () => SwapTo(help));
        Wire("btnClose", onClose);
        UIPowers = [.. PowerUpKind.All.Select((kind, i) => new UIPowerUp(kind, Container.FindDeepChilds($"PanelPower ({i})")))];
        foreach (var (index, power) in UIPowers.Index())
        {
            power.btnPower.SetAction(SelectOnClicked, index);
            power.btnBuy.SetAction(SelectOnClicked, index);
        }
    }

    /// <summary>The coins for the power-ups bought on this opening.</summary>
    protected int totalCoinUsed => UIPowers.Sum(power => power.CoinsOwed);

    public override void SetActive()
    {
        UIPowers.ForEach(power => power.SetSelect(false));
        ShowPrices();
        PopIn();
    }

    public override void onVisible()
    {
        StepBack();
        PopIn();
    }

    public override void onInvisible(Action? complete = null)
    {
        StepAside();
        Container.DOKill();
        Container.DOScale([Key(0, 1), Key(0.5f, Overshoot), Key(1, 0)]).SetDuration(PopSeconds).OnComplete(complete).Play();
    }

    protected abstract bool CanPay();

    /// <summary>False when the level can no longer be played for; nothing has been charged then.</summary>
    protected virtual bool IsStillOffered() => true;

    /// <summary>Takes the entry price and sets off for the level.</summary>
    protected abstract void StartLevel();

    protected virtual void ShowPrices() => UIPowers.ForEach(power => power.CheckPrice(totalCoinUsed));

    static KeyNode Key(float time, float scale) => new(time, scale, scale, scale);

    void PopIn()
    {
        Panel.onActive();
        Container.DOKill();
        Container.DOScale([Key(0, 0), Key(0.6f, Overshoot), Key(1, 1)]).SetDuration(PopSeconds).Play();
        btnPlay.Node.SetPulsing(true, swell: 1.1f, seconds: PulseSeconds);
    }

    void SelectOnClicked(int index)
    {
        UIPowers[index].SetSelect(!UIPowers[index].isSelected);
        ShowPrices();
    }

    void PlayOnClicked()
    {
        if (!IsStillOffered())
            return;
        if (!CanPay())
        {
            SwapTo(PopupKey.POPUP_NOTICE);
            Squash(btnPlay.Node);
            PresetAudios.PlayInvalidPopup();
            return;
        }

        // Before the level starts: a challenge changes the mode, and with it the prices.
        Data.Coin -= totalCoinUsed;
        UIPowers.ForEach(power => power.Commit());
        StartLevel();
        homeMng.onPopupFadeOut();
    }
}

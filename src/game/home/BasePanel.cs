namespace Tessaroo.Home;

/// <summary>A panel or popup of the home screen: its template, built hidden, and the standard ways in and out.</summary>
public abstract class BasePanel
{
    const int BannerHiddenFrom = 2;

    protected readonly HomeManager homeMng;
    Hold? frozen;

    protected BasePanel(HomeManager homeMng, Node root)
    {
        this.homeMng = homeMng;
        Panel = root.AddChild(Templates.Build(GetPrefabName()).Hidden());
    }

    public Node Panel { get; }

    /// <summary>When set, <see cref="onClose"/> leads here instead of closing the popup layer.</summary>
    public Action? onAfterClose { get; set; }

    protected static DataManager Data => DataManager.Instance;

    /// <summary>The part that springs in and drops away; a popup with a backdrop of its own leaves that standing.</summary>
    protected virtual Node Body => Panel;

    /// <summary>Asked before the subclass's constructor has run.</summary>
    public virtual string GetPrefabName() => $"Home/Popups/{GetType().Name}";

    /// <summary>Shows it as the one current popup; a panel, in place of the others.</summary>
    public virtual void SetActive() => ShowPopupAnimation();

    /// <summary>Hides it at once as it stops being current, and forgets <see cref="onAfterClose"/>. A panel may fade.</summary>
    public virtual void SetDeactive()
    {
        onAfterClose = null;
        Panel.onDeactive();
    }

    public virtual void ResetPanelAnchored()
    {
        Body.DOKill();
        (Body.AnchoredPosition, Body.LocalScale) = (Vector2.Zero, Vector3.One);
    }

    /// <summary>Springs up from below, then lets the popup layer take input.</summary>
    public virtual void onVisible()
    {
        Panel.onActive();
        Body.onActive();
        PopupMotion.SpringUp(Body).Holding(homeMng.PassingThrough).Play();
        StepBack();
    }

    /// <summary>Drops away. The popup layer takes no input until the popup is back, or closed.</summary>
    public virtual void onInvisible(Action? complete = null)
    {
        StepAside();
        PopupMotion.DropAway(Body).OnComplete(Body.onDeactive + complete).Play();
    }

    /// <summary>Taps pass through the popup layer until a popup is back in view, or until this one closes.</summary>
    protected void StepAside() => homeMng.StepAside(Panel);

    /// <summary>Gives the popup layer back its input, and lifts this popup's <see cref="Freeze"/>.</summary>
    protected void StepBack()
    {
        homeMng.StepBack();
        Thaw();
    }

    /// <summary>For a purchase, spin or reward: the popup cannot be used or closed until it is back in view, or closed.</summary>
    protected void Freeze() => frozen ??= homeMng.Frozen.Take(Panel);

    /// <summary>Lifts a <see cref="Freeze"/> that led nowhere, such as an ad that did not show.</summary>
    protected void Thaw()
    {
        frozen?.Release();
        frozen = null;
    }

    public void ShowPopupAnimation()
    {
        ResetPanelAnchored();
        Panel.onActive();
        Squash(Panel);
    }

    protected static void Squash(Node node, float seconds = PopupMotion.SquashSeconds) => PopupMotion.Squash(node, seconds);

    /// <summary>Shows the banner ad, unless the tuning keeps it off popups.</summary>
    protected static void OfferBanner(AdPosition position)
    {
        if (RemoteConfigHelper.GetVisibleBanner() < BannerHiddenFrom)
            AdsManager.Instance.ShowBannerAd(position);
    }

    /// <summary>Gives way to another popup while staying the current one, and comes back when that one closes.</summary>
    protected void SwapTo(PopupKey key)
    {
        var other = homeMng.SwapIn(key);
        other.onAfterClose = onVisible;
        onInvisible(other.onVisible);
    }

    /// <summary>The action of a popup's own close button.</summary>
    protected void onClose()
    {
        if (onAfterClose is null)
            homeMng.onPopupFadeOut();
        else
            onInvisible(onAfterClose);
    }

    /// <summary>Fills the first label on or under the named child with a localised text.</summary>
    protected Label Localize(string child, string key) =>
        Panel.FindDeepChilds(child).AllInTree<Label>().First().SetLocalizeText(key);

    /// <summary>Gives the named button its action.</summary>
    protected Button Wire(string child, Action action)
    {
        var button = Panel.FindDeepChilds<Button>(child);
        button.SetAction(action);
        return button;
    }
}

namespace Tessaroo.Home;

/// <summary>A panel or popup of the home screen: its template, built hidden, and the standard ways in and out.</summary>
public abstract class BasePanel
{
    const int BannerHiddenFrom = 2;

    protected readonly HomeManager homeMng;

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
        PopupMotion.SpringUp(Body).OnComplete(homeMng.UnlockHolderPopup).Play();
    }

    /// <summary>Drops away. The popup layer takes no input until something else is shown in it.</summary>
    public virtual void onInvisible(Action? complete = null)
    {
        homeMng.BlockHolderPopup();
        PopupMotion.DropAway(Body).OnComplete(Body.onDeactive + complete).Play();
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

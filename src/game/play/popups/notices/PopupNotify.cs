namespace Tessaroo.Play;

/// <summary>A title and a message, with nothing to do but close them.</summary>
public sealed class PopupNotify(PopupManager manager, Node root) : BasePopupGameplay(manager, root)
{
    Action? actClosed;

    public PopupNotify SetContent(string titleKey, string detailKey)
    {
        Panel.FindDeepChilds<Label>("tmpTitle").SetLocalizeText(titleKey);
        Panel.FindDeepChilds<Label>("tmpDetail").SetLocalizeText(detailKey);
        return this;
    }

    /// <summary>Runs at every closing, until it is replaced.</summary>
    public PopupNotify onClosed(Action? action)
    {
        actClosed = action;
        return this;
    }

    public override void SetActive()
    {
        ShowPopupAnimation();
        popupMng.BtnClose.onActive();
    }

    public override void SetDeactive()
    {
        base.SetDeactive();
        actClosed?.Invoke();
    }

    protected override string GetPrefabName() => NoticeTemplates.Notify;
}

/*
 * Shows a title and a detail text picked by the caller, and runs an optional action after closing.
 * SetDetail and SetCallback return the popup so that calls can be chained.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>A message of its caller's choosing, with something to do once it has gone.</summary>
[HomePopup(PopupKey.POPUP_NOTIFY)]
public sealed class PopupNotify(HomeManager homeMng, Node root) : BasePanel(homeMng, root)
{
    Action? callback;

    public override void SetActive() => onVisible();

    public override void SetDeactive()
    {
        base.SetDeactive();
        (var pending, callback) = (callback, null);
        // The field is already cleared here, so the action runs once, and if it sets a new
        // callback on this same popup, that one is kept.
        pending?.Invoke();
    }

    /// <summary>Takes the keys of the two texts.</summary>
    public PopupNotify SetDetail(string title, string detail)
    {
        Localize("tmpNotice", title);
        Localize("tmpDetail", detail);
        return this;
    }

    public PopupNotify SetCallback(Action? callback)
    {
        this.callback = callback;
        return this;
    }

    [Template("Home/Popups/PopupNotify")]
    static Node Build() => new("PopupNotify", Kit.Dialog(size: (1140, 500), title: "tmpNotice",
        Kit.Glow(size: 400).At(-340, -16),
        Kit.Icon("Letter", "Home/Airmail", 280).At(-340, -16),
        Kit.Body("tmpDetail", 660, 300).At(160, -16)));
}

/*
 * Follows the first active child of the popup layer from late frame to late frame, taking its
 * scale and the corner of its "Dialog" node, or the screen corner if it has none.
 */
namespace Tessaroo.Home;

/// <summary>Keeps the common close button on the corner of the dialog shown, and away from one that has its own.</summary>
sealed class CloseButtonDock(Node popups) : Component
{
    static readonly Vector2 Inset = new(24, 16);
    static readonly Vector2 ScreenCorner = Canvas.Size / 2 - new Vector2(84);

    Node? popup;
    Node? dialog;
    Node? ownButton;

    protected override void OnLateFrame()
    {
        // The search runs again only once the followed popup is inactive, so a second popup shown
        // meanwhile does not take the button.
        if (popup is not { IsActive: true })
            Follow(FindShown());
        Node.LocalScale = popup is null || ownButton is { IsActiveInTree: true } ? Vector3.Zero : popup.LocalScale;
        // A 600 by 800 dialog with a centred pivot gives (300, 400), less the inset (276, 384), in
        // the dialog's own space.
        if (dialog is null)
            Node.AnchoredPosition = ScreenCorner;
        else
            Node.Position = dialog.ToWorld((dialog.Size * (Vector2.One - dialog.Pivot) - Inset).WithZ());
    }

    void Follow(Node? shown) => (popup, dialog, ownButton) = (shown, shown?.Child("Dialog"), shown?.Descendant("btnClose"));

    Node? FindShown()
    {
        for (var i = 0; i < popups.Children.Count; i++)
            if (popups.Children[i].IsActive)
                return popups.Children[i];
        return null;
    }
}

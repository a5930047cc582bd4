/*
 * Builds the node trees of three small dialogs, each tagged with the path that its popup class
 * returns from GetPrefabName. Those classes look buttons and labels up by node name, so a rename
 * here must be matched there.
 */
namespace Tessaroo.Play;

/// <summary>The small dialogs of a level.</summary>
static class NoticeTemplates
{
    public const string ConfirmQuit = "Gameplay/Popups/PopupConfirmQuit";
    public const string Notice = "Gameplay/Popups/PopupNotice";
    public const string Notify = "Gameplay/Popups/PopupNotify";

    const float ButtonWidth = 440;

    [Template(ConfirmQuit)]
    static Node BuildConfirmQuit() => Question("PopupConfirmQuit", "text_notice", "text_confirm_quit",
        "Gameplay/Popups/HalfCoin",
        Kit.Button("btnQuit", Hue.Coral, ButtonWidth).Localised("text_quit"),
        Kit.PrimaryButton("btnContinue", ButtonWidth).Localised("text_continue"));

    /// <summary>
    /// The ad button gets no caption here, because PopupNotice sets its text, icon and action at
    /// each opening.
    /// </summary>
    [Template(Notice)]
    static Node BuildNotice() => Question("PopupNotice", "text_not_enough", "text_not_enough_coin_ingame",
        "Gameplay/Popups/EmptyPurse",
        Kit.ToolButton("btnWatchAd", ButtonWidth).WithIcon("UI/Icons/VideoAd"),
        Kit.PrimaryButton("btnGotoShop", ButtonWidth).WithIcon("UI/Icons/Coins2").Localised("text_shop"));

    [Template(Notify)]
    static Node BuildNotify() =>
        new("PopupNotify", Kit.Dialog(size: (1040, 460), title: "tmpTitle", Kit.Body("tmpDetail", height: 270).At(0, -14)));

    /// <summary>
    /// Kit.Dialog receives only the name of the title label, so the title's text is set through a
    /// lookup once the tree exists.
    /// </summary>
    static Node Question(string name, string titleKey, string detailKey, Sprite picture, params IEnumerable<Node> answers) =>
        new Node(name, Kit.Dialog(size: (1120, 650), title: "tmpNotice",
            Kit.Icon("Picture", picture, 290).At(-320, 62),
            Kit.Body("tmpDetail", 610, 290).Aligned(TextAlign.Left).Localised(detailKey).At(175, 62),
            Kit.Row("Answers", ButtonWidth + 40, answers).At(0, -185)))
            .Also(popup => popup.FindDeepChilds<Label>("tmpNotice").SetLocalizeText(titleKey));
}

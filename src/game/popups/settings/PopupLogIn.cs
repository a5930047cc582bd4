/*
 * Takes a player name, passes it to GamesServices and then runs onLoggedIn. Input is checked
 * twice: ValidateInputName filters single characters as they are entered, and the Changed handler
 * enables the button once the name is long enough. Whoever opens the popup sets onLoggedIn to
 * decide what comes next.
 */
using Tessaroo.Home;

namespace Tessaroo.Popups;

/// <summary>Asks for the name to play under, where there is no games service to sign in to.</summary>
[HomePopup(PopupKey.POPUP_LOGIN)]
public sealed class PopupLogIn : BasePanel
{
    const int ShortestName = 6;
    const int LongestName = 20;
    const string AllowedMarks = " !.@^";

    readonly InputField inputName;
    readonly Button btnOK;

    public PopupLogIn(HomeManager homeMng, Node root) : base(homeMng, root)
    {
        Localize("tmpRequire", "require_at_least_characters").AddColor("#E63900").AddItalics();
        Localize("tmpNotice", "text_login");
        Localize("tmpName", "text_name");
        Localize("Placeholder", "text_enter_name");
        Localize("btnOK", "text_login_confirm");
        btnOK = Wire("btnOK", LogInOnClicked);

        inputName = Panel.FindDeepChilds<InputField>("InputFieldName");
        (inputName.CharacterLimit, inputName.Accepts) = (LongestName, ValidateInputName);
        // Spaces at the ends do not count towards the minimum: "  abc  " has seven characters but
        // counts as three, so the button stays off.
        inputName.Changed += text => btnOK.Interactable = text.Trim().Length >= ShortestName;
    }

    /// <summary>What follows once the name is stored. The popup stays open until that closes it.</summary>
    public Action? onLoggedIn { get; set; }

    public override void SetActive()
    {
        inputName.Text = "";
        // Switched off explicitly, so that this does not depend on the assignment above raising
        // Changed.
        btnOK.Interactable = false;
        base.SetActive();
    }

    /// <summary>
    /// Letters and digits are limited to ASCII: "e" and "7" pass, "é" does not.
    /// </summary>
    static bool ValidateInputName(char added) => char.IsAsciiLetterOrDigit(added) || AllowedMarks.Contains(added);

    void LogInOnClicked()
    {
        // Comes before onLoggedIn, so that what follows finds the player logged in.
        GamesServices.Instance.LogIn(inputName.Text);
        onLoggedIn?.Invoke();
    }

    [Template("Home/Popups/PopupLogIn")]
    static Node Build() => new("PopupLogIn", Kit.Dialog(size: (1200, 660), title: "tmpNotice",
        Kit.Glow(size: 440).At(-380, 50).Mirrored(),
        Kit.Icon("Passport", "Settings/Passport", 320).At(-380, 50).Mirrored(),
        Kit.Heading("tmpName", 680).Aligned(TextAlign.Left).At(170, 160).Mirrored(),
        Kit.InputField("InputFieldName", 700).At(170, 66).Mirrored(),
        Kit.Body("tmpRequire", 680, 90, 34).Aligned(TextAlign.Left, TextVAlign.Top).At(170, -44).Mirrored(),
        Kit.PrimaryButton("btnOK").AtBottom(64)));
}

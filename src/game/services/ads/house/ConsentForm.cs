/*
 * Shows a sheet with two buttons and reports true for allow or false for refuse, leaving the
 * caller to store the answer.
 */
namespace Tessaroo.Services;

/// <summary>Asks whether ads may be personalised.</summary>
sealed class ConsentForm : ServiceSheet
{
    public const string Template = "Services/ConsentForm";

    public static void Show(Action<bool> answer)
    {
        var form = ServiceHost.Show(Template).Add<ConsentForm>();
        form.CloseOn("btnConsentAllow", () => answer(true));
        form.CloseOn("btnConsentRefuse", () => answer(false));
    }
}

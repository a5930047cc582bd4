namespace Tessaroo.Services;

/// <summary>Asks, once the texts are loaded and only if it is required, whether ads may be personalised.</summary>
public sealed class ConsentManager : Component
{
    public static readonly Setting<bool> IsConsentRequired = new("adConsentRequired", false);

    // 1 for yes, 0 for no; either answer settles the question.
    const string AnswerKey = "ads_consent";

    static bool IsRequired => Engine.Current.Settings.Get(IsConsentRequired) && KePrefs.GetInt(AnswerKey, -1) is not (0 or 1);

    protected override void OnStarted() => Ask("update the consent information", () =>
    {
        Ask("load the consent form", OnFormLoaded);
        AnalyticsEventHelper.LogEventNoParameter("ump_load_form");
    });

    static void OnFormLoaded()
    {
        if (!IsRequired)
            return;
        ConsentForm.Show(isAllowed =>
        {
            KePrefs.SetBool(AnswerKey, isAllowed);
            AnalyticsEventHelper.LogEventNoParameter("ump_obtained");
        });
        AnalyticsEventHelper.LogEventNoParameter("ump_show");
    }

    static void Ask(string what, Action next) => StandIns.Ask(Service.Consent, isDone =>
    {
        if (isDone)
            next();
        else
            Log.Error($"Could not {what}.");
    });
}

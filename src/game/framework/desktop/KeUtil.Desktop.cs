/*
 * Shows toasts and hands web pages to the desktop host. Rating and sharing both read the store
 * page from the settings at each call. Failures reach the player as localised toasts.
 */
namespace Kestrel;

public static partial class KeUtil
{
    const float ShortToastSeconds = 2.5f;
    const float LongToastSeconds = 4;

    static readonly Setting<string> StorePage = new("storePage", "");

    public static void ShowShortToast(string msg) => Toast.Show(msg, ShortToastSeconds);

    public static void ShowLongToast(string msg) => Toast.Show(msg, LongToastSeconds);

    public static void OpenPrivacyUrl(string url) => OpenPage(url);

    public static void RateApp() => OpenPage(Engine.Current.Settings.Get(StorePage));

    /// <summary>A desktop has no share sheet, so the link goes to the clipboard.</summary>
    public static void ShareApp()
    {
        var link = Engine.Current.Settings.Get(StorePage);
        // Without a link the clipboard keeps what it holds, and the toast says that no page is
        // set.
        if (link != "")
            Engine.Current.Host.SetClipboard(link);
        ShowShortToast((link == "" ? "toast_page_not_set" : "toast_link_copied").GetLocalizeText());
    }

    /// <summary>
    /// An empty address never reaches the host, and a refusal by the host gets a toast of its own.
    /// </summary>
    static void OpenPage(string address)
    {
        if (address == "")
            ShowShortToast("toast_page_not_set".GetLocalizeText());
        else if (!Engine.Current.Host.OpenUrl(address))
            ShowShortToast("toast_page_failed".GetLocalizeText());
    }
}

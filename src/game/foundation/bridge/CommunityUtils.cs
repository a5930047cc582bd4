/*
 * Forwards sharing, rating, the privacy page and toasts to KeUtil, and reads the build number from
 * the game assembly's metadata. It keeps no state; the privacy page needs a running engine for its
 * settings, and GetVersionCode throws unless exactly one VersionCode entry holds an integer.
 */
using System.Globalization;
using System.Reflection;

namespace Tessaroo.Foundation;

/// <summary>The few things that the game asks of the desktop around it.</summary>
public static class CommunityUtils
{
    static readonly Setting<string> PrivacyPage = new("privacyPage", "");

    public static void ShareApp() => KeUtil.ShareApp();

    public static void RateApp() => KeUtil.RateApp();

    public static void OnPrivacyPolicy() => KeUtil.OpenPrivacyUrl(Engine.Current.Settings.Get(PrivacyPage));

    public static void ShowShortToast(string msg) => KeUtil.ShowShortToast(msg);

    public static void ShowLongToast(string msg) => KeUtil.ShowLongToast(msg);

    /// <summary>The build's VersionCode property.</summary>
    public static int GetVersionCode() => int.Parse(
        TessarooGame.Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(entry => entry.Key == "VersionCode").Value!,
        CultureInfo.InvariantCulture);
}

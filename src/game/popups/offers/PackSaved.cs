using System.Globalization;

namespace Tessaroo.Popups;

/// <summary>The present period of the hot offers' rotation, as it is saved: a live offer, or a pause without one.</summary>
public sealed class PackSaved
{
    public const string PREF_PACK_SAVED = "pref_pack_hot_offer";

    const int FirstAutoLevel = 3;

    /// <summary>The live offer has yet to open by itself.</summary>
    public bool isAuto;
    public PopupKey currentOffer;
    public string targetCountTime = "";

    /// <summary>Null when the saved time is rubbish.</summary>
    public DateTime? End => DateTime.TryParse(targetCountTime, CultureInfo.InvariantCulture, out var end) ? end : null;

    public static PackSaved Hidden() => new() { targetCountTime = In(RemoteConfigHelper.GetHotOfferHiddenTime()) };

    public static PackSaved Live() => new()
    {
        isAuto = DataManager.Instance.LocalLevel >= FirstAutoLevel,
        currentOffer = PopupKey.POPUP_HOT_OFFER_1 + KeUtil.Random(Products.HotOffers),
        targetCountTime = In(RemoteConfigHelper.GetHotOfferAvailableTime()),
    };

    /// <summary>The saved period. Without a sound one, a pause begins.</summary>
    public static PackSaved Load()
    {
        if (!KePrefs.HasKey(PREF_PACK_SAVED))
            return Hidden().Save();
        if (Json.TryRead<PackSaved>(KePrefs.GetString(PREF_PACK_SAVED), out var saved) && saved.End is not null
            && saved.currentOffer is PopupKey.NONE or (>= PopupKey.POPUP_HOT_OFFER_1 and <= PopupKey.POPUP_HOT_OFFER_9))
            return saved;
        Log.Warning("The saved hot offer is malformed; starting afresh.");
        return Hidden().Save();
    }

    /// <summary>Cuts the period to its own length from now, if the clock has been turned back since it began.</summary>
    public PackSaved Bounded()
    {
        var length = currentOffer == PopupKey.NONE
            ? RemoteConfigHelper.GetHotOfferHiddenTime()
            : RemoteConfigHelper.GetHotOfferAvailableTime();
        if (End <= Time.Now.AddSeconds(length))
            return this;
        targetCountTime = In(length);
        return Save();
    }

    public PackSaved Save()
    {
        KePrefs.SetString(PREF_PACK_SAVED, Json.Write(this));
        return this;
    }

    static string In(int seconds) => Time.Now.AddSeconds(seconds).ToString(CultureInfo.InvariantCulture);
}

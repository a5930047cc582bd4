namespace Tessaroo.Services;

/// <summary>Stands in for an ad network. All it serves are the game's own cards, marked as samples.</summary>
public static class HouseAds
{
    /// <summary>Calls back on a later frame however the start went; a failed start shows in the loads.</summary>
    public static void Initialize(Action completed) => StandIns.Ask(Service.Ads, _ => completed());

    internal static void Load(string adUnitId, Action<bool> loaded) =>
        StandIns.Ask(Service.Ads, isUp => loaded(isUp && adUnitId != ""));
}

/// <summary>One full-screen ad, good for one showing. One that cannot be presented just closes.</summary>
sealed class HouseAd(Action? opened, Action closed, Action? rewarded)
{
    public bool CanShow { get; private set; } = true;

    public void Show()
    {
        CanShow = false;
        if (StandIns.Instance[Service.AdDisplay] != Outage.None)
        {
            Engine.Current.Dispatcher.Post(closed);
            return;
        }
        HouseCard.Show(rewarded, closed);
        opened?.Invoke();
    }
}

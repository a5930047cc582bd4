namespace Tessaroo.Services;

/// <summary>A subscription that has been bought, whether or not it still runs.</summary>
public sealed record SubscriptionInfo(DateTime ExpireDate)
{
    public bool IsExpired => Time.Now >= ExpireDate;
    public bool IsSubscribed => !IsExpired;
}

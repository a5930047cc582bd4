namespace Tessaroo.Foundation;

/// <summary>What has been credited but not yet shown, so that a counter can start from the old value and count up.</summary>
public sealed class CacheReward
{
    public CacheReward() => Log.Info("Initializing CacheReward.");

    public static CacheReward Instance => Engine.Current.Single<CacheReward>();

    public int Star { get; set; }
    public int StarChallenge { get; set; }
    public int Coin { get; set; }
    public int Golden_ticket { get; set; }
    public int Fuel { get; set; }
    public int Piggy_coin { get; set; }
    public int Chip { get; set; }
    public int PVPTrophy { get; set; }

    public static void SetUp()
    {
        _ = Instance;
        Log.Info("Initialize CacheReward Done.");
    }

    public bool OnStarExist() => Star > 0;

    public bool OnCoinExist() => Coin > 0;

    /// <summary>Forgets what the home panels would show. Piggy coins and trophies wait for their own screens.</summary>
    public void Clear() => Star = StarChallenge = Coin = Golden_ticket = Fuel = Chip = 0;
}

namespace Tessaroo.Foundation;

/// <summary>What has been credited but not yet shown, so that a counter can start from the old value and count up. The
/// coins, tickets and fuel are held back from their counters until a screen shows them.</summary>
public sealed class CacheReward
{
    public CacheReward() => Log.Info("Initializing CacheReward.");

    public static CacheReward Instance => Engine.Current.Single<CacheReward>();

    public int Star { get; set; }
    public int StarChallenge { get; set; }
    public int Coin { get => Coins.Amount; set => Coins.Amount = value; }
    public int Golden_ticket { get => GoldenTickets.Amount; set => GoldenTickets.Amount = value; }
    public int Fuel { get => FuelHeld.Amount; set => FuelHeld.Amount = value; }
    public int Piggy_coin { get; set; }
    public int Chip { get; set; }
    public int PVPTrophy { get; set; }

    static DataManager Data => DataManager.Instance;
    ShownBalance.Holding Coins => field ??= Data.ShownCoins.Hold(null);
    ShownBalance.Holding GoldenTickets => field ??= Data.ShownGoldenTickets.Hold(null);
    ShownBalance.Holding FuelHeld => field ??= Data.ShownFuel.Hold(null);

    public static void SetUp()
    {
        _ = Instance;
        Log.Info("Initialize CacheReward Done.");
    }

    public bool OnStarExist() => Star > 0;

    /// <summary>Forgets what the home panels would show. Piggy coins and trophies wait for their own screens.</summary>
    public void Clear() => Star = StarChallenge = Coin = Golden_ticket = Fuel = Chip = 0;
}

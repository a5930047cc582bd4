namespace Tessaroo.Play;

// The level's points and what it has won, until its end pays that into the player's data.
public abstract partial class BasePlayingManager
{
    public float Point { get; protected set; }

    public float PointPerStar { get; protected set; }

    public float TotalPoint => PointPerStar * GameConfig.StarNumbers;

    public int Coin { get; set; }

    public int GoldenTicket { get; set; }

    /// <summary>Travel tickets.</summary>
    public int StarTicket { get; set; }

    public int Fuel { get; set; }

    /// <summary>The level has been paid, as a win or as a loss. It is never paid again.</summary>
    public bool IsSettled { get; private set; }

    public void AddPoint(float addedPoint)
    {
        Point = Math.Min(Point + addedPoint, TotalPoint);
        UIManager.SetUIStars();
    }

    public void AddStarTicket(int addedTicket) => StarTicket += addedTicket;

    public int GetStarNumber() => Math.Max(0, (int)(Point / PointPerStar));

    public void GetSummaryRewards()
    {
        if (!Settle(Coin))
            return;
        var cache = CacheReward.Instance;
        Data.Golden_ticket += GoldenTicket;
        cache.Golden_ticket += GoldenTicket;
        Data.Star += StarTicket;
        cache.Star += StarTicket;
        Data.Fuel += Fuel;
        cache.Fuel += Fuel;
    }

    /// <summary>Pays the won level's coins a second time, for a rewarded ad.</summary>
    public void PayCoinsAgain()
    {
        var coins = Math.Max(0, Coin);
        PayCoins(coins);
        Coin += coins;
    }

    /// <summary>A lost level pays half of its coins and nothing else.</summary>
    public void GetSummaryDepreciated()
    {
        if (!Settle(Coin / 2))
            return;
        QuestUltils.WeeklyWinLosingLess(isWin: false);
        QuestUltils.WeeklyConsecutiveLevelWithoutHelp(isWin: false);
    }

    bool Settle(int coins)
    {
        if (IsSettled)
            return false;
        IsSettled = true;
        // Coins still flying to the counter are counted already, so an undo cannot take more than was won.
        PayCoins(Math.Max(0, coins));
        return true;
    }

    static void PayCoins(int coins)
    {
        Data.Coin += coins;
        CacheReward.Instance.Coin += coins;
    }
}

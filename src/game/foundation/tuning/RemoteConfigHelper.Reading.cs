/*
 * Reads tuning values by key from RemoteValues on each call, so a newly activated fetch shows at
 * the next read. Numbers and flags are parsed and checked here, while lists go through ParseList
 * and then a check supplied by the caller. A number out of range is replaced, not clamped: a
 * percent of 1200 yields the default, not 1000.
 */
using System.Globalization;

namespace Tessaroo.Foundation;

// Typed reads. A fetched value that is malformed or out of range is logged and gives way to the built-in default.
public static partial class RemoteConfigHelper
{
    const int MaxAmount = 1_000_000;
    const int MaxPercent = 1000;
    const int MaxDrawCut = 20;
    const int SlotSymbols = 8;
    const double ShortestMinutes = 1 / 60.0;
    const string JackpotRatiosKey = "st_jackpot_coin_ratios";
    const string JackpotRatios = "120, 50, 5, 2";

    static RemoteValues Values => RemoteValues.Instance;

    static string GetString(string key, string builtIn) => Values.Text(key) ?? builtIn;

    static int GetPercent(string key, int builtIn) => GetInt(key, builtIn, max: MaxPercent);

    static int GetInt(string key, int builtIn, int min = 0, int max = MaxAmount) => Values.Text(key) switch
    {
        null => builtIn,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max => value,
        _ => Values.Reject(key, builtIn),
    };

    /// <summary>
    /// NaN parses but fails the comparisons, so it is rejected too.
    /// </summary>
    static double GetDouble(string key, double builtIn, double min) => Values.Text(key) switch
    {
        null => builtIn,
        var text when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && value >= min && value <= MaxAmount => value,
        _ => Values.Reject(key, builtIn),
    };

    static bool GetBool(string key, bool builtIn) => Values.Text(key)?.Trim().ToLowerInvariant() switch
    {
        null => builtIn,
        "true" or "1" => true,
        "false" or "0" => false,
        _ => Values.Reject(key, builtIn),
    };

    /// <summary>
    /// The built-in text skips isValid because Values.Get falls back on it through this same parser
    /// and needs a list. With six fetched jackpot weights, the five default edges would otherwise
    /// be refused.
    /// </summary>
    static int[] GetList(string key, string builtIn, Func<int[], bool> isValid) =>
        Values.Get(key, builtIn, text => ParseList(text) is { } list && (text == builtIn || isValid(list)) ? list : null);

    /// <summary>
    /// The limits keep sums within an int: 100 entries of 1,000,000 make 100,000,000.
    /// </summary>
    static int[]? ParseList(string text)
    {
        const int MaxLength = 100;
        var list = JsonHelper.FromJson2Array<int>($$"""{"Array":[{{text}}]}""");
        return list is { Length: <= MaxLength } && list.All(entry => entry is >= 0 and <= MaxAmount) ? list : null;
    }

    static bool Ascends(int[] list) => list.SequenceEqual(list.Order());

    static bool IsPercentRange(int[] list) => list is [var low, var high and <= MaxPercent, ..] && low <= high;

    /// <summary>
    /// Parses the weights' text directly: GetJackpotCoinRatios validates against GetJackpotCoins,
    /// whose check calls this, so using it here could recurse without end.
    /// </summary>
    static int JackpotBandsAskedFor() =>
        ParseList(GetString(JackpotRatiosKey, JackpotRatios)) is { } weights && weights.Sum() > 0
            ? weights.Length
            : ParseList(JackpotRatios)!.Length;
}

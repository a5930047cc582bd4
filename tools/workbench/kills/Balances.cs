using System.Globalization;
using Tessaroo.Foundation;

namespace Tessaroo.Workbench;

/// <summary>What a save holds of the player's wealth and progress, as text by key, to compare two saves by.</summary>
public static class Balances
{
    /// <summary>Everything that can be earned, spent or counted towards a reward; dates are left to each sequence.</summary>
    public static bool IsBalance(string key) =>
        Ledger.Credited.Contains(key) || Counted.Contains(key)
        || QuestNames.Any(name => key.StartsWith(name, StringComparison.Ordinal));

    /// <summary>The balances in the save; a key that holds zero or nothing counts as absent.</summary>
    public static SortedDictionary<string, string> Of(Preferences save, Func<string, bool>? watched = null) =>
        new(save.Keys.Where(watched ?? IsBalance)
            .Select(key => (key, value: $"{save.GetInt(key)}{save.GetString(key)}{Nonzero(save.GetFloat(key))}"))
            .Where(entry => entry.value is not "0")
            .ToDictionary(entry => entry.key, entry => entry.value), StringComparer.Ordinal);

    /// <summary>Each key whose value differs, as "key: this → that".</summary>
    public static string Differences(IReadOnlyDictionary<string, string> from, IReadOnlyDictionary<string, string> to) =>
        string.Join(", ", from.Keys.Union(to.Keys).Order(StringComparer.Ordinal)
            .Where(key => from.GetValueOrDefault(key) != to.GetValueOrDefault(key))
            .Select(key => $"{key}: {from.GetValueOrDefault(key, "0")} → {to.GetValueOrDefault(key, "0")}"));

    static readonly HashSet<string> Counted =
    [
        PreferencesKey.STAGE, PreferencesKey.BACKGROUND, PreferencesKey.CURRENT_LEVEL, PreferencesKey.LOCAL_LEVEL,
        PreferencesKey.CURRENT_VICTORY_CHEST, PreferencesKey.END_STAGE_REACHED, PreferencesKey.PREF_SAVE_LOSE,
        PreferencesKey.PVP_WIN, PreferencesKey.PVP_LOSE,
    ];

    static readonly string[] QuestNames = [.. Enum.GetNames<DailyQuestKey>(), .. Enum.GetNames<WeeklyQuestKey>()];

    static string Nonzero(float value) => value == 0 ? "" : "~" + value.ToString(CultureInfo.InvariantCulture);
}

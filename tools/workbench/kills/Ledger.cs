using System.Globalization;
using Tessaroo.Foundation;

namespace Tessaroo.Workbench;

/// <summary>
/// What a game's save held at the end of each of its frames, as far as anything can be credited: one line a frame, written
/// before the next frame begins, so that it outlives a kill. Each frame also stores its number in the save, with its own writes.
/// </summary>
sealed class Ledger : IDisposable
{
    const string FrameKey = "ledger_frame", RunKey = "ledger_run";

    /// <summary>The keys of what can be credited.</summary>
    internal static readonly string[] Credited =
    [
        PreferencesKey.COIN, PreferencesKey.STAR, PreferencesKey.GOLDEN_TICKET, PreferencesKey.FREE_TICKET, PreferencesKey.FUEL,
        PreferencesKey.CHIP, PreferencesKey.COIN_PIGGY_BANK, PreferencesKey.SKILL_ADDITIONAL_CARD, PreferencesKey.SKILL_UNDO,
        PreferencesKey.SKILL_WILD_CARD, PreferencesKey.POWER_UP_BLOWN_AWAY, PreferencesKey.POWER_UP_BONUS_TORNADO,
        PreferencesKey.POWER_UP_BURN_CARDS, PreferencesKey.PVP_SCORE, "store_pending",
    ];

    readonly StreamWriter writer;
    int frame;
    string last = "";

    /// <summary>Keeps the ledger of one run of the game, the <paramref name="run"/>th on its save.</summary>
    public Ledger(string file, GameDriver game, int run, Func<string> doing)
    {
        writer = new StreamWriter(file, append: false) { AutoFlush = true };
        game.Stepping += () =>
        {
            game.Save.SetInt(RunKey, run);
            game.Save.SetInt(FrameKey, ++frame);
        };
        game.Stepped += _ =>
        {
            var now = Describe(game.Save);
            var ticks = game.Clock.GetUtcNow().UtcTicks.ToString(CultureInfo.InvariantCulture);
            writer.WriteLine(now == last ? $"{frame} {ticks} {doing()}" : $"{frame} {ticks} {doing()} {now}");
            last = now;
        };
    }

    /// <summary>The frame whose end the save holds, and the run that played it.</summary>
    public static (int Run, int Frame) Reached(Preferences save) => (save.GetInt(RunKey, -1), save.GetInt(FrameKey));

    /// <summary>Everything that can be credited, as the save holds it.</summary>
    public static string Describe(Preferences save) =>
        string.Join(' ', Credited.Select(key => $"{key}={save.GetInt(key)}{save.GetString(key)}"));

    /// <returns>Each frame written: its number, game time, what the player was doing and, if they changed, the credits.</returns>
    /// <remarks>A line that the kill cut short is left out.</remarks>
    public static List<(int Frame, DateTimeOffset Clock, string Doing, string? Credits)> Read(string file) =>
    [
        .. File.ReadAllText(file).Split('\n').SkipLast(1).Select(line => line.Split(' ', 4)).Select(parts => (
            int.Parse(parts[0], CultureInfo.InvariantCulture),
            new DateTimeOffset(long.Parse(parts[1], CultureInfo.InvariantCulture), TimeSpan.Zero),
            parts[2], parts.Length == 4 ? parts[3] : null)),
    ];

    public void Dispose() => writer.Dispose();
}

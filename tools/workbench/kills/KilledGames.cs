using System.Diagnostics;
using System.Globalization;

namespace Tessaroo.Workbench;

/// <summary>How often a game was killed, at what it was doing, and how many of its last frames the save did not hold.</summary>
/// <param name="Ahead">Kills after which the save held a frame whose ledger line the kill cut off, so that it went unchecked.
/// </param>
public sealed record KillReport(int Kills, IReadOnlyDictionary<string, int> Doing, int MostFramesLost, int Ahead)
{
    public override string ToString() =>
        $"{Kills} kills ({string.Join(", ", Doing.OrderBy(it => it.Key).Select(it => $"{it.Value} {it.Key}"))}); "
        + $"at most {MostFramesLost} frames lost; {Ahead} unchecked";
}

/// <summary>
/// Kills a real game process at random moments while it plays, buys and collects on one save, and checks each time that the
/// save opens undamaged and holds exactly the credits that the game had at the end of one of its frames.
/// </summary>
public static class KilledGames
{
    const string Ready = "ready", Begins = "begins ";
    const string LedgerFile = "ledger.txt";

    /// <summary>The longest a game plays, once it has started, before it is killed.</summary>
    const double LongestLifeSeconds = 3;

    /// <summary>The longest it goes on buying or collecting before it is killed: many frames, as it runs unhindered.</summary>
    const double LongestDealSeconds = 0.1;

    /// <summary>Every third kill comes at any moment, the others soon after a purchase or a reward has begun.</summary>
    static readonly string?[] Aims = [null, "buying", "collecting"];

    /// <exception cref="GameFailure">A save did not open, was damaged, or lost or doubled a credit; or a game failed.</exception>
    public static KillReport Run(int kills, int seed, string folder)
    {
        var random = new Random(seed);
        var (start, held) = (new GameSetup().Start, Ledger.Describe(Preferences.InMemory()));
        var (doing, mostLost, ahead) = (new Dictionary<string, int>(), 0, 0);
        for (var run = 0; run < kills; run++)
        {
            var aim = Aims[run % Aims.Length];
            var after = TimeSpan.FromSeconds(random.NextDouble() * (aim is null ? LongestLifeSeconds : LongestDealSeconds));
            RunAndKill(folder, run, start, seed + run, aim, after);
            var ledger = Ledger.Read(Path.Combine(folder, LedgerFile));
            if (ledger.Count == 0)
                throw new GameFailure($"Kill {run + 1}: the game wrote no frame.");
            using var save = Open(folder, run);
            var (savedRun, frame) = Ledger.Reached(save);
            var credits = Ledger.Describe(save);
            var expected = savedRun != run
                ? held
                : ledger.LastOrDefault(line => line.Frame <= frame && line.Credits is not null).Credits;
            if (frame > ledger[^1].Frame && savedRun == run)
                ahead++;
            else if (credits != expected)
                throw new GameFailure(
                    $"Kill {run + 1}, frame {frame} of run {savedRun}: the save holds\n{credits}\ninstead of\n{expected}");

            var last = ledger[^1];
            doing[last.Doing] = doing.GetValueOrDefault(last.Doing) + 1;
            mostLost = Math.Max(mostLost, last.Frame - (savedRun == run ? frame : 0));
            (start, held) = (last.Clock.AddMinutes(1), credits);
        }
        return new(kills, doing, mostLost, ahead);
    }

    /// <summary>What the killed process runs: the game on the save in the folder, played on from wherever it stands.</summary>
    public static void PlayOn(string folder, int run, DateTimeOffset start, int seed)
    {
        using var server = new TestServer(seed);
        var setup = new GameSetup { Seed = seed, Start = start, DataFolder = folder, OpenSave = () => Preferences.Open(folder) };
        using var game = new GameDriver(setup.Online(server));
        var player = new ScriptedPlayer(game);
        using var ledger = new Ledger(Path.Combine(folder, LedgerFile), game, run, () => player.Doing);
        var doing = player.Doing;
        game.Stepped += _ =>
        {
            if (player.Doing != doing)
                Console.WriteLine($"{Begins}{doing = player.Doing}");
        };
        game.Step();
        Console.WriteLine(Ready);
        try
        {
            while (true)
            {
                player.PlayLevel();
                player.BuyCoinsAtHome();
                // Back on the next day, for its gifts.
                game.Clock.Advance(TimeSpan.FromHours(20));
            }
        }
        catch (GameFailure)
        {
            game.Screenshot(Path.Combine(folder, "failure.png"));
            throw;
        }
    }

    static Preferences Open(string folder, int run)
    {
        try
        {
            var save = Preferences.Open(folder);
            if (save.Recovery is { } recovery)
                throw new GameFailure($"Kill {run + 1}: the save had to be mended: {recovery}");
            return save;
        }
        catch (SaveException problem)
        {
            throw new GameFailure($"Kill {run + 1}: the save does not open: {problem.Message}");
        }
    }

    /// <param name="aim">What the game is to be doing when killed; null for anything.</param>
    static void RunAndKill(string folder, int run, DateTimeOffset clock, int seed, string? aim, TimeSpan after)
    {
        var workbench = typeof(KilledGames).Assembly.Location;
        string[] words =
        [
            workbench, "kills", "--play", folder, "--run", $"{run}", "--seed", $"{seed}",
            "--start", clock.UtcTicks.ToString(CultureInfo.InvariantCulture),
        ];
        var said = new List<string>();
        using var ready = new ManualResetEventSlim();
        using var aimed = new ManualResetEventSlim(aim is null);
        var start = new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, line) => Hear(line.Data);
        game.ErrorDataReceived += (_, line) => Hear(line.Data);
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        while (!(ready.IsSet && aimed.Wait(TimeSpan.FromMilliseconds(20))) && !game.HasExited)
            ready.Wait(TimeSpan.FromMilliseconds(20));
        var hasEnded = !aimed.IsSet || game.WaitForExit(after);
        if (!hasEnded)
            game.Kill();
        game.WaitForExit();
        if (hasEnded)
            throw new GameFailure($"Kill {run + 1}: the game ended by itself, saying\n{string.Join('\n', said)}");

        void Hear(string? line)
        {
            if (line == Ready)
                ready.Set();
            else if (line == $"{Begins}{aim}")
                aimed.Set();
            else if (line is not null)
                lock (said)
                    said.Add(line);
        }
    }
}

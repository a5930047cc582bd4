/*
 * Gives KilledGames.Run a new temporary folder and turns its outcome into true or false, while
 * each game started there comes in through --play and stays in PlayOn's endless loop until it is
 * killed or fails.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tessaroo.Workbench;

/// <summary>Kills a game process at random moments on one save, and checks the save after each kill.</summary>
sealed class KillsCommand : ICommand
{
    public string Name => "kills";

    public string Usage => "[--kills N] [--seed S]";

    public bool Run(Arguments arguments)
    {
        // The process that is killed runs this command too.
        if (arguments.Option("--play") is { } folder)
        {
            var (run, seed) = (arguments.Number("--run", 0), arguments.Number("--seed", 1));
            // RunAndKill passes the game's clock as UTC ticks, so the default offset, zero, gives
            // back the same instant.
            var start = new DateTimeOffset(long.Parse(arguments.Option("--start") ?? "0", CultureInfo.InvariantCulture), default);
            KilledGames.PlayOn(folder, run, start, seed);
            return true;
        }

        var (kills, first) = (arguments.Number("--kills", 200), arguments.Number("--seed", 1));
        if (arguments.Rest().Count > 0 || kills < 1)
            throw new UsageException("That kills nothing.");
        var data = Directory.CreateTempSubdirectory("tessaroo-kills-");
        var clock = Stopwatch.StartNew();
        try
        {
            Console.WriteLine($"{KilledGames.Run(kills, first, data.FullName)}, in {clock.Elapsed:m\\:ss}");
            // Reached only when no kill broke the save; a GameFailure skips it, so the folder
            // stays for study.
            data.Delete(recursive: true);
            return true;
        }
        catch (GameFailure failure)
        {
            Console.WriteLine($"FOUND after {clock.Elapsed:m\\:ss}: {failure.Message}\nThe save is in {data.FullName}.");
            return false;
        }
    }
}

/*
 * Checks that a save stays whole when its process is killed at a random moment. The test starts
 * its own assembly as a child with FolderVariable set, which turns the child into a mover of
 * coins, then kills it and opens the same folder. The child prints Ready only after its first move
 * is flushed, so each round has at least one new move to find.
 */
using System.Diagnostics;

namespace Tessaroo.Platform.Tests;

public sealed class KilledProcessTests
{
    const string FolderVariable = "COIN_MOVER_FOLDER", Ready = "moving coins";
    const int Total = 30000, Kills = 10;

    /// <summary>The process that gets killed is this same test, started again with the folder in its environment.</summary>
    [Fact]
    public void A_process_killed_while_it_moves_coins_keeps_their_sum()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { } moverFolder)
        {
            MoveCoins(moverFolder);
            return;
        }

        using var folder = new TemporaryFolder();
        var moves = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            RunAndKillMover(folder.Path, TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * 60));
            using var save = Preferences.Open(folder.Path);
            Assert.Null(save.Recovery);
            Assert.Equal(Total, save.GetInt("purse") + save.GetInt("bank"));
            Assert.True(save.GetInt("moves") > moves, "The mover's flushed move was lost.");
            moves = save.GetInt("moves");
        }
    }

    static void RunAndKillMover(string folder, TimeSpan after)
    {
        var tests = typeof(KilledProcessTests);
        var start = new ProcessStartInfo("dotnet", [tests.Assembly.Location, "-class", tests.FullName!])
        {
            RedirectStandardOutput = true,
            Environment = { [FolderVariable] = folder },
        };
        using var mover = Process.Start(start)!;
        // The runner prints lines of its own before Ready; a null means the child ended without
        // getting there.
        while (mover.StandardOutput.ReadLine() is var line and not Ready)
            Assert.NotNull(line);
        // Serves as the random pause, and false confirms that the child was still moving coins.
        Assert.False(mover.WaitForExit(after));
        mover.Kill();
        mover.WaitForExit();
    }

    static void MoveCoins(string folder)
    {
        using var save = Preferences.Open(folder);
        Move();
        save.Flush();
        using (var output = new StreamWriter(Console.OpenStandardOutput()))
            output.WriteLine($"\n{Ready}");
        // The time limit ends a child whose parent is gone.
        for (var orphaned = Stopwatch.StartNew(); orphaned.Elapsed < TimeSpan.FromMinutes(1);)
            Move();

        void Move()
        {
            // The three values belong to one commit: half of it on disk would change the sum,
            // unless the amount is 0.
            var amount = Random.Shared.Next(-100, 100);
            save.SetInt("purse", save.GetInt("purse", Total) - amount);
            save.SetInt("moves", save.GetInt("moves") + 1);
            save.SetInt("bank", save.GetInt("bank") + amount);
            save.Commit();
        }
    }
}

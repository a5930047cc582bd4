namespace Tessaroo.Workbench;

/// <summary>
/// Proves that a sequence which pays leaves the save all or nothing. The sequence is played once to its end; then, for each
/// frame of it, it is played again and stopped at that frame, by a kill (only what the save had committed counts) or by the
/// app's quit. Each time the save is opened in a new game, whose balances must be those from before the sequence or those
/// of its end, never a mix and never more. The new game loads the player's data and stops there, before a scene could
/// begin a sequence of its own. The save takes each frame's writes whole at its end, so a real kill at any moment leaves
/// what some frame ended with: stopping after every frame that wrote tries every save that a kill can leave.
/// </summary>
/// <example>
/// A sequence runs from a game that stands just before the tap to the end of what the tap sets off:
/// <code>
/// new Settlement(
///     begin: setup => TestGame.OnDesk("7H", ["8S"], setup: setup),
///     play: game =>
///     {
///         game.Tap(game.Card("8S"));
///         game.TapWhenReady("btnNextLevel");
///         game.AwaitScene("Home");
///     }).Prove();
/// </code>
/// <c>begin</c> must start its game on the setup it is given, whose save lies in a folder of its own, and the sequence must
/// repeat exactly. <see cref="Prove"/> throws <see cref="GameFailure"/> on the first stop that breaks the rule. Besides the
/// frames that wrote, a sample of the others is tried, the first few and the last among them; with TESSAROO_LONG_RUNS=1
/// every frame is.
/// </example>
public sealed class Settlement(Func<GameSetup, GameDriver> begin, Action<GameDriver> play)
{
    const int SampledFrames = 12;

    /// <summary>The keys compared; by default every balance, count and quest.</summary>
    public Func<string, bool> Watched { get; init; } = Balances.IsBalance;

    /// <summary>What the player does in the reopened game before its balances are read; by default nothing.</summary>
    /// <remarks>A purchase paid for but not yet granted waits in the store's books for a screen that can show it.</remarks>
    public Action<GameDriver>? Resume { get; init; }

    /// <summary>Whether every frame is tried, rather than a sample.</summary>
    public bool EveryFrame { get; init; } = Environment.GetEnvironmentVariable("TESSAROO_LONG_RUNS") is "1";

    /// <summary>Tries the stops, and tells how many frames the sequence took and how many stops it tried.</summary>
    /// <exception cref="GameFailure">A stop left the save with a mix of the two, or the sequence changed no balance.</exception>
    public string Prove()
    {
        var (wrote, end) = Stop(int.MaxValue, killed: false);
        var (_, before) = Stop(0, killed: true);
        if (Balances.Differences(before, end) is "")
            throw new GameFailure("The sequence changed no balance, so a stop in it could not be told from its end.");
        var frames = wrote.Length;
        var stops = FramesToTry(wrote).SelectMany(frame => new[] { (frame, true), (frame, false) }).ToList();
        foreach (var (frame, killed) in stops)
        {
            var (_, got) = Stop(frame, killed);
            if (Balances.Differences(got, before) is not "" and var fromBefore
                && Balances.Differences(got, end) is not "" and var fromEnd)
                throw new GameFailure(
                    $"{(killed ? "Killed" : "Closed")} at frame {frame} of {frames}, the save holds neither the balances of "
                    + $"before nor those of the end.\nFrom before: {fromBefore}\nFrom the end: {fromEnd}");
        }
        return $"{stops.Count} stops in {frames} frames, {wrote.Count(it => it)} of which wrote to the save";
    }

    /// <param name="wrote">For each frame, whether it wrote to the save.</param>
    IEnumerable<int> FramesToTry(bool[] wrote)
    {
        var frames = wrote.Length;
        if (EveryFrame)
            return Enumerable.Range(1, frames);
        var stride = Math.Max(1, frames / SampledFrames);
        return Enumerable.Range(1, 3).Concat(Enumerable.Range(1, SampledFrames).Select(i => i * stride))
            .Concat(Enumerable.Range(1, frames).Where(frame => wrote[frame - 1]))
            .Append(frames - 1).Append(frames).Where(frame => frame >= 1 && frame <= frames).Distinct().Order();
    }

    /// <summary>Plays the sequence up to <paramref name="frame"/>, stops there, and reopens the save.</summary>
    /// <returns>Whether each frame played wrote to the save, and the balances of the reopened save.</returns>
    (bool[] Wrote, SortedDictionary<string, string> Balances) Stop(int frame, bool killed)
    {
        var folder = Directory.CreateTempSubdirectory("tessaroo-settle-").FullName;
        try
        {
            var game = begin(new GameSetup { DataFolder = folder, OpenSave = () => Preferences.Open(folder) });
            var (wrote, revision) = (new List<bool>(), game.Save.Revision);
            game.Stepped += _ =>
            {
                wrote.Add(game.Save.Revision != revision);
                revision = game.Save.Revision;
                if (wrote.Count == frame)
                    throw new Stopped();
            };
            try
            {
                if (frame > 0)
                    play(game);
            }
            catch (Stopped)
            {
            }
            if (wrote.Count < frame && frame != int.MaxValue)
                throw new GameFailure($"The sequence ended after {wrote.Count} frames, not {frame}: it does not repeat.");
            var reopened = Path.Combine(folder, "reopened");
            End(game, killed, folder, reopened);
            return ([.. wrote], Reopen(killed ? reopened : folder, game));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Ends the game as a kill or a quit; a kill leaves only what the save had committed, in the folder given.</summary>
    static void End(GameDriver game, bool killed, string folder, string killedFolder)
    {
        if (killed)
        {
            game.Save.Flush();
            Directory.CreateDirectory(killedFolder);
            File.Copy(Path.Combine(folder, "save.db"), Path.Combine(killedFolder, "save.db"));
        }
        else
            game.Engine.Quit();
        game.Dispose();
        game.Save.Dispose();
    }

    SortedDictionary<string, string> Reopen(string folder, GameDriver ended)
    {
        var setup = new GameSetup { Start = ended.Clock.GetUtcNow().AddMinutes(1), OpenSave = () => Preferences.Open(folder) };
        var game = GameDriver.Started(setup: setup);
        try
        {
            if (game.Save.Recovery is { } recovery)
                throw new GameFailure($"The save had to be mended: {recovery}");
            Resume?.Invoke(game);
            return Balances.Of(game.Save, Watched);
        }
        finally
        {
            game.Dispose();
            game.Save.Dispose();
        }
    }

    sealed class Stopped : Exception;
}

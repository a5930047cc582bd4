using Tessaroo.Desktop;

namespace Tessaroo.Workbench;

/// <summary>
/// On each drawing path in the real window: an empty frame, the busy scene drawn straight with Skia and the same scene
/// through the engine, taking turns so that they share any noise; then the busiest real scene, the largest desk of the
/// last stage, dealt and played to its end. Time is the wall's, until the picture is on the screen; CPU is the process's.
/// </summary>
sealed class FrameBenchmark : IBenchmark
{
    const int WarmUpFrames = 300, MeasuredFrames = 600;
    const float FrameSeconds = 1f / 60;
    const string BusiestLevel = "Levels/Stage023/Level011";
    const int BusiestStage = 23;

    /// <summary>Those of the scene's load, which another figure covers.</summary>
    const int LoadFrames = 3;

    public IEnumerable<(string Name, double Value)> Measure() => DrawingPath.Both.SelectMany(Measure);

    static IEnumerable<(string Name, double Value)> Measure(DrawingPath path)
    {
        using var window = path.OpenWindow();
        List<(FrameCost Empty, FrameCost Bare, FrameCost Engine)> rounds;
        using (var empty = new EmptyFrames())
        using (var bare = new BareFrames(window.BeginFrame().View))
        using (var engine = new EngineFrames())
            rounds = [.. Enumerable.Range(0, WarmUpFrames + MeasuredFrames)
                .Select(_ => (FrameCost.Of(window, empty, FrameSeconds), FrameCost.Of(window, bare, FrameSeconds),
                    FrameCost.Of(window, engine, FrameSeconds)))
                .Skip(WarmUpFrames)];
        // Once unmeasured, for the compiler and the pictures.
        PlayBusiestLevel(window);
        var (played, madeInFrame) = PlayBusiestLevel(window);
        var ratios = rounds.Select(round => round.Engine.Milliseconds / round.Bare.Milliseconds).ToList();
        return path.Name(
        [
            ("empty_frame_ms", Percentiles.Of(rounds.Select(round => round.Empty.Milliseconds), 50)),
            ("bare_frame_ms", Percentiles.Of(rounds.Select(round => round.Bare.Milliseconds), 50)),
            ("engine_frame_ms", Percentiles.Of(rounds.Select(round => round.Engine.Milliseconds), 50)),
            ("engine_bare_ratio", Percentiles.Of(ratios, 50)),
            ("engine_bare_ratio_p25", Percentiles.Of(ratios, 25)),
            ("engine_bare_ratio_p75", Percentiles.Of(ratios, 75)),
            ("empty_cpu_ms", rounds.Average(round => round.Empty.CpuMilliseconds)),
            ("bare_cpu_ms", rounds.Average(round => round.Bare.CpuMilliseconds)),
            ("engine_cpu_ms", rounds.Average(round => round.Engine.CpuMilliseconds)),
            ("level_frame_ms", Percentiles.Of(played.Select(frame => frame.Milliseconds), 50)),
            ("level_frame_p99_ms", Percentiles.Of(played.Select(frame => frame.Milliseconds), 99)),
            ("level_cpu_ms", played.Average(frame => frame.CpuMilliseconds)),
            ("level_pictures_made_in_frame", madeInFrame),
        ]);
    }

    /// <returns>The frames after the load, and how many pictures they made on their own time rather than in the background.</returns>
    static (List<FrameCost> Frames, int MadeInFrame) PlayBusiestLevel(GameWindow window)
    {
        var setup = new GameSetup { RasteriseInBackground = true };
        using var game = GameDriver.Dealing(GameManager.LoadLevel(BusiestLevel), setup, BusiestStage);
        game.Host.IsAccelerated = window.IsAccelerated;
        var frames = new List<FrameCost>();
        var (meter, madeDuringLoad) = (FrameCost.Start(), 0);
        game.Stepping += () => meter = FrameCost.Start();
        game.Stepped += _ =>
        {
            WindowJourney.Draw(game, window);
            frames.Add(meter.Stop());
            if (frames.Count == LoadFrames)
                madeDuringLoad = game.Engine.PicturesMadeInFrame;
        };
        new SensiblePlayer(game).PlayLevel();
        return (frames[LoadFrames..], game.Engine.PicturesMadeInFrame - madeDuringLoad);
    }
}

using System.Reflection;

namespace Tessaroo.Workbench;

/// <summary>How a driven game begins.</summary>
public sealed record GameSetup
{
    public int Seed { get; init; } = 1;

    public DateTimeOffset Start { get; init; } = new(2027, 3, 10, 10, 0, 0, TimeSpan.Zero);

    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Opens the save, as from a data folder; by default it is a new one in memory.</summary>
    public Func<Preferences>? OpenSave { get; init; }

    /// <summary>Fills the save before the first start.</summary>
    public Action<Preferences>? Save { get; init; }

    /// <summary>Runs on each new engine before the game starts, to hand in services.</summary>
    public Action<Engine>? Prepare { get; init; }

    public string? DataFolder { get; init; }

    /// <summary>Where the game's sound goes; by default nowhere.</summary>
    public IAudioOutput Audio { get; init; } = new SilentOutput();

    /// <summary>As in the window; a run that draws then no longer repeats exactly.</summary>
    public bool RasteriseInBackground { get; init; }

    /// <summary>As in the window, where scene changes hand freed memory back to the system.</summary>
    public Action? ReturnFreedMemory { get; init; }

    public Assembly Templates { get; init; } = TessarooGame.Assembly;

    public Action<Engine> Begin { get; init; } = TessarooGame.Start;

    /// <summary>The same setup with more in its save.</summary>
    public GameSetup Saving(Action<Preferences> more) => this with { Save = Save + more };

    /// <summary>The same setup, playing against <paramref name="server"/>.</summary>
    public GameSetup Online(TestServer server) => this with { Prepare = Prepare + server.Serve };
}

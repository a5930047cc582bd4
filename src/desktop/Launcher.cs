using System.Runtime.InteropServices;
using SDL;

namespace Tessaroo.Desktop;

/// <summary>Puts a game together from what this computer has, and takes it apart again.</summary>
static class Launcher
{
    /// <summary>Unset, OpenGL is taken where a graphics chip draws it.</summary>
    static readonly Setting<bool?> UsesOpenGl = new("openGl", null);

    public static void Play(string dataFolder)
    {
        var settings = LoadSettings(dataFolder);
        var icon = IconFile();
        using var save = Preferences.Open(dataFolder);
        using var log = new ErrorLog(dataFolder);
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.WriteLast($"Crash: {crash.ExceptionObject}");
        TaskScheduler.UnobservedTaskException += (_, lost) => log.Write(LogLevel.Mistake, lost.Exception.ToString());
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);

        using (var window = new GameWindow(settings.Get(UsesOpenGl)))
        {
            window.SetIcon(icon);
            using var soundCard = SoundCard.TryOpen(problem => log.Write(LogLevel.Mistake, problem));
            var host = new DesktopHost(window);
            // It outlives the game, whose last posts go out as it quits.
            using var server = new OwnServer();
            using var engine = new Engine(new EngineOptions
            {
                Templates = TessarooGame.Assembly,
                Seed = Random.Shared.Next(),
                Preferences = save,
                Settings = settings,
                Host = host,
                Audio = (IAudioOutput?)soundCard ?? new SilentOutput(),
                DataFolder = dataFolder,
                Log = log.Write,
                RasteriseInBackground = true,
                ReturnFreedMemory = NativeHeap.ReturnFreePages,
            });
            server.StartFor(engine, log);
            TessarooGame.Start(engine);
            new GameLoop(engine, window, host).Run();
        }

        save.Dispose();
        if (save.WriteProblem is { } unsaved)
            throw unsaved;
    }

    /// <summary>Says why the game cannot go on; in a box too, where the player is unlikely to see a terminal.</summary>
    public static unsafe void Complain(string message)
    {
        Console.Error.WriteLine(message);
        var onDesktop = OperatingSystem.IsMacOS() || Environment.GetEnvironmentVariable("XDG_CURRENT_DESKTOP") is not null;
        if (OperatingSystem.IsWindows() || (onDesktop && Console.IsErrorRedirected))
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Tessaroo", message, null);
    }

    // Left to the runtime, a signal would end the process before the game has quit and saved.
    static unsafe void AskToQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL3.SDL_PushEvent(&quit);
    }

    static Settings LoadSettings(string dataFolder)
    {
        var settings = Settings.Load(dataFolder, Environment.GetEnvironmentVariables());
        var declared = Settings.DeclaredIn(typeof(Launcher).Assembly).Concat(Settings.DeclaredIn(TessarooGame.Assembly));
        foreach (var unknown in settings.Check(declared))
            Console.Error.WriteLine($"The setting {unknown} is unknown, and is ignored.");
        return settings;
    }

    static string IconFile()
    {
        try
        {
            return Path.Combine(Assets.Folder, "UI", "AppIcon.svg");
        }
        catch (TypeInitializationException problem) when (problem.InnerException is DirectoryNotFoundException missing)
        {
            throw new StartException(missing.Message);
        }
    }
}

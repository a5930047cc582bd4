using Tessaroo.Server;
using Tessaroo.Services;

namespace Tessaroo.Desktop;

/// <summary>The server inside the game, for a player whose settings name no other.</summary>
sealed class OwnServer : IDisposable
{
    Task<EmbeddedServer?>? started;

    /// <summary>Returns at once; the game's requests wait until the server is up.</summary>
    public void StartFor(Engine engine, ErrorLog log)
    {
        if (engine.Settings.Get(BackendLink.ServerAddress) is not null)
            return;
        started = Start(Path.Combine(engine.DataFolder!, "server"), engine.Clock, log);
        BackendLink.Instance.Address = AddressOf(started);
    }

    public void Dispose() => started?.Result?.DisposeAsync().AsTask().Wait();

    static async Task<EmbeddedServer?> Start(string folder, TimeProvider clock, ErrorLog log)
    {
        try
        {
            return await EmbeddedServer.StartAsync(folder, clock);
        }
        catch (Exception problem)
        {
            // Stage levels need no server, and the other modes show their connection notice.
            log.Write(LogLevel.Mistake, $"The game's own server did not start: {problem}");
            return null;
        }
    }

    static async Task<BackendAddress?> AddressOf(Task<EmbeddedServer?> starting) =>
        await starting is { } server
            ? new BackendAddress(new Uri(server.BackendAddress), server.AccessKey, server.AccessToken) : null;
}

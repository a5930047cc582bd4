using System.Net;

namespace Tessaroo.Server;

/// <summary>The whole server inside another program: on a free loopback port, with random keys and no log.</summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    readonly WebApplication app;
    readonly ServerOptions options;

    EmbeddedServer(WebApplication app, ServerOptions options) => (this.app, this.options) = (app, options);

    /// <summary>The backend's base address, without a closing slash.</summary>
    public string BackendAddress => app.Urls.Single();

    public Uri RoomAddress => new UriBuilder(BackendAddress) { Scheme = Uri.UriSchemeWs, Path = RoomConfig.Path }.Uri;

    public string AccessKey => options.AccessKey;

    public string AccessToken => options.AccessToken;

    /// <summary>Returns at once: all of the start runs on other threads.</summary>
    /// <param name="dataFolder">Where the records lie; null keeps them in memory.</param>
    /// <param name="configure">Changes the settings, which by default are those of a public server.</param>
    public static Task<EmbeddedServer> StartAsync(string? dataFolder, TimeProvider time, Action<ServerOptions>? configure = null) =>
        Task.Run(async () =>
    {
        // The empty builder reads no settings, so nothing in the environment can open this server to the network.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(web => web.Listen(IPAddress.Loopback, port: 0));
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        var options = ServerOptions.WithRandomKeys(dataFolder);
        configure?.Invoke(options);
        var app = ServerHost.Build(builder, options, time);
        await app.StartAsync();
        return new EmbeddedServer(app, options);
    });

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Leaves Ctrl+C and the system's signals to the hosting program.</summary>
    sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}

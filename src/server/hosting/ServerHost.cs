namespace Tessaroo.Server;

/// <summary>Puts a <see cref="GameServer"/> behind HTTP and WebSockets.</summary>
public static class ServerHost
{
    const string DefaultDataFolder = "server-data";

    /// <summary>The framework's loggers that quote request paths, which hold the access key.</summary>
    static readonly string[] PathLoggers =
    [
        "Microsoft.AspNetCore.Hosting.Diagnostics",
        "Microsoft.AspNetCore.Server.Kestrel.BadRequests",
        "Microsoft.AspNetCore.Server.Kestrel.Http2",
        "Microsoft.AspNetCore.Server.Kestrel.Http3",
    ];

    /// <returns>Null, with the reasons written to <paramref name="errors"/>, when the settings are not enough to start.</returns>
    public static WebApplication? BuildStandAlone(string[] args, TextWriter errors)
    {
        var builder = WebApplication.CreateBuilder(args);
        var options = new ServerOptions { DataFolder = DefaultDataFolder };
        builder.Configuration.GetSection(ServerOptions.Section).Bind(options);
        var faults = options.FindFaults().ToList();
        faults.ForEach(errors.WriteLine);
        if (faults.Count > 0)
            return null;
        if (new[] { "urls", "http_ports", "https_ports" }.All(key => string.IsNullOrEmpty(builder.Configuration[key])))
            builder.WebHost.UseUrls($"http://*:{BackendApi.DefaultPort}");
        return Build(builder, options, TimeProvider.System);
    }

    internal static WebApplication Build(WebApplicationBuilder builder, ServerOptions options, TimeProvider time)
    {
        builder.Services.AddSingleton(time).AddSingleton(services =>
            new GameServer(options, time, log: services.GetRequiredService<ILogger<RoomServer>>()));
        builder.Services.AddSingleton<Gateway>().AddHostedService<RoomClock>();
        builder.Services.PostConfigure<LoggerFilterOptions>(SilencePathLoggers);
        var app = builder.Build();
        app.UseWebSockets();
        app.Run(app.Services.GetRequiredService<Gateway>().ServeAsync);
        return app;
    }

    // A rule that names a provider beats one that does not, so every configured provider gets its own.
    static void SilencePathLoggers(LoggerFilterOptions filters)
    {
        foreach (var provider in filters.Rules.Select(rule => rule.ProviderName).Append(null).Distinct().ToList())
            foreach (var category in PathLoggers)
                filters.Rules.Add(new LoggerFilterRule(provider, category, LogLevel.None, filter: null));
    }
}

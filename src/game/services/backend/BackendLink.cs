namespace Tessaroo.Services;

/// <summary>Which backend this game talks to: the one in the settings, unless a server of its own is started for it.</summary>
public sealed class BackendLink
{
    public static readonly Setting<Uri?> ServerAddress = new("serverAddress", null);
    public static readonly Setting<string> AccessKey = new("accessKey", "");
    public static readonly Setting<string> AccessToken = new("accessToken", "");

    public static BackendLink Instance => Engine.Current.Single<BackendLink>();

    /// <summary>Requests wait for it, within their time limit, and go unanswered when it is null or fails.</summary>
    public Task<BackendAddress?> Address { get; set; } = Task.FromResult(
        Engine.Current.Settings.Get(ServerAddress) is { } server
            ? new BackendAddress(server, Engine.Current.Settings.Get(AccessKey), Engine.Current.Settings.Get(AccessToken))
            : null);

    /// <summary>How the room server is reached.</summary>
    public Func<Uri, IConnection> OpenConnection { get; set; } = WebSocketConnection.Open;
}

using System.Text;

namespace Tessaroo.Services;

/// <summary>Talks to the backend. A callback gets the reply's text or null, and is not called once its host is gone.</summary>
public static class HttpController
{
    // Keeps a busy indicator from flickering past.
    const float PauseAfterGet = 1;

    public static void GetRequest(Component host, BackendUri uri, Action<string?>? onCompleted) =>
        host.Run(Report(Send(uri, address => new(HttpMethod.Get, address)), PauseAfterGet, onCompleted));

    public static void PostRequest(Component host, BackendUri uri, string jsonData, Action<string?>? onCompleted)
    {
        var secret = Installation.Secret;
        var reply = Send(uri, address => new(HttpMethod.Post, address)
        {
            Content = new StringContent(jsonData, Encoding.UTF8, "application/json"),
            Headers = { { BackendApi.SecretHeader, secret } },
        });
        WebRequests.Instance.FinishBeforeQuit(reply);
        if (onCompleted is not null)
            host.Run(Report(reply, pause: 0, onCompleted));
    }

    /// <summary>Posts a record whatever becomes of the scene, and does not wait for the reply.</summary>
    public static void PostRecord<T>(BackendUri uri, T record) =>
        PostRequest(ServiceHost.Instance, uri, Wire.Write(record), null);

    /// <summary>Calls back only with a picture; see <see cref="AvatarDownload"/> for what is refused.</summary>
    public static void LoadAvatar(Component host, string? url, Action<Sprite> onComplete) =>
        host.Run(DownloadImage(url, onComplete));

    static Task<string?> Send(BackendUri uri, Func<Uri, HttpRequestMessage> makeRequest)
    {
        var address = BackendLink.Instance.Address;
        return WebRequests.Instance.Send(async () => await address is { } backend ? makeRequest(backend.Resolve(uri)) : null);
    }

    static IEnumerator<Wait> Report(Task<string?> reply, float pause, Action<string?>? onCompleted)
    {
        yield return Wait.For(reply);
        yield return Wait.Seconds(pause);
        onCompleted?.Invoke(reply.Result);
    }

    static IEnumerator<Wait> DownloadImage(string? url, Action<Sprite> onComplete)
    {
        var download = AvatarDownload.Start(url);
        yield return Wait.For(download);
        if (download.Result is { } picture)
            onComplete(new Sprite("Avatar", picture));
        else
            Log.Warning("Load image failed");
    }
}

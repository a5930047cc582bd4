using System.Net;
using System.Text;

namespace Tessaroo.Services;

/// <summary>A post's answer: the body of an accepted one, or whether the player's id belongs to another installation.</summary>
public sealed record PostAnswer(string? Body, bool IsClaimed);

/// <summary>Talks to the backend. A callback gets the reply's text or null, and is not called once its host is gone.</summary>
public static class HttpController
{
    // Keeps a busy indicator from flickering past.
    const float PauseAfterGet = 1;

    public static void GetRequest(Component host, BackendUri uri, Action<string?>? onCompleted) =>
        host.Run(Report(Send(uri, address => new(HttpMethod.Get, address), WebRequests.BodyIfOk), PauseAfterGet, onCompleted));

    public static void PostRequest(Component host, BackendUri uri, string jsonData, Action<string?>? onCompleted) =>
        Post(host, uri, jsonData, WebRequests.BodyIfOk, onCompleted);

    /// <summary>Posts as the owner of the player's id: the answer tells a refusal of the id, which another installation
    /// has claimed, from a backend that cannot be reached.</summary>
    public static void PostAsOwner(Component host, BackendUri uri, string jsonData, Action<PostAnswer?> onCompleted) =>
        Post(host, uri, jsonData,
            (status, body) => new PostAnswer(WebRequests.BodyIfOk(status, body), status == HttpStatusCode.Forbidden), onCompleted);

    /// <summary>Posts a record whatever becomes of the scene, and does not wait for the reply.</summary>
    public static void PostRecord<T>(BackendUri uri, T record) =>
        PostRequest(ServiceHost.Instance, uri, Wire.Write(record), null);

    /// <summary>Calls back only with a picture; see <see cref="AvatarDownload"/> for what is refused.</summary>
    public static void LoadAvatar(Component host, string? url, Action<Sprite> onComplete) =>
        host.Run(DownloadImage(url, onComplete));

    static void Post<T>(Component host, BackendUri uri, string jsonData, Func<HttpStatusCode, string, T?> read, Action<T?>? onCompleted)
        where T : class
    {
        var secret = Installation.Secret;
        var reply = Send(uri, address => new(HttpMethod.Post, address)
        {
            Content = new StringContent(jsonData, Encoding.UTF8, "application/json"),
            Headers = { { BackendApi.SecretHeader, secret } },
        }, read);
        WebRequests.Instance.FinishBeforeQuit(reply);
        if (onCompleted is not null)
            host.Run(Report(reply, pause: 0, onCompleted));
    }

    static Task<T?> Send<T>(BackendUri uri, Func<Uri, HttpRequestMessage> makeRequest, Func<HttpStatusCode, string, T?> read)
        where T : class
    {
        var address = BackendLink.Instance.Address;
        return WebRequests.Instance.Send(async () => await address is { } backend ? makeRequest(backend.Resolve(uri)) : null, read);
    }

    static IEnumerator<Wait> Report<T>(Task<T?> reply, float pause, Action<T?>? onCompleted) where T : class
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

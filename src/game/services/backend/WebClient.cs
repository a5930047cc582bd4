using System.Net;

namespace Tessaroo.Services;

/// <summary>The game's one HTTP connection pool. Requests run off the main thread and never throw.</summary>
public sealed class WebClient : IDisposable
{
    const int MaxReplyBytes = 4 << 20;
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);
    static readonly TimeSpan GraceOnQuit = TimeSpan.FromSeconds(2);

    readonly TimeProvider clock = Engine.Current.Clock;
    readonly List<Task> posts = [];
    HttpClient? client;

    public static WebClient Instance => Engine.Current.Single<WebClient>();

    /// <summary>Tests put their own here before the first request. Redirects are off: they would carry secrets elsewhere.</summary>
    public HttpMessageHandler Handler { get => field ??= new SocketsHttpHandler { AllowAutoRedirect = false }; set; }

    internal HttpClient Client => client ??= new(Handler, disposeHandler: false)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    /// <summary>The body of a reply with status 200, else null. Making the request counts towards the time limit.</summary>
    internal Task<string?> Send(Func<Task<HttpRequestMessage?>> makeRequest)
    {
        var http = Client;
        return Attempt(TimeLimit, async expired =>
        {
            using var request = await makeRequest().WaitAsync(expired);
            if (request is null)
                return null;
            using var reply = await http.SendAsync(request, expired);
            return reply.StatusCode == HttpStatusCode.OK ? await reply.Content.ReadAsStringAsync(expired) : null;
        });
    }

    /// <summary>Runs an exchange in the background; any trouble, or running out of time, gives null.</summary>
    internal Task<T?> Attempt<T>(TimeSpan limit, Func<CancellationToken, Task<T?>> exchange) where T : class
    {
        var timer = new CancellationTokenSource(limit, clock);
        return Task.Run(async () =>
        {
            using (timer)
                try
                {
                    return await exchange(timer.Token).WaitAsync(timer.Token);
                }
                catch (Exception)
                {
                    // Not logged: its message may quote the address, and with it the access key.
                    return null;
                }
        });
    }

    /// <summary>Gives a post a moment to get out if the game quits, as it may in the middle of a match.</summary>
    internal void FinishBeforeQuit(Task post)
    {
        posts.RemoveAll(earlier => earlier.IsCompleted);
        posts.Add(post);
    }

    public void Dispose()
    {
        Task.WaitAll([.. posts], GraceOnQuit);
        client?.Dispose();
    }
}

using System.Net;

namespace Tessaroo.Services;

/// <summary>The game's one HTTP connection pool. Requests neither block a frame nor throw.</summary>
public sealed class WebRequests : IDisposable
{
    const int MaxReplyBytes = 4 << 20;
    static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(30);
    static readonly TimeSpan GraceOnQuit = TimeSpan.FromSeconds(2);

    readonly TimeProvider clock = Engine.Current.Clock;
    readonly List<Task> attempts = [];
    readonly List<Task> posts = [];
    HttpClient? client;

    public static WebRequests Instance => Engine.Current.Single<WebRequests>();

    /// <summary>Tests put their own here before the first request. One that answers at once keeps a run repeatable.</summary>
    public HttpMessageHandler Handler { get => field ??= new NetworkHandler(); set; }

    internal HttpClient Client => client ??= new(Handler, disposeHandler: false)
    {
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

    /// <summary>The body of a reply with status 200, else null.</summary>
    internal Task<string?> Send(Func<Task<HttpRequestMessage?>> makeRequest) => Send(makeRequest, BodyIfOk);

    internal static string? BodyIfOk(HttpStatusCode status, string body) => status == HttpStatusCode.OK ? body : null;

    /// <summary>What <paramref name="read"/> makes of the reply's status and body; null without a reply. Making the
    /// request counts towards the time limit.</summary>
    internal Task<T?> Send<T>(Func<Task<HttpRequestMessage?>> makeRequest, Func<HttpStatusCode, string, T?> read)
        where T : class
    {
        var http = Client;
        return Attempt(TimeLimit, async expired =>
        {
            using var request = await makeRequest().WaitAsync(expired);
            if (request is null)
                return null;
            using var reply = await http.SendAsync(request, expired);
            return read(reply.StatusCode, await reply.Content.ReadAsStringAsync(expired));
        });
    }

    /// <summary>Starts an exchange; any trouble, or running out of time, gives null.</summary>
    internal Task<T?> Attempt<T>(TimeSpan limit, Func<CancellationToken, Task<T?>> exchange) where T : class
    {
        var attempt = Run();
        Remember(attempts, attempt);
        return attempt;

        async Task<T?> Run()
        {
            using var timer = new CancellationTokenSource(limit, clock);
            try
            {
                return await exchange(timer.Token).WaitAsync(timer.Token);
            }
            catch (Exception)
            {
                // Not logged: its message may quote the address, and with it the access key.
                return null;
            }
        }
    }

    /// <summary>Gives a post a moment to get out if the game quits, as it may in the middle of a match.</summary>
    internal void FinishBeforeQuit(Task post) => Remember(posts, post);

    /// <summary>Ends with the requests now under way. A manual clock waits for it, lest it outrun the network.</summary>
    public Task WhenIdle() => Task.WhenAll(attempts);

    public void Dispose()
    {
        Task.WaitAll([.. posts], GraceOnQuit);
        client?.Dispose();
    }

    static void Remember(List<Task> running, Task task)
    {
        running.RemoveAll(earlier => earlier.IsCompleted);
        running.Add(task);
    }
}

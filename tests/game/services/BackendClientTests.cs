/*
 * Checks the game's HTTP calls without a network: Web takes the place of the request handler,
 * records each request in Seen and replies with whatever Answer returns. Calls go out through
 * HttpController and finish only as the game is stepped, so each test runs the game before it
 * looks at replies. The settings given to the game fix the server address, the access key and the
 * one host that avatars may come from.
 */
using System.Net;
using SkiaSharp;

namespace Tessaroo.Game.Tests;

public sealed class BackendClientTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare(new()
    {
        Settings = new Dictionary<string, string>
        {
            ["serverAddress"] = "http://backend:6001",
            ["accessKey"] = "KEY",
            ["avatarHosts"] = "faces",
        },
    });
    readonly Web web = new();
    readonly List<string?> replies = [];

    /// <summary>
    /// The game field is initialised before this body runs, so Instance already belongs to this
    /// test's game.
    /// </summary>
    public BackendClientTests() => WebRequests.Instance.Handler = web;

    static Component Host => ServiceHost.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An empty text with status 200 is still a success and must stay distinct from null, which
    /// means failure.
    /// </summary>
    [Theory]
    [InlineData(200, "text", "text")]
    [InlineData(200, "", "")]
    [InlineData(204, "", null)]
    [InlineData(500, "text", null)]
    public void Only_status_200_gives_a_text(int status, string body, string? expected)
    {
        web.Answer = _ => new((HttpStatusCode)status) { Content = new StringContent(body) };
        HttpController.GetRequest(Host, Const.URI_GET_REMAINING, replies.Add);
        game.Run(2);
        Assert.Equal([expected], replies);
    }

    /// <summary>
    /// Escaping leaves dots alone, and a ".." segment would be resolved away and shorten the path,
    /// so it is replaced by "-".
    /// </summary>
    [Theory]
    [InlineData("a/b?c#d", "a%2Fb%3Fc%23d")]
    [InlineData("..", "-")]
    public void A_user_id_is_one_path_segment(string userId, string segment)
    {
        HttpController.GetRequest(Host, Const.URI_GET_PVP(userId, 100), replies.Add);
        game.Run(2);
        Assert.Equal(
            $"http://backend:6001/api/tessaroo/top_challenge/{segment}/KEY?sortBy=pvp_score&limit=100",
            Assert.Single(web.Seen).Address);
    }

    [Fact]
    public void A_match_result_is_stored_and_posted_with_the_secret_that_the_id_does_not_give_away()
    {
        GamesServices.Instance.LogIn("Zoë");
        DataManager.Instance.PVPScore = 10;
        // 10 - 25 would be -15; the score stops at 0, and the loss is counted as 1.
        DataManager.Instance.UpdatePVPDatas(-25, 0, 1);
        game.Run(1);
        var post = Assert.Single(web.Seen);
        var record = Wire.Read<DataRank>(post.Body)!;
        Assert.Equal((Installation.Id, "Zoë", 0, 1), (record.uid, record.uname, record.pvp_score, record.pvp_lose));
        Assert.Equal(("http://backend:6001/api/tessaroo/pvp/KEY", Installation.Secret), (post.Address, post.Secret));
        // The secret travels in its header only. The body holds the public id, from which it must
        // not be readable.
        Assert.DoesNotContain(Installation.Secret, post.Body);
    }

    [Fact]
    public void A_request_waits_for_a_server_that_is_still_starting()
    {
        // A task still open stands for a server that has not reported its address yet.
        var starting = new TaskCompletionSource<BackendAddress?>();
        BackendLink.Instance.Address = starting.Task;
        HttpController.PostRequest(Host, Const.URI_POST, "{}", replies.Add);
        game.Run(5);
        Assert.Empty(replies);
        starting.SetResult(new(new("http://127.0.0.1:7"), "LATE", ""));
        game.Run(1);
        // The empty text comes from Web's default answer, a 200 without content; the address below
        // shows that the late key was used.
        Assert.Equal([""], replies);
        Assert.Equal("http://127.0.0.1:7/api/tessaroo/LATE", Assert.Single(web.Seen).Address);
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_on_after_thirty_seconds()
    {
        web.Answer = _ => null;
        HttpController.PostRequest(Host, Const.URI_POST, "{}", replies.Add);
        // Nothing at 29 seconds and a null at 31 bracket the limit of thirty.
        game.Run(29);
        Assert.Empty(replies);
        game.Run(2);
        Assert.Equal([null], replies);
    }

    [Fact]
    public void An_avatar_host_that_never_answers_is_given_up_on_after_ten_seconds()
    {
        web.Answer = _ => null;
        HttpController.LoadAvatar(Host, "https://faces/64", _ => { });
        game.Run(9);
        // The avatar callback is not watched here; a request still in progress shows in WhenIdle
        // not being completed.
        Assert.False(WebRequests.Instance.WhenIdle().IsCompleted);
        game.Run(2);
        Assert.True(WebRequests.Instance.WhenIdle().IsCompleted);
    }

    /// <summary>
    /// Refused are a redirect to another host, a host disguised by a user name before the @, a
    /// picture 2000 wide, a body over the byte limit, an endless redirect and a scheme other than
    /// the web's.
    /// </summary>
    [Theory]
    [InlineData("https://faces/64", true)]
    [InlineData("https://faces/to/faces/64", true)]
    [InlineData("https://faces/to/elsewhere/64", false)]
    [InlineData("https://faces@elsewhere/64", false)]
    [InlineData("https://faces/2000", false)]
    [InlineData("https://faces/padded/64", false)]
    [InlineData("https://faces/loop", false)]
    [InlineData("file://faces/64", false)]
    public void An_avatar_comes_only_from_an_allowed_host_and_within_bounds(string url, bool isLoaded)
    {
        web.Answer = address => address.AbsolutePath.Split('/') switch
        {
            [_, "loop"] => Redirect(url),
            [_, "to", var host, var side] => Redirect($"https://{host}/{side}"),
            [_, "padded", var side] => Picture(side, padding: AvatarDownload.MaxBytes),
            var path => Picture(path[^1], padding: 0),
        };
        Sprite? avatar = null;
        HttpController.LoadAvatar(Host, url, sprite => avatar = sprite);
        game.Run(1);
        Assert.Equal(isLoaded, avatar is not null);
        // A redirect's target must be checked before it is followed: a request to another host
        // would show up here even if its picture were then thrown away.
        Assert.All(web.Seen, request => Assert.StartsWith("https://faces/", request.Address));

        static HttpResponseMessage Redirect(string to) => new(HttpStatusCode.Found) { Headers = { Location = new(to) } };

        static HttpResponseMessage Picture(string side, int padding)
        {
            using var bitmap = new SKBitmap(int.Parse(side), 8);
            var png = bitmap.Encode(SKEncodedImageFormat.Png, 0).ToArray();
            // The padding follows a complete PNG, so only the length of the body can be the reason
            // for refusing it.
            return new() { Content = new ByteArrayContent([.. png, .. new byte[padding]]) };
        }
    }

    sealed class Web : HttpMessageHandler
    {
        public List<(string Address, string? Secret, string? Body)> Seen { get; } = [];

        /// <summary>Null never answers.</summary>
        public Func<Uri, HttpResponseMessage?> Answer { get; set; } = _ => new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var secret = request.Headers.TryGetValues(BackendApi.SecretHeader, out var values) ? values.Single() : null;
            Seen.Add((request.RequestUri!.AbsoluteUri, secret, request.Content?.ReadAsStringAsync(cancellation).Result));
            // The request is already recorded at this point, answered or not. For null it awaits a
            // task that nobody completes and ignores cancellation, so the caller's own time limit
            // has to end the wait.
            return Answer(request.RequestUri) ?? await new TaskCompletionSource<HttpResponseMessage>().Task;
        }
    }
}

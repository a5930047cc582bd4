/*
 * Posts the same record to a real embedded server with the right access key and then with a wrong
 * one, to check over an actual socket that only the right key is accepted.
 */
namespace Tessaroo.Game.Tests;

public sealed class LiveBackendTests
{
    [Fact]
    public async Task A_post_over_a_real_socket_is_accepted_only_with_the_right_key()
    {
        await using var server = await Server.EmbeddedServer.StartAsync(dataFolder: null, TimeProvider.System);
        using var game = GameDriver.Bare();
        var record = Wire.Write(new DataUse(Installation.Id, "Zoë", 0, 0, 3, 500));
        Assert.Equal([true, false], [IsAccepted(server.AccessKey), IsAccepted("wrong")]);

        bool IsAccepted(string key)
        {
            List<string?> replies = [];
            BackendLink.Instance.Address = Task.FromResult<BackendAddress?>(new(new(server.BackendAddress), key, ""));
            HttpController.PostRequest(ServiceHost.Instance, Const.URI_POST, record, replies.Add);
            // The socket works in real time, which stepping the game does not advance, so this
            // blocks until the request is done; the short run afterwards delivers the reply.
            WebRequests.Instance.WhenIdle().Wait(TimeSpan.FromSeconds(30));
            game.Run(0.1f);
            return Assert.Single(replies) is not null;
        }
    }
}

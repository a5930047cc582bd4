/*
 * Routes each request by path and kind: a WebSocket on the room path becomes a connection that the
 * rooms read, and everything else, even a plain request to that path, gets a JSON reply from the
 * backend. Both ways first ask the rooms whether the caller's address may go on. A room request
 * lasts as long as its connection runs.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Tessaroo.Server;

/// <summary>Hands each WebSocket to the rooms and every other request to the backend.</summary>
sealed class Gateway(GameServer server, IHostApplicationLifetime lifetime, ILogger<Gateway> log)
{
    public Task ServeAsync(HttpContext context) =>
        context.Request.Path == RoomConfig.Path && context.WebSockets.IsWebSocketRequest
            ? ServeRoomAsync(context)
            : ServeBackendAsync(context);

    async Task ServeRoomAsync(HttpContext context)
    {
        var from = context.Connection.RemoteIpAddress ?? IPAddress.None;
        // Asked before the upgrade, while a plain HTTP status can still be sent.
        if (!server.Rooms.MayCall(from))
        {
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            return;
        }
        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var connection = new WebSocketConnection();
        using var stopping = lifetime.ApplicationStopping.Register(() => connection.Close(CloseCodes.Abnormal));
        // Subscribed before the rooms accept the connection and before it runs, so no early signal
        // is missed.
        connection.Stirred += () => server.Rooms.Read(connection);
        server.Rooms.Accept(connection, from);
        await connection.RunAsync(socket);
    }

    async Task ServeBackendAsync(HttpContext context)
    {
        var from = context.Connection.RemoteIpAddress ?? IPAddress.None;
        // Only a POST asks for a permit, and a refused one is answered without reading its body.
        var reply = HttpMethods.IsPost(context.Request.Method) && !server.Rooms.TryPost(from)
            ? BackendReply.TooMany
            : await AnswerAsync(context.Request, context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget);
        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = "application/json; charset=utf-8";
        await context.Response.WriteAsync(reply.Json, context.RequestAborted);
    }

    async Task<BackendReply> AnswerAsync(HttpRequest request, string target)
    {
        try
        {
            // One byte over the limit: a full buffer proves the body too large without reading the
            // rest, while a body of exactly MaxBodyBytes still passes.
            var body = new byte[Backend.MaxBodyBytes + 1];
            var length = await request.Body.ReadAtLeastAsync(body, body.Length, throwOnEndOfStream: false);
            return length == body.Length
                ? BackendReply.TooLarge
                : server.Backend.Handle(
                    request.Method, target, request.Headers[BackendApi.SecretHeader], Encoding.UTF8.GetString(body, 0, length));
        }
        catch (BadHttpRequestException)
        {
            // This exception is itself an IOException, so the filter below would let it through
            // unanswered.
            return BackendReply.Malformed;
        }
        // Caught here because the framework's error page would show the path, key and all.
        catch (Exception error) when (error is not (IOException or OperationCanceledException))
        {
            log.LogError(error, "A backend request failed.");
            return BackendReply.Refuse(HttpStatusCode.InternalServerError, "the request could not be served");
        }
    }
}

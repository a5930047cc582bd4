using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Tessaroo.Protocol;

/// <summary>A connection over a WebSocket, whose reading and writing run in the background behind bounded queues.</summary>
public sealed class WebSocketConnection : IConnection
{
    const int MaxQueued = 2048;
    const int ReadSize = 2048;
    static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    readonly ConcurrentQueue<string> inbox = new();
    readonly Channel<string> outbox = Channel.CreateBounded<string>(MaxQueued);
    readonly CancellationTokenSource abort = new();
    int closeCode;

    /// <summary>Raised on a background thread when a text has arrived or the connection has ended.</summary>
    public event Action? Stirred;

    /// <summary>For a connection made by <see cref="Open"/>: done once the socket is released, its close delivered.</summary>
    public Task Completion { get; private set; } = Task.CompletedTask;

    public int? CloseCode => Volatile.Read(ref closeCode) is var code and not 0 && inbox.IsEmpty ? code : null;

    /// <summary>Returns at once. Texts sent meanwhile wait, and a failure to connect is an abnormal close.</summary>
    public static WebSocketConnection Open(Uri address)
    {
        var connection = new WebSocketConnection();
        connection.Completion = Task.Run(() => connection.Guard(() => connection.ConnectAsync(address)));
        return connection;
    }

    public string? Receive() => inbox.TryDequeue(out var text) ? text : null;

    public void Send(string text)
    {
        if (!outbox.Writer.TryWrite(text))
            Close(CloseCodes.Abnormal);
    }

    public void Close(int code)
    {
        if (Interlocked.CompareExchange(ref closeCode, code, 0) != 0)
            return;
        outbox.Writer.TryComplete();
        if (code == CloseCodes.Abnormal)
            _ = abort.CancelAsync();
        else
            abort.CancelAfter(Farewell);
    }

    /// <summary>Serves an open socket until it ends.</summary>
    public Task RunAsync(WebSocket socket) => Task.WhenAll(Guard(() => ReadAsync(socket)), Guard(() => WriteAsync(socket)));

    async Task ConnectAsync(Uri address)
    {
        using var socket = new ClientWebSocket();
        if (address.IsLoopback)
            socket.Options.Proxy = null;
        await socket.ConnectAsync(address, abort.Token);
        await RunAsync(socket);
    }

    async Task ReadAsync(WebSocket socket)
    {
        var text = new ArrayBufferWriter<byte>(ReadSize);
        while (true)
        {
            var part = await socket.ReceiveAsync(text.GetMemory(ReadSize), abort.Token);
            text.Advance(part.Count);
            if (part.MessageType == WebSocketMessageType.Close)
            {
                var code = (int?)socket.CloseStatus ?? CloseCodes.Abnormal;
                Close(CloseCodes.IsDeliberate(code) ? code : CloseCodes.Abnormal);
                return;
            }
            if (part.MessageType != WebSocketMessageType.Text || text.WrittenCount > RoomConfig.MaxFrameBytes)
                Close(CloseCodes.Refused);
            else if (inbox.Count >= MaxQueued)
                Close(CloseCodes.Abnormal);

            // After a close we read on only to hear it answered.
            if (Volatile.Read(ref closeCode) == 0)
            {
                if (!part.EndOfMessage)
                    continue;
                inbox.Enqueue(Encoding.UTF8.GetString(text.WrittenSpan));
            }
            text.ResetWrittenCount();
            Stirred?.Invoke();
        }
    }

    async Task WriteAsync(WebSocket socket)
    {
        await foreach (var text in outbox.Reader.ReadAllAsync(abort.Token))
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, abort.Token);
        if (closeCode != CloseCodes.Abnormal)
            await socket.CloseOutputAsync((WebSocketCloseStatus)closeCode, null, abort.Token);
    }

    async Task Guard(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception error)
            when (error is WebSocketException or OperationCanceledException or IOException or ArgumentException)
        {
            // However the socket failed, the owner learns of it by the close code.
        }
        finally
        {
            Close(CloseCodes.Abnormal);
        }
        Stirred?.Invoke();
    }
}

using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;

namespace Kolbi.Platform;

/// <summary>
/// One web socket, used from the main thread. Its events wait in a queue until <see cref="DispatchMessageQueue"/>, and
/// <see cref="State"/> changes with them. However it ends, <see cref="Closed"/> is the last event.
/// </summary>
public sealed class WebSocketConnection : IDisposable
{
    private const int MaxMessageBytes = 16 * 1024 * 1024;
    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(2);

    // Pings find a connection that has gone silent without closing.
    private readonly ClientWebSocket socket = new()
    {
        Options = { KeepAliveInterval = TimeSpan.FromSeconds(5), KeepAliveTimeout = TimeSpan.FromSeconds(10) },
    };

    private readonly ConcurrentQueue<Action> events = new();
    private readonly Uri address;
    private readonly HttpMessageInvoker http;
    private Task sending = Task.CompletedTask;
    private Task receiving = Task.CompletedTask;

    internal WebSocketConnection(Uri address, HttpMessageInvoker http) => (this.address, this.http) = (address, http);

    public event Action? Opened;

    public event Action<byte[]>? Received;

    /// <summary>The reason never quotes the address, which may be a credential.</summary>
    public event Action<string>? Failed;

    /// <summary>Without a status when the connection broke off.</summary>
    public event Action<WebSocketCloseStatus?>? Closed;

    public WebSocketState State { get; private set; }

    private static MainThread MainThread => Runtime.Current.MainThread;

    public async Task ConnectAsync()
    {
        State = WebSocketState.Connecting;
        using var limit = new CancellationTokenSource(ConnectLimit, Runtime.Current.Clock);
        await MainThread.Offload(async () =>
        {
            if (!await TryAsync(() => socket.ConnectAsync(address, http, limit.Token)))
            {
                End();
                return;
            }

            events.Enqueue(Open);
            receiving = ReceiveUntilClosedAsync();
        });
    }

    /// <summary>Messages leave in the order of the calls. Nothing is sent unless the connection is open.</summary>
    public void SendText(string text)
    {
        if (State == WebSocketState.Open)
            Queue(() => socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None));
    }

    /// <summary>Closes after what was sent, and breaks off when the other side does not follow in time.</summary>
    /// <returns>Whether it closed in order.</returns>
    public Task<bool> CloseAsync()
    {
        if (State == WebSocketState.Open)
            Queue(() => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None));
        if (State != WebSocketState.Closed)
            State = WebSocketState.CloseSent;

        return MainThread.Offload(async () =>
        {
            await Task.WhenAll(sending, receiving).WaitAsync(CloseLimit).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            var inOrder = socket.State == WebSocketState.Closed;
            socket.Dispose();
            return inOrder;
        });
    }

    public void DispatchMessageQueue()
    {
        while (events.TryDequeue(out var raise))
            raise();
    }

    /// <summary>Breaks the connection off. No further event is raised.</summary>
    public void Dispose()
    {
        (Opened, Received, Failed, Closed) = (null, null, null, null);
        State = WebSocketState.Closed;
        socket.Dispose();
    }

    private void Open()
    {
        if (State != WebSocketState.Connecting)
            return;
        State = WebSocketState.Open;
        Opened?.Invoke();
    }

    private void End() => events.Enqueue(() =>
    {
        State = WebSocketState.Closed;
        Closed?.Invoke(socket.CloseStatus);
    });

    // A failed send is not reported: the receiving side sees the same break.
    private void Queue(Func<Task> send)
    {
        var queued = sending = sending.ContinueWith(_ => send(), TaskScheduler.Default).Unwrap();
        MainThread.Offload(async () => await queued.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing));
    }

    private async Task ReceiveUntilClosedAsync()
    {
        await TryAsync(async () =>
        {
            while (await ReceiveAsync() is { } message)
                events.Enqueue(() => Received?.Invoke(message));
        });
        End();
    }

    private async Task<byte[]?> ReceiveAsync()
    {
        var buffer = new byte[16 * 1024];
        using var message = new MemoryStream();
        while (message.Length <= MaxMessageBytes)
        {
            var part = await socket.ReceiveAsync(buffer, CancellationToken.None);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            message.Write(buffer, 0, part.Count);
            if (part.EndOfMessage)
                return message.ToArray();
        }

        throw new WebSocketException("A message is too large.");
    }

    private async Task<bool> TryAsync(Func<Task> transfer)
    {
        try
        {
            await transfer();
            return true;
        }
        catch (Exception error)
            when (error is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            events.Enqueue(() =>
            {
                if (State != WebSocketState.CloseSent)
                    Failed?.Invoke(error.Message);
            });
            return false;
        }
    }
}

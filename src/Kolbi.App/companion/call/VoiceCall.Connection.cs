/*
 * Gets the address of the voice service, opens the web socket and handles its events.
 * WaitThenConnect calls ConverstaionAIRequestSignedUrl after the waiting sound; OnOpened then
 * starts the conversation and OnMessage passes speech on to the playback. OnUpdate dispatches the
 * socket's queue, so it has to keep running during a call. The call may end at any point in
 * between, which is why the handlers look at isCallActive before they act.
 */
using System.Net.WebSockets;
using System.Text;

namespace Kolbi.App;

public sealed partial class VoiceCall
{
    /// <summary>Of the current or the last call.</summary>
    public WebSocketConnection? ws;

    private CancellationTokenSource? signing;

    public async Task ConverstaionAIRequestSignedUrl()
    {
        if (!isCallActive || isEndCallPress)
        {
            Log.Warning("Call in progress, cannot start another. isCallActive or isEndCallPress");
            return;
        }

        // Ending the call cancels this, so a late reply cannot connect the next call a second time.
        var ended = (signing = new CancellationTokenSource()).Token;
        var reply = await Service<VoiceService>().RequestSignedUrlAsync(Hub.playerData.LocalText == Languages.Japanese, ended);
        if (ended.IsCancellationRequested)
            return;

        // Covers a failed request as well as a reply whose address is not ws or wss. The call is
        // already active here, so it has to go through EndCall to stop the waiting sound and free
        // the screen.
        if (CallMessages.ExtractSignedUrl(reply.Text) is not { } address)
        {
            Log.Error("The call has no address: " + (reply.Error ?? "the reply holds none"));
            EndWithMessage("Call_CannotConnect");
            return;
        }

        // The clean-up disposes of a connection but leaves it in this field, so the last call's
        // may still be here.
        ws?.Dispose();
        ws = Service<WebRequests>().CreateSocket(address);
        // The handlers are attached before connecting, so that an early event finds them.
        ws.Opened += OnOpened;
        ws.Received += OnMessage;
        ws.Failed += reason => Log.Error("WebSocket Error: " + reason);
        ws.Closed += OnClosed;
        await ws.ConnectAsync();
    }

    protected override void OnUpdate() => ws?.DispatchMessageQueue();

    private void OnOpened()
    {
        if (!CloseIfInactive())
            BeginConversation();
    }

    private void OnMessage(byte[] bytes)
    {
        if (CloseIfInactive())
            return;

        var message = Encoding.UTF8.GetString(bytes);
        if (!CallMessages.IsAudio(message))
        {
            // The rest of the message may be a transcript.
            Log.Info("Other message: " + CallMessages.TypeOf(message));
            return;
        }

        // A message with broken JSON or unusable audio is logged and skipped, and the call goes
        // on.
        try
        {
            if (CallMessages.AudioOf(message) is { } speech)
                ConvertVoiceFromServer(speech);
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or FormatException)
        {
            Log.Error("JSON parse error: " + error.Message);
        }
    }

    private void OnClosed(WebSocketCloseStatus? status)
    {
        Log.Info("WebSocket Closed: " + (status?.ToString() ?? "Abnormal"));
        // HangUp clears isCallActive first, so an ordinary ending shows no message. A running
        // timer means that the conversation had begun, which tells a dropped call from one that
        // never connected.
        if (isCallActive)
            EndWithMessage(timer is { IsRunning: true } ? "Call_Dropped" : "Call_CannotConnect");
    }

    /// <summary>
    /// True tells the handler to stop. This catches a socket that opens after the user has already
    /// hung up.
    /// </summary>
    private bool CloseIfInactive()
    {
        if (isCallActive)
            return false;

        Log.Warning("Call inactive, closing WebSocket immediately.");
        CloseWebSocketWithTimeout().Forget();
        return true;
    }

    /// <summary>
    /// A missing socket counts as not open. A timeout is just logged here; in an ordinary ending
    /// WaitForCleanupThenDisableUI disposes of the socket after its own deadline.
    /// </summary>
    private async Task CloseWebSocketWithTimeout()
    {
        if (ws is not { State: WebSocketState.Open or WebSocketState.Connecting })
            Log.Info("WebSocket not open, skipping Close()");
        else if (await ws.CloseAsync())
            Log.Info("WebSocket Closed Cleanly.");
        else
            Log.Warning("WebSocket Close Timeout, forcing cleanup or ignoring.");
    }
}

using System.Net.Sockets;
using System.Runtime;
using System.Text;

namespace Kolbi.Desktop;

/// <summary>
/// Describes the screen to whoever connects to a socket, so that the smoke test and the benchmark can follow the real
/// window. It only reports, and exists only when the "Inspect" setting names the socket.
/// </summary>
internal sealed class ScreenInspector : IDisposable
{
    private readonly Socket listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly Runtime runtime;

    public ScreenInspector(Runtime runtime, string socketPath)
    {
        this.runtime = runtime;
        listener.Bind(new UnixDomainSocketEndPoint(socketPath));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(socketPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        listener.Listen();
        Task.Run(AnswerAsync);
    }

    public void Dispose() => listener.Dispose();

    // Ends by the exception that disposing the listener raises.
    private async Task AnswerAsync()
    {
        while (true)
        {
            using var client = await listener.AcceptAsync();
            var report = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
            runtime.MainThread.Post(() => report.SetResult(Describe()));
            Task sent = client.SendAsync(Encoding.UTF8.GetBytes(await report.Task));
            await sent.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
    }

    /// <summary>
    /// Tab-separated: a line with the draws so far, the app's milliseconds and the methods that the runtime has compiled
    /// while running, then a line for each label and control, back to front: path, x, y (pixels from the top left), whether
    /// a click there works, and its text, escaped.
    /// </summary>
    private string Describe()
    {
        var report = new StringBuilder(
            $"{runtime.DrawCount}\t{(long)(runtime.Time.RealNow * 1000)}\t{JitInfo.GetCompiledMethodCount()}");
        foreach (var root in runtime.Scenes.Roots)
            Describe(root, "", report);
        return report.ToString();
    }

    private void Describe(Node node, string outerPath, StringBuilder report)
    {
        if (!node.IsShown)
            return;

        var path = $"{outerPath}/{Uri.EscapeDataString(node.Name)}";
        var text = node.Get<TextField>() is { Password: false } field ? field.Text : node.Get<Label>()?.PlainText;
        var handler = node.Get<IPointerHandler>();
        if (text is not null || handler is not null)
        {
            var middle = node.ScreenRect.Center;
            // What has been moved out of the window cannot be clicked, though nothing there covers it.
            var clickable = handler is not (null or Control { CanInteract: false })
                && new Rect(Vector2.Zero, runtime.ScreenSize).Contains(middle)
                && HitTest.Top(middle)?.SelfAndAncestors().Contains(node) == true;
            var (x, y) = ((uint)middle.X, (uint)(runtime.ScreenSize.Y - middle.Y));
            report.Append($"\n{path}\t{x}\t{y}\t{clickable}\t{Uri.EscapeDataString(text ?? "")}");
        }

        foreach (var child in node.Children)
            Describe(child, path, report);
    }
}

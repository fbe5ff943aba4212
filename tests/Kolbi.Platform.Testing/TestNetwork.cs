using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Text;

namespace Kolbi.Platform.Testing;

/// <summary>
/// Sits between the app and the real backend: it notes every request, and breaks or answers those that a test names.
/// A pattern is any part of a request's <see cref="SeenRequest.Line"/>; the newest matching rule wins, until it is disposed.
/// </summary>
public sealed class TestNetwork
{
    private readonly ConcurrentQueue<SeenRequest> seen = new();
    private readonly ConcurrentQueue<(string Line, string Text)> socketTexts = new();
    private readonly ConcurrentStack<Rule> rules = new();
    private readonly ConcurrentDictionary<object, (Task Gate, CancellationToken Cancellation)> held = new();

    private delegate Task<HttpResponseMessage?> Responder(Task lifted, CancellationToken cancellation);

    /// <summary>Requests that are being held now, which frames must not wait for.</summary>
    public int Stalled => held.Values.Count(wait => !wait.Gate.IsCompleted && !wait.Cancellation.IsCancellationRequested);

    public IReadOnlyList<SeenRequest> Requests(string pattern = "") => [.. seen.Where(request => request.Line.Contains(pattern))];

    /// <summary>The text messages that the app has sent on the web sockets that matching requests opened, in order.</summary>
    public IReadOnlyList<string> SentOnSockets(string pattern) =>
        [.. socketTexts.Where(message => message.Line.Contains(pattern)).Select(message => message.Text)];

    public void Forget() => seen.Clear();

    public IDisposable Disconnect(string pattern = "") =>
        Add(pattern, (_, _) => throw new HttpRequestException("The network is down."));

    /// <summary>The backend does what is asked, but its answer never arrives.</summary>
    public IDisposable LoseReply(string pattern)
    {
        var rule = new Rule(pattern, (_, _) => Task.FromResult<HttpResponseMessage?>(null)) { LosesReply = true };
        rules.Push(rule);
        return rule;
    }

    /// <summary>The requests reach the backend only when the rule is lifted.</summary>
    public IDisposable Hold(string pattern) => Add(pattern, async (lifted, cancellation) =>
    {
        var key = new object();
        held[key] = (lifted, cancellation);
        await lifted.WaitAsync(cancellation);
        held.TryRemove(key, out _);
        return null;
    });

    public IDisposable Answer(string pattern, byte[] body, HttpStatusCode status = HttpStatusCode.OK) => Add(
        pattern, (_, _) => Task.FromResult<HttpResponseMessage?>(new(status) { Content = new ByteArrayContent(body) }));

    public IDisposable Answer(string pattern, string body, HttpStatusCode status = HttpStatusCode.OK) =>
        Answer(pattern, Encoding.UTF8.GetBytes(body), status);

    /// <summary>Answers a "/v1/" request in its wire form.</summary>
    public IDisposable Reply(string requestName, string reply, HttpStatusCode status = HttpStatusCode.OK)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(reply));
        return Answer("/v1/" + requestName, packed.ToArray(), status);
    }

    /// <summary>For <see cref="PlatformSetup.Interceptor"/>.</summary>
    public DelegatingHandler CreateHandler() => new Handler(this);

    private Rule Add(string pattern, Responder respond)
    {
        var rule = new Rule(pattern, respond);
        rules.Push(rule);
        return rule;
    }

    private sealed class Rule(string pattern, Responder respond) : IDisposable
    {
        private readonly TaskCompletionSource lifted = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public bool LosesReply { get; init; }

        public bool Matches(string line) => !lifted.Task.IsCompleted && line.Contains(pattern);

        public Task<HttpResponseMessage?> RespondAsync(CancellationToken cancellation) => respond(lifted.Task, cancellation);

        public void Dispose() => lifted.TrySetResult();
    }

    private sealed class Handler(TestNetwork network) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            var line = $"{request.Method} {request.RequestUri!.AbsolutePath}";
            var body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellation);
            var headers = request.Headers.Concat(request.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>())
                .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
            network.seen.Enqueue(new SeenRequest(line, request.RequestUri, body) { Headers = headers });

            var rule = network.rules.FirstOrDefault(rule => rule.Matches(line));
            var answer = rule is null ? null : await rule.RespondAsync(cancellation);
            answer ??= await base.SendAsync(request, cancellation);
            if (answer.StatusCode == HttpStatusCode.SwitchingProtocols)
            {
                var upgraded = await answer.Content.ReadAsStreamAsync(cancellation);
                answer.Content = new UpgradedContent(new SocketTap(upgraded, text => network.socketTexts.Enqueue((line, text))));
            }

            if (rule is not { LosesReply: true })
                return answer;

            answer.Dispose();
            throw new HttpRequestException("The connection broke.");
        }
    }

    /// <summary>Hands out the stream itself, which a web socket both reads and writes.</summary>
    private sealed class UpgradedContent(Stream stream) : HttpContent
    {
        protected override Stream CreateContentReadStream(CancellationToken cancellation) => stream;

        protected override Task<Stream> CreateContentReadStreamAsync() => Task.FromResult(stream);

        protected override Task SerializeToStreamAsync(Stream target, System.Net.TransportContext? context) =>
            stream.CopyToAsync(target);

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}

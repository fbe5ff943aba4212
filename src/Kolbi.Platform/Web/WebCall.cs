using System.Text;
using Newtonsoft.Json;

namespace Kolbi.Platform;

/// <summary>One request. Not a record: its text form would show the body and the token.</summary>
public sealed class WebCall(HttpMethod method, string address)
{
    public const string JsonType = "application/json";

    public ReadOnlyMemory<byte>? Body { get; set; }

    public string ContentType { get; set; } = "application/octet-stream";

    public Dictionary<string, string> Headers { get; } = [];

    /// <summary>For the whole exchange, the reply's last byte included.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    public WebCall WithBody(ReadOnlyMemory<byte> body)
    {
        Body = body;
        return this;
    }

    public WebCall WithJson(object body)
    {
        ContentType = JsonType;
        return WithBody(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(body)));
    }

    internal HttpRequestMessage ToMessage()
    {
        var message = new HttpRequestMessage(method, new Uri(address, UriKind.Absolute));
        if (Body is { } body)
            message.Content = new ReadOnlyMemoryContent(body) { Headers = { ContentType = new(ContentType) } };
        foreach (var (name, value) in Headers)
            message.Headers.Add(name, value);
        return message;
    }
}

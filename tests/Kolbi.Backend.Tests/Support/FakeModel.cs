using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Kolbi.Backend.Tests.Support;

/// <summary>A chat-completions endpoint on a loopback port, which answers as the test tells it to.</summary>
internal sealed class FakeModel : IAsyncDisposable
{
    public const string Key = "key-that-must-stay-secret";

    private readonly WebApplication app;

    private FakeModel()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(async http =>
        {
            Assert.Equal("/v1/chat/completions", http.Request.Path);
            Assert.Equal("Bearer " + Key, http.Request.Headers.Authorization);
            Requests.Enqueue((await JsonNode.ParseAsync(http.Request.Body))!);
            await Respond(http);
        });
    }

    public RequestDelegate Respond { get; set; } = Saying("");

    public ConcurrentQueue<JsonNode> Requests { get; } = new();

    public (string Role, string Text)[] LastMessages =>
        [.. Requests.Last()["messages"]!.AsArray().Select(message => ((string)message!["role"]!, (string)message["content"]!))];

    public Dictionary<string, string?> Settings => new()
    {
        ["Ai:Endpoint"] = app.Urls.First() + "/v1",
        ["Ai:Model"] = "small",
        ["Ai:Key"] = Key,
    };

    public static async Task<FakeModel> StartAsync()
    {
        var model = new FakeModel();
        await model.app.StartAsync();
        return model;
    }

    public static RequestDelegate Saying(string content) => http => http.Response.WriteAsJsonAsync(new
    {
        id = "1",
        @object = "chat.completion",
        created = 1,
        model = "small",
        choices = new[] { new { index = 0, finish_reason = "stop", message = new { role = "assistant", content } } },
    });

    public void Answer(object record) => Respond = Saying(JsonSerializer.Serialize(record));

    public ValueTask DisposeAsync() => app.DisposeAsync();
}

using System.Text.Json;
using System.Text.Json.Nodes;
using Kolbi.Backend.Catalogues;

namespace Kolbi.Backend.Tests.Support;

/// <summary>Sends "/v1/" requests as one player. Members are given as an anonymous object; "uid" is added.</summary>
internal sealed class TestPlayer(TestBackend backend, string id)
{
    public string Id => id;

    /// <returns>The reply's text, which is "fail" for a 4xx status. A 5xx status fails the test.</returns>
    public Task<string> SendAsync(string name, object? members = null)
    {
        var body = JsonSerializer.SerializeToNode(members ?? new object())!.AsObject();
        body.Insert(0, "uid", id);
        return backend.Http.SendV1Async(name, body);
    }

    public async Task<JsonNode> JsonAsync(string name, object? members = null) => JsonNode.Parse(await SendAsync(name, members))!;

    /// <summary>Sends the same request many times at once.</summary>
    public Task<string[]> RaceAsync(string name, object? members = null, int times = 50) =>
        Task.WhenAll(Enumerable.Range(0, times).Select(_ => Task.Run(() => SendAsync(name, members))));

    public Task<Balances> BalancesAsync() =>
        backend.WithPlayerAsync(id, player => new Balances(player.Tokens, player.Hearts, player.CallSeconds, player.Points));

    public Task GrantAsync(Reward reward) => backend.WithPlayerAsync(id, player =>
    {
        player.Grant(reward);
        return true;
    });

    public Task LowerTokensToAsync(int tokens) => backend.WithPlayerAsync(id, player => player.TrySpend(player.Tokens - tokens));
}

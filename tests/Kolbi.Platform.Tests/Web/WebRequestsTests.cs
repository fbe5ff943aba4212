/*
 * Checks that web requests go out over HTTPS alone, that failures come back as a reply with
 * Succeeded false, and that the time limit follows the engine's clock. Most tests use AskTheTime,
 * which sends one request to the time service, whose host is set in the options or left as it is.
 */
namespace Kolbi.Platform.Tests;

public sealed class WebRequestsTests : IDisposable
{
    private readonly PlatformHost host = new();

    private WebRequests Web => host.Get<WebRequests>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A scheme and final slash in the setting are dropped, while the port is kept.
    /// </summary>
    [Theory]
    [InlineData("time.example", "https://time.example/api/ip")]
    [InlineData("http://time.example:8443/", "https://time.example:8443/api/ip")]
    public void A_configured_host_is_always_reached_by_https(string setting, string address)
    {
        host.Options.Hosts.Time = setting;
        host.Network.Answer("/api/ip", "{}");
        AskTheTime();
        Assert.Equal(address, host.Network.Requests().Single().Address.ToString());
    }

    [Fact]
    public void A_server_with_an_untrusted_certificate_gets_no_request()
    {
        using var server = new UntrustedServer();
        host.Options.Hosts.Time = server.Host;
        Assert.False(AskTheTime().Succeeded);
        // The connection was attempted, but broken off before any of the request was sent.
        Assert.Equal((true, false), (server.WasContacted, server.ReceivedData));
    }

    [Theory]
    [InlineData("http://localhost/texts.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Anything_but_https_is_a_failed_reply(string address) =>
        Assert.False(host.Engine.Await(() => Web.GetAsync(address)).Succeeded);

    [Fact]
    public void A_request_times_out_on_the_apps_clock()
    {
        // Shows that the request works, so the later failure is due to the hold.
        Assert.True(AskTheTime().Succeeded);
        host.Network.Hold("/api/ip");
        Task<WebReply> reply = null!;
        // The engine's clock moves 29 seconds here and 2 more below, so the limit must lie after
        // 29 and by 31, with no real waiting.
        host.Engine.Do(() => reply = Web.SendAsync(Web.To(WebService.Time, HttpMethod.Get, "/api/ip"))).Step(29, secondsEach: 1);
        Assert.False(reply.IsCompleted);
        host.Engine.Step(2, secondsEach: 1);
        Assert.True(reply.IsCompleted);
        Assert.False(host.Engine.Await(() => reply).Succeeded);
    }

    private WebReply AskTheTime() => host.Engine.Await(() => Web.SendAsync(Web.To(WebService.Time, HttpMethod.Get, "/api/ip")));
}

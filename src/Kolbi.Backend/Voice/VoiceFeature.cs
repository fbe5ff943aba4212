/*
 * Registers the voice services and maps three routes: one signs a call address, one holds the
 * call, one reads text aloud as MP3. A call takes two requests: signing checks the API key,
 * prepares an agent and files it under a ticket, then the web socket request redeems that ticket
 * and hands the agent to a Conversation. Reading aloud needs the API key but no ticket.
 */
using Kolbi.Backend.Voice.Thai;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Voice;

/// <summary>Voice calls and text to speech, in the wire form that the app also speaks to an outside service.</summary>
internal sealed class VoiceFeature : IFeature
{
    /// <summary>
    /// Used for the route and for the signed address, which must agree.
    /// </summary>
    private const string ConversationPath = "/v1/convai/conversation";
    private const int MaxTextLength = 2500;

    /// <summary>
    /// Singletons, because state outlives a request: a generated API key must stay the same, a
    /// ticket issued by one request is redeemed by another, and the readers build their word tables
    /// once.
    /// </summary>
    public void AddServices(IServiceCollection services) => services
        .AddSingleton(provider => new VoiceAccess(provider.GetRequiredService<BackendOptions>().Configuration))
        .AddSingleton<JapaneseReader>()
        .AddSingleton<ThaiReader>()
        .AddSingleton<SpeechProgram>()
        .AddSingleton<Synthesiser>()
        .AddSingleton<CallTickets>();

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        routes.MapGet(ConversationPath + "/get_signed_url", SignAsync);
        routes.MapGet(ConversationPath, ConverseAsync);
        routes.MapPost("/v1/text-to-speech/{voice}", ReadAloudAsync);
    }

    private static async Task SignAsync(HttpContext http)
    {
        Service<VoiceAccess>(http).Check(http);
        var language = http.Request.Query["agent_id"].ToString() switch
        {
            VoiceAccess.EnglishAgentId => Language.English,
            VoiceAccess.JapaneseAgentId => Language.Japanese,
            _ => throw new Refusal("No agent has this id.", StatusCodes.Status404NotFound),
        };

        // Speaking the greeting now shows a missing synthesiser before the call connects and its time starts to count.
        var tickets = Service<CallTickets>(http);
        var agent = new CallAgent(Service<WordFiles>(http), Service<Synthesiser>(http), language, tickets.Issued);
        await agent.PrepareAsync(http.RequestAborted);

        var scheme = http.Request.IsHttps ? "wss" : "ws";
        // Issued only after preparation succeeds, so a failed greeting leaves no ticket behind.
        var ticket = tickets.Issue(agent);
        await http.ReplyAsync(new { signed_url = $"{scheme}://{http.Request.Host}{ConversationPath}?ticket={ticket}" });
    }

    /// <summary>
    /// The ticket stands in for the API key, which is not asked for here.
    /// </summary>
    private static async Task ConverseAsync(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
            throw new Refusal("This address is for a web socket.");

        // Redeemed before the socket is accepted, while a refusal can still be answered with an
        // HTTP status.
        var agent = Service<CallTickets>(http).Redeem(http.Request.Query["ticket"].ToString())
            ?? throw new Refusal("This address has expired or was already used.", StatusCodes.Status403Forbidden);

        using var limit = new CancellationTokenSource(Conversation.Longest, Service<TimeProvider>(http));
        // Whichever comes first ends the call: the time limit, a lost connection or the server
        // shutting down.
        using var over = CancellationTokenSource.CreateLinkedTokenSource(
            limit.Token, http.RequestAborted, Service<IHostApplicationLifetime>(http).ApplicationStopping);
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        await new Conversation(socket, agent).RunAsync(over.Token);
    }

    private static async Task ReadAloudAsync(HttpContext http)
    {
        Service<VoiceAccess>(http).Check(http);
        if (http.RouteValue("voice") != VoiceAccess.VoiceId)
            throw new Refusal("No voice has this id.", StatusCodes.Status404NotFound);

        var text = (await http.ReadJsonAsync()).Text("text", MaxTextLength);
        var synthesiser = Service<Synthesiser>(http);
        var speech = await synthesiser.SpeakAsync(text, http.RequestAborted);
        // The MP3 is complete before the reply begins, so a failing encoder can still be reported
        // as an error.
        await http.ReplyAsync(await synthesiser.EncodeMp3Async(speech, http.RequestAborted), "audio/mpeg");
    }

    private static T Service<T>(HttpContext http)
        where T : notnull => http.RequestServices.GetRequiredService<T>();
}

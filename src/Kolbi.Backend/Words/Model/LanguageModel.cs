using System.ClientModel;
using System.ClientModel.Primitives;
using System.Text.Json;
using Microsoft.Extensions.AI;
using OpenAI;

namespace Kolbi.Backend.Words.Model;

/// <summary>Asks a chat-completions endpoint for one JSON record.</summary>
internal sealed class LanguageModel(ModelSettings settings, TimeProvider time, ILogger<LanguageModel> log)
{
    /// <summary>The app gives up after 60 s; a turn must not be charged after that.</summary>
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(45);

    // The client insists on a key, even for a local server that wants none. The player retries, so it does not.
    private readonly IChatClient client = new OpenAIClient(
            new ApiKeyCredential(string.IsNullOrEmpty(settings.Key) ? "none" : settings.Key),
            new OpenAIClientOptions { Endpoint = settings.Endpoint, RetryPolicy = new ClientRetryPolicy(maxRetries: 0) })
        .GetChatClient(settings.Model)
        .AsIChatClient();

    /// <returns>Null when the model failed, took too long, or answered with something that is not usable.</returns>
    public async Task<T?> AskAsync<T>(IEnumerable<ChatMessage> messages, Func<T, bool> isUsable, CancellationToken cancellation)
        where T : class
    {
        using var limit = new CancellationTokenSource(TimeLimit, time);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(limit.Token, cancellation);
        try
        {
            var options = new ChatOptions { ResponseFormat = ChatResponseFormat.Json };
            var response = await client.GetResponseAsync(messages, options, either.Token);
            if (JsonSerializer.Deserialize<T>(Unwrap(response.Text), Catalogue.Format) is { } answer && isUsable(answer))
                return answer;

            log.LogWarning("The language model's answer broke the rules it was given");
        }
        catch (Exception error)
        {
            // A malformed body surfaces as almost any exception, and its message may quote the conversation or the key.
            var reason = limit.IsCancellationRequested ? "no answer in time"
                : error is ClientResultException { Status: > 0 } refused ? $"status {refused.Status}"
                : error.GetType().Name;
            log.LogWarning("The language model failed: {Reason}", reason);
        }

        return null;
    }

    // Smaller models put their JSON in a code fence, whatever they are told.
    private static string Unwrap(string text)
    {
        var (start, end) = (text.IndexOf('{'), text.LastIndexOf('}'));
        return start >= 0 && end > start ? text[start..(end + 1)] : text;
    }
}

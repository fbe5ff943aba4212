namespace Kolbi.Platform;

internal sealed class SessionReply
{
    public string PlayerId { get; init; } = "";

    public string SessionToken { get; init; } = "";

    /// <summary>The ids of the linked accounts, by provider.</summary>
    public Dictionary<string, string> Identities { get; init; } = [];

    public static SessionReply Of(WebReply reply) =>
        reply.Read<SessionReply>() is { PlayerId.Length: > 0, SessionToken.Length: > 0, Identities: not null } session
            ? session
            : throw ServiceException.Unreadable();
}

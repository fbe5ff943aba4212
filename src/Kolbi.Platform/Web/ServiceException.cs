namespace Kolbi.Platform;

/// <summary>An online service could not be reached, or said no. The message is safe to log and to show.</summary>
public sealed class ServiceException(ServiceError code, string message, int status = 0) : Exception(message)
{
    public ServiceError Code => code;

    /// <summary>The HTTP status; 0 when no reply arrived.</summary>
    public int Status => status;

    /// <summary>
    /// Whether the failure was that no reply came, or that one broke off: what a better connection mends. A refusal, a
    /// reply that cannot be read and a full or failing disk are not.
    /// </summary>
    public static bool IsConnectionFailure(Exception error) => error switch
    {
        ServiceException refusal => refusal.Code == ServiceError.Unreachable,
        HttpRequestException transfer => transfer.StatusCode is null,
        HttpIOException or TimeoutException => true,
        _ => false,
    };

    internal static ServiceException Unreadable() => new(ServiceError.Unreadable, "The service's reply could not be read.");

    // Only the service's own code is believed: a bare 404 from something in between must not pass for "no such file".
    internal static ServiceException From(WebReply reply) => ServiceJson.Read<Refusal>(reply.Text) is { Code: > 0 } refusal
        ? new((ServiceError)refusal.Code, $"{refusal.Message} ({refusal.Code})", reply.Status)
        : new((ServiceError)reply.Status, reply.Error!, reply.Status);

    private sealed record Refusal(int Code, string? Message);
}

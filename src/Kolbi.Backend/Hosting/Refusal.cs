namespace Kolbi.Backend.Hosting;

/// <summary>
/// Ends a request with a 4xx status and rolls its transaction back.
/// The message is logged and sent, so it names what was wrong and never quotes the input.
/// </summary>
internal sealed class Refusal(string message, int status = StatusCodes.Status400BadRequest, int? code = null) : Exception(message)
{
    public int Status => status;

    /// <summary>The number by which a client tells this refusal from others; the status when it has none of its own.</summary>
    public int Code => code ?? status;
}

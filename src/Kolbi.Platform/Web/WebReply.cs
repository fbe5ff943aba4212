using System.Text;

namespace Kolbi.Platform;

/// <summary>How a request ended.</summary>
public sealed class WebReply
{
    private WebReply(int status, byte[] body, string? error)
    {
        Status = status;
        Body = body;
        Error = error;
    }

    /// <summary>The whole reply arrived, with a status below 400.</summary>
    public bool Succeeded => Error is null;

    /// <summary>0 when no reply arrived.</summary>
    public int Status { get; }

    /// <summary>No reply arrived at all: the connection failed, rather than the service.</summary>
    public bool IsLost => Status == 0 && !Succeeded;

    public byte[] Body { get; }

    /// <summary>Safe to log: it quotes neither the request nor the reply.</summary>
    public string? Error { get; }

    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    /// <exception cref="ServiceException">The request failed.</exception>
    public WebReply OrThrow() => Succeeded ? this : throw ServiceException.From(this);

    /// <exception cref="ServiceException">The request failed, or its reply is not such a record.</exception>
    public T Read<T>() where T : class => ServiceJson.Read<T>(OrThrow().Text) ?? throw ServiceException.Unreadable();

    /// <summary>For a request that an empty reply confirms. Any text is somebody else's answer, whatever its status.</summary>
    /// <exception cref="ServiceException">The request failed, or was not confirmed.</exception>
    public void ReadConfirmation()
    {
        if (OrThrow().Body.Length > 0)
            throw ServiceException.Unreadable();
    }

    internal static WebReply Arrived(int status, byte[] body) => new(status, body, status < 400 ? null : $"HTTP {status}");

    internal static WebReply Lost(string error) => new(0, [], error);
}

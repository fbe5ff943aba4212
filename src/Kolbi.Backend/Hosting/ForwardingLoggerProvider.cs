namespace Kolbi.Backend.Hosting;

/// <summary>Puts the backend's own filters in front of loggers that belong to someone else.</summary>
internal sealed class ForwardingLoggerProvider(ILoggerFactory loggers) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => loggers.CreateLogger(categoryName);

    public void Dispose()
    {
    }
}

using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;

namespace Kolbi.Desktop;

internal static class LogFile
{
    private const int BytesPerFile = 1 << 20;

    /// <summary>
    /// Writes to logs/kolbi.log in the data folder, keeping the newest two files. The folder is made at once, so that a
    /// data folder that cannot be written stops the start here; the writer is set up on another thread, as its first use
    /// takes some 40 ms that the window and the backend need not wait for, and a logger waits for it only when first used.
    /// </summary>
    public static ILoggerFactory Open(string dataFolder)
    {
        var file = Path.Combine(Platform.PrivateFiles.CreateFolder(Path.Combine(dataFolder, "logs")), "kolbi.log");
        return new ClosedQuietly(Task.Run(() => Create(file)));
    }

    private static ILoggerFactory Create(string file)
    {
        var logger = new LoggerConfiguration()
            .MinimumLevel.Override("Microsoft", LogEventLevel.Warning)
            .WriteTo.File(file, fileSizeLimitBytes: BytesPerFile, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
            .CreateLogger();
        return new SerilogLoggerFactory(logger, dispose: true);
    }

    // What a full disk did not take is lost either way; it must not turn the end of a run into an error box.
    private sealed class ClosedQuietly(Task<ILoggerFactory> opening) : ILoggerFactory
    {
        private ILoggerFactory Loggers => opening.GetAwaiter().GetResult();

        public Microsoft.Extensions.Logging.ILogger CreateLogger(string categoryName) => new Deferred(this, categoryName);

        public void AddProvider(ILoggerProvider provider) => Loggers.AddProvider(provider);

        public void Dispose()
        {
            try
            {
                Loggers.Dispose();
            }
            catch (IOException)
            {
                // The last lines stay unwritten.
            }
        }

        /// <summary>Made when first used, by which time the writer is nearly always ready.</summary>
        private sealed class Deferred(ClosedQuietly owner, string categoryName) : Microsoft.Extensions.Logging.ILogger
        {
            private Microsoft.Extensions.Logging.ILogger? logger;

            private Microsoft.Extensions.Logging.ILogger Logger => logger ??= owner.Loggers.CreateLogger(categoryName);

            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => Logger.BeginScope(state);

            public bool IsEnabled(LogLevel logLevel) => Logger.IsEnabled(logLevel);

            public void Log<TState>(
                LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                Logger.Log(logLevel, eventId, state, exception, formatter);
        }
    }
}

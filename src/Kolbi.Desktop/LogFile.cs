using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;
using Serilog.Extensions.Logging;

namespace Kolbi.Desktop;

internal static class LogFile
{
    private const int BytesPerFile = 1 << 20;

    /// <summary>Writes to logs/kolbi.log in the data folder, keeping the newest two files.</summary>
    public static ILoggerFactory Open(string dataFolder)
    {
        var logger = new LoggerConfiguration()
            .MinimumLevel.Override("Microsoft", LogEventLevel.Warning)
            .WriteTo.File(
                Path.Combine(Platform.PrivateFiles.CreateFolder(Path.Combine(dataFolder, "logs")), "kolbi.log"),
                fileSizeLimitBytes: BytesPerFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2)
            .CreateLogger();
        return new ClosedQuietly(new SerilogLoggerFactory(logger, dispose: true));
    }

    // What a full disk did not take is lost either way; it must not turn the end of a run into an error box.
    private sealed class ClosedQuietly(ILoggerFactory loggers) : ILoggerFactory
    {
        public Microsoft.Extensions.Logging.ILogger CreateLogger(string categoryName) => loggers.CreateLogger(categoryName);

        public void AddProvider(ILoggerProvider provider) => loggers.AddProvider(provider);

        public void Dispose()
        {
            try
            {
                loggers.Dispose();
            }
            catch (IOException)
            {
                // The last lines stay unwritten.
            }
        }
    }
}

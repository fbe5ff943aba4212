/*
 * Forwards text to the current runtime's logger as the value of a placeholder, so braces in it are
 * not read as a template.
 */
using Microsoft.Extensions.Logging;

namespace Kolbi.Engine;

/// <summary>The current runtime's log. Main thread only.</summary>
public static class Log
{
    public static void Info(string line) => Runtime.Current.Logger.LogInformation("{Line}", line);

    public static void Warning(string line) => Runtime.Current.Logger.LogWarning("{Line}", line);

    public static void Error(string line) => Runtime.Current.Logger.LogError("{Line}", line);

    /// <summary>
    /// Without a line, the exception's own message becomes the text.
    /// </summary>
    public static void Error(Exception error, string? line = null) =>
        Runtime.Current.Logger.LogError(error, "{Line}", line ?? error.Message);
}

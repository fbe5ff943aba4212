using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Kolbi.Engine.Testing;

/// <summary>Keeps every line, so that a test can read them and no error goes unnoticed.</summary>
public sealed class RecordingLog : ILogger
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> entries = new();
    private readonly List<string> expected = [];

    public IEnumerable<string> Lines => entries.Select(entry => entry.Text);

    public IEnumerable<string> Errors => entries.Where(entry => entry.Level >= LogLevel.Error).Select(entry => entry.Text);

    /// <summary>The errors that no test asked for, a line each.</summary>
    public string Unexpected => string.Join('\n', Errors.Where(error => !expected.Exists(error.Contains)).Distinct());

    /// <summary>Errors that contain this text no longer fail the test.</summary>
    public void Expect(string part) => expected.Add(part);

    /// <summary>Goes on expecting what the log of an earlier run did.</summary>
    public void ExpectAs(RecordingLog earlier) => expected.AddRange(earlier.expected);

    public void ForgetAllButErrors()
    {
        for (var left = entries.Count; left > 0 && entries.TryDequeue(out var entry); left--)
        {
            if (entry.Level >= LogLevel.Error)
                entries.Enqueue(entry);
        }
    }

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        entries.Enqueue((logLevel, exception is null ? formatter(state, null) : $"{formatter(state, exception)}\n{exception}"));
}

using System.Globalization;
using Kolbi.Backend.Voice;

namespace Kolbi.Backend.Tests.Voice;

public class PauseDetectorTests
{
    /// <param name="recording">Stretches in seconds: "v" voice, "q" quiet, "h" a fan's hum.</param>
    [Theory]
    [InlineData("v0.5 q1", "Brief")]
    [InlineData("v1.5 q0.5 v1.5 q1", "Long")]
    [InlineData("v1 q0.6", "")]
    [InlineData("v0.1 q1 v0.1 q1 v0.1 q1", "")]
    [InlineData("q40", "Silent Silent")]
    [InlineData("h5 v1 h1 v1 h1", "Brief Brief Brief")]
    public void ATurnEndsAtARealPause(string recording, string expected)
    {
        var detector = new PauseDetector();
        var chunks = recording.Split(' ').SelectMany(Samples).Chunk(800);

        var turns = chunks.Select(chunk => detector.Hear(chunk)).OfType<CallerTurn>();

        Assert.Equal(expected, string.Join(' ', turns));
    }

    private static IEnumerable<short> Samples(string stretch)
    {
        var amplitude = stretch[0] switch { 'v' => 8000, 'h' => 700, _ => 0 };
        var count = (int)(double.Parse(stretch[1..], CultureInfo.InvariantCulture) * Conversation.SampleRate);
        return Enumerable.Range(0, count).Select(i => (short)(amplitude * Math.Sin(i * 0.1)));
    }
}

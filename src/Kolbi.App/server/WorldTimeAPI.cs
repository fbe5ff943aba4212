using System.Globalization;
using System.Text.RegularExpressions;

namespace Kolbi.App;

/// <summary>
/// The time for all that must not follow a changed device clock: the time service's, fetched once, plus the seconds since
/// the app started. Until the fetch succeeds the device's time takes its place. It stands on a root node of its own.
/// </summary>
public sealed partial class WorldTimeAPI : Component
{
    /// <summary>On the time service's host.</summary>
    public const string API_URL = "/api/ip";

    private const string JoinedPattern = "yyyy-MM-dd HH:mm:ss";

    public bool IsTimeLodaed;

    private DateTime _currentDateTime = DeviceNow;

    /// <summary>Null until the first clock is created.</summary>
    public static WorldTimeAPI Instance => Runtime.Current.Services.Find<WorldTimeAPI>()!;

    /// <summary>The date and time of day as the text has them: a fraction or an offset is dropped.</summary>
    public static DateTime? ParseDateTime(string? text)
    {
        var joined = $"{DatePart().Match(text ?? "").Value} {TimePart().Match(text ?? "").Value}";
        return DateTime.TryParseExact(joined, JoinedPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Local)
            : null;
    }

    public DateTime GetCurrentDateTime() => _currentDateTime.AddMilliseconds(Math.Round(Time.RealNow * 1000));

    /// <summary>True when the last mood prompt is more than that many hours ago; its time then moves to now.</summary>
    public bool DifferenceTimeInHour(int hours)
    {
        var record = Hub.playerData;
        if (GetCurrentDateTime() - record.MoodTrackerTimeCheck <= TimeSpan.FromHours(hours))
            return false;

        record.MoodTrackerTimeCheck = GetCurrentDateTime();
        return true;
    }

    protected override void OnCreate() => this.StayForLifeOfApp();

    protected override void OnStart()
    {
        if (Instance == this)
            StartRoutine(Fetch());
    }

    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2}")]
    private static partial Regex DatePart();

    [GeneratedRegex(@"\d{2}:\d{2}:\d{2}")]
    private static partial Regex TimePart();

    private Routine Fetch()
    {
        Log.Info("getting real datetime...");
        var web = Service<WebRequests>();
        var transfer = web.SendAsync(web.To(WebService.Time, HttpMethod.Get, API_URL));
        yield return Wait.For(transfer);

        var reply = transfer.GetAwaiter().GetResult();
        if (!reply.Succeeded || ParseDateTime(RecordJson.Read<TimeData>(reply.Text)?.datetime) is not { } time)
        {
            Log.Info("Error: " + (reply.Error ?? "The reply holds no date and time."));
            yield break;
        }

        _currentDateTime = time;
        IsTimeLodaed = true;
        Log.Info("Success.");
    }

    public sealed class TimeData
    {
        public string? datetime;
    }
}

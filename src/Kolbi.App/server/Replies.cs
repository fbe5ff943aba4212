using System.Globalization;

namespace Kolbi.App;

/// <summary>How replies are read: words exactly, numbers in the invariant culture, and null for what cannot be read.</summary>
public static class Replies
{
    public const string Pass = "pass";
    public const string TokenNotEnough = "token not enough";

    /// <summary>With an adventure's ending whose reward was granted on an earlier run.</summary>
    public const string RewardedBefore = "rewarded before";

    /// <summary>The line that opens or resumes an adventure or a date.</summary>
    public const string StoryStart = "START";

    /// <summary>The reply, unless it is empty or "fail".</summary>
    public static string? Text(string? reply) => reply is null or "" or ApiSent.Fail ? null : reply;

    public static int? Integer(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;

    public static bool IsNumber(string? text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value);

    /// <summary>A list with a hole in it is as unreadable as no list.</summary>
    public static List<T>? List<T>(string reply) where T : class =>
        RecordJson.Read<List<T>>(reply) is { } list && !list.Contains(null!) ? list : null;
}

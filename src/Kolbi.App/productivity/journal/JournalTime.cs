using System.Globalization;

namespace Kolbi.App;

public static class JournalTime
{
    private const string format = "hh : mm tt";

    // Japanese says which half of the day before the hour.
    private const string formatJapanese = "tt hh : mm";

    // Thai has no word for the half of the day here, so its clock runs to 24.
    private const string formatThai = "HH : mm น.";

    public static string Of(Journal journal) => Texts.Language switch
    {
        Languages.Thai or "default" => journal.dateData.ToString(formatThai, CultureInfo.InvariantCulture),
        Languages.Japanese => journal.dateData.ToString(formatJapanese, CultureInfo.GetCultureInfo("ja-JP")),
        _ => journal.dateData.ToString(format, CultureInfo.InvariantCulture),
    };
}

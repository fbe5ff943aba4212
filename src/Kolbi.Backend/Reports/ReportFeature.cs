/*
 * Stores each "reportAPI" request as one row tied to its sender, so that deleting the player takes
 * the reports along.
 */
namespace Kolbi.Backend.Reports;

/// <summary>Keeps the reports that players send about generated content.</summary>
internal sealed class ReportFeature : IFeature
{
    /// <summary>
    /// A longer text refuses the whole report instead of being cut. The report type and timestamp
    /// keep the shorter default limit of Body.Text.
    /// </summary>
    private const int MaxTextLength = 20_000;

    public Schema Schema => new("reports", """
        CREATE TABLE content_reports (
            player_id    TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            content_type TEXT NOT NULL,
            report_type  TEXT NOT NULL,
            description  TEXT NOT NULL,
            device_time  TEXT NOT NULL,
            received_at  INTEGER NOT NULL
        ) STRICT;
        """);

    public void MapRequests(RequestTable requests, IServiceProvider services) => requests.Map("reportAPI", Store);

    private static Reply Store(Player player, Body body)
    {
        // The values go in by position, so their order must match the columns of the table. The
        // device's time is kept as sent, beside the backend's own in Unix seconds.
        player.Db.Execute(
            "INSERT INTO content_reports VALUES (@Id, @contentType, @reportType, @description, @deviceTime, @receivedAt)",
            new
            {
                player.Id,
                contentType = body.Text("contentType", MaxTextLength),
                reportType = body.Text("reportType"),
                description = body.Text("description", MaxTextLength),
                deviceTime = body.Text("timestamp"),
                receivedAt = player.Db.Now.ToUnixTimeSeconds(),
            });
        return Reply.Pass;
    }
}

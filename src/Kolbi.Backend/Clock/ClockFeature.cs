using System.Globalization;

namespace Kolbi.Backend.Clock;

/// <summary>The time service. It answers in local time, because the app keeps the date and time and drops the offset.</summary>
internal sealed class ClockFeature : IFeature
{
    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var time = routes.ServiceProvider.GetRequiredService<TimeProvider>();
        routes.MapGet("/api/ip", http =>
            http.ReplyAsync(new { datetime = time.GetLocalNow().ToString("O", CultureInfo.InvariantCulture) }));
    }
}

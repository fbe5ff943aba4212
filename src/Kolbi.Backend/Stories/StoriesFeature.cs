/*
 * Registers the story and verdict handlers as single shared instances and attaches them to the
 * request table. The adventure and the date both play through the one Storyteller, and the schema
 * supplied here is the table their turns are logged in.
 */
using Kolbi.Backend.Stories.Verdicts;

namespace Kolbi.Backend.Stories;

/// <summary>The adventure, the date and the death-by-AI verdict.</summary>
internal sealed class StoriesFeature : IFeature
{
    public Schema Schema => StoryLog.Schema;

    public void AddServices(IServiceCollection services) => services
        .AddSingleton<Storyteller>()
        .AddSingleton<AdventureRequests>()
        .AddSingleton<DateRequests>()
        .AddSingleton<VerdictRequest>();

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        services.GetRequiredService<AdventureRequests>().Map(requests);
        services.GetRequiredService<DateRequests>().Map(requests);
        requests.MapAsync("playDeathByAI", services.GetRequiredService<VerdictRequest>().JudgeAsync);
    }
}

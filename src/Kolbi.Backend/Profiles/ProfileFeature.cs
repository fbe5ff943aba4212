namespace Kolbi.Backend.Profiles;

/// <summary>Registration, the name, the relationship and the tutorial flag.</summary>
internal sealed class ProfileFeature : IFeature
{
    private const string TutorialDone = "tutorial.done";
    private const int MaxNameLength = 100;

    public Schema Schema => PlayerStore.Schema;

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        var players = services.GetRequiredService<PlayerStore>();
        requests.MapAsync("register", request => RegisterAsync(players, request.Uid));
        requests.MapAsync("registerNewVer", request => RegisterAsync(players, request.Uid));
        requests.Map("getUserID", player => player.Id);
        requests.Map("getName", player => player.Name);
        requests.Map("editName", EditName);
        requests.Map("getRelationLv", player => player.Level);
        requests.Map("getRelationRank", player => player.Level);
        requests.Map("getRelationPoint", player => player.Points);
        requests.Map("checkTutorial", player => Reply.TrueIf(player.Lifetime.Has(TutorialDone)));
        requests.Map("completeTutorial", CompleteTutorial);
    }

    private static async Task<Reply> RegisterAsync(PlayerStore players, string id)
    {
        // The app sends "register" before it knows its player id.
        if (string.IsNullOrWhiteSpace(id))
            return Reply.Fail;

        return await players.RegisterAsync(id) ? Reply.Pass : "already registered";
    }

    private static Reply EditName(Player player, Body body)
    {
        var name = body.Text("name", MaxNameLength);
        if (string.IsNullOrWhiteSpace(name))
            return Reply.Fail;

        player.Rename(name);
        return Reply.Pass;
    }

    private static Reply CompleteTutorial(Player player)
    {
        player.Lifetime.TryTake(TutorialDone);
        return Reply.Pass;
    }
}

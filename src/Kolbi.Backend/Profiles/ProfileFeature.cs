/*
 * Answers the requests about a player's profile, from registration to deletion. MapRequests ties
 * the request names to handlers: those that only read or change a known player run inside the one
 * transaction that the table opens for them. Registration and deletion use MapAsync instead,
 * because the first has no player yet and the second has work left once its transaction has ended.
 */
using Kolbi.Backend.Gifts;
using Kolbi.Backend.Saves;

namespace Kolbi.Backend.Profiles;

/// <summary>Registration, the name, the relationship, the tutorial flag and deletion.</summary>
internal sealed class ProfileFeature : IFeature
{
    /// <summary>
    /// This text is stored as a counter name, so changing it would make finished tutorials look
    /// undone.
    /// </summary>
    private const string TutorialDone = "tutorial.done";
    private const int MaxNameLength = 100;

    public Schema Schema => PlayerStore.Schema;

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        var players = services.GetRequiredService<PlayerStore>();
        var database = services.GetRequiredService<Database>();
        var newestVersion = services.GetRequiredService<IConfiguration>()["NewestAppVersion"]
            ?? typeof(ProfileFeature).Assembly.GetName().Version!.ToString(3);

        requests.MapAsync("getAppVersion", _ => Task.FromResult<Reply>(newestVersion));
        requests.MapAsync("register", request => RegisterAsync(players, request.Uid));
        requests.MapAsync("registerNewVer", request => RegisterAsync(players, request.Uid));
        requests.MapAsync("deleteUser", request => DeleteAsync(request, database));
        requests.Map("getUserInfo", UserInfo);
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

    // The sign-in account stays: the app deletes it next, with its session token.
    private static async Task<Reply> DeleteAsync(Request request, Database database)
    {
        await request.AsPlayerAsync(player =>
        {
            // The files refer to the account and not to the players row, so the cascade of the
            // next delete does not reach them. Both deletes share one transaction: either both
            // happen or neither does.
            CloudFileFeature.DeleteAll(player.Db, player.Id);
            return player.Db.Execute("DELETE FROM players WHERE id = @Id", new { player.Id });
        });
        // Waits for the deleting transaction to end first, so an unknown player is refused before
        // this step is reached.
        await database.ForgetDeletedAsync();
        return Reply.Pass;
    }

    private static Reply UserInfo(Player player) => Reply.Json(new
    {
        userId = player.Id,
        allItem = GiftFeature.InventoryOf(player),
        name = player.Name,
        relationLv = Reply.Decimal(player.Level),
        relationPoint = Reply.Decimal(player.Points),
        relationRank = Reply.Decimal(player.Level),
    });

    private static Reply EditName(Player player, Body body)
    {
        // A missing or overlong name refuses the request here, while a blank one gets the plain
        // "fail" below.
        var name = body.Text("name", MaxNameLength);
        if (string.IsNullOrWhiteSpace(name))
            return Reply.Fail;

        player.Rename(name);
        return Reply.Pass;
    }

    private static Reply CompleteTutorial(Player player)
    {
        // The result is ignored on purpose: completing the tutorial again still passes, and the
        // count stays at 1.
        player.Lifetime.TryTake(TutorialDone);
        return Reply.Pass;
    }
}

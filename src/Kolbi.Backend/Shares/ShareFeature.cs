using Kolbi.Backend.Games;

namespace Kolbi.Backend.Shares;

/// <summary>"pass" makes the app show the reward, so a share that earns nothing answers "fail".</summary>
internal sealed class ShareFeature : IFeature
{
    public static bool HasShared(Player player, ShareType kind) => player.Today.Has(Counter(kind));

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        requests.Map("share", (player, body) => Share(player, body.Name<ShareType>("type")));
        requests.Map("shareYingchub", player => Share(player, ShareType.RPS));
        requests.Map("checkShareYingchub", player => Reply.PassIf(!HasShared(player, ShareType.RPS)));

        // Two callers use this name: one asks about a kind's reward, the mini-game menu about reopening its game.
        requests.Map("checkShare", (player, body) => body.Has("type")
            ? Reply.PassIf(!HasShared(player, body.Name<ShareType>("type")))
            : Reply.TrueIf(new RockPaperScissorsDay(player).CanReopen));
    }

    private static string Counter(ShareType kind) => $"share.{kind}";

    private static Reply Share(Player player, ShareType kind)
    {
        if (!player.Today.TryTake(Counter(kind)))
            return Reply.Fail;

        player.Grant(player.Rules.Share);
        return Reply.Pass;
    }
}

/*
 * Answers the client's wallet requests from the Player handed to each handler. The lambdas return
 * a single balance, while the private handlers build a reply from several values or first change a
 * balance and then report the result. Player decides whether a change goes through; the code here
 * takes the number from the body and passes it on.
 */
namespace Kolbi.Backend.Wallet;

/// <summary>Reads the balances, and lets a client lower them. Nothing here raises one by an amount the client names.</summary>
internal sealed class WalletFeature : IFeature
{
    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        requests.Map("getCurrencyOtp", Currency);
        requests.Map("getHeart", player => player.Hearts);
        requests.Map("getToken", player => player.Tokens);
        requests.Map("getCallTime", player => player.CallSeconds);
        requests.Map("updateCallTime", UpdateCallTime);
        requests.Map("deductToken", DeductToken);
    }

    private static Reply Currency(Player player) => Reply.Json(new
    {
        token = player.Tokens,
        heart = player.Hearts,
        reTokenIn = (long)Math.Ceiling(player.Db.TimeUntil(player.NextTokenReset).TotalSeconds),
    });

    private static Reply UpdateCallTime(Player player, Body body)
    {
        var remaining = body.Number("remainingSeconds");
        player.LowerCallTimeTo(remaining);
        // Judged by the balance afterwards: the reply passes only when the stored seconds now
        // equal the number sent.
        return Reply.PassIf(player.CallSeconds == remaining);
    }

    private static Reply DeductToken(Player player, Body body)
    {
        var paid = player.TrySpend(tokens: body.Number("tokenToDeduct"));
        return Reply.Json(new
        {
            status = Reply.PassIf(paid).Text,
            reason = paid ? "" : "token not enough",
            tokenLeft = player.Tokens,
        });
    }
}

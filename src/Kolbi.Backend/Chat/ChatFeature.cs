/*
 * Answers a player's chat line and serves the stored talk by day. Both chat requests run through
 * ChatAsync and differ only in the reply: a JSON record with tokens, points and level, or the bare
 * answer. ChatAsync reads the player to build the prompt, consults Care and then the writer
 * outside that access, and returns to the player to charge and store. When the writer has no
 * answer, nothing is charged or stored.
 */
using Kolbi.Backend.Quests;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Chat;

/// <summary>The text chat and its history.</summary>
internal sealed class ChatFeature : IFeature
{
    public const int MaxLineLength = 4000;
    public const string TokenNotEnough = "token not enough";

    // Enough to hold several days of talk, so the written replies she said last week are not the first she reaches for.
    private const int RecalledMessages = 400;

    public Schema Schema => ChatLog.Schema;

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        var writer = services.GetRequiredService<IWriter>();
        var care = services.GetRequiredService<Care>();
        requests.MapAsync("chatOpt", request => ChatAsync(request, writer, care, AsRecord));
        requests.MapAsync("chat", request => ChatAsync(request, writer, care, (_, answer) => answer));
        requests.Map("dateChat", player => Reply.Json(new ChatLog(player).Days()));
        requests.Map("findChat", (player, body) => Reply.Json(new ChatLog(player).On(body.Day("date"))
            .Select((message, order) => new { Order = order, Character = (int)message.Speaker, message.Text })));
    }

    private static async Task<Reply> ChatAsync(Request request, IWriter writer, Care care, Func<Player, string, Reply> reply)
    {
        var line = request.Body.Text("text", MaxLineLength);
        var language = request.Body.Language("language");
        if (string.IsNullOrWhiteSpace(line))
            return Reply.Fail;

        // canPay only spares the writer a line that can't be paid for; the tokens are taken later,
        // in TryCharge.
        var (prompt, canPay) = await request.AsPlayerAsync(player => (
            new ChatPrompt(line, language, new ChatLog(player).Latest(RecalledMessages)),
            player.Tokens >= player.Rules.Chat.TokenPrice));

        // Comes before the price check, so this help reaches a player without tokens. It is stored
        // in the log but costs nothing and earns no points or quest.
        if (care.AnswerInChat(prompt) is { } help)
            return await request.AsPlayerAsync(player => reply(player, Keep(player, line, help)));
        if (!canPay)
            return await request.AsPlayerAsync(player => reply(player, TokenNotEnough));
        if (await writer.ChatAsync(prompt, request.Aborted) is not { } answer)
            return Reply.Fail;

        // The balance may have changed while the writer worked, so TryCharge decides again. If it
        // fails, the finished answer is dropped and stays out of the log.
        return await request.AsPlayerAsync(player =>
            reply(player, TryCharge(player) ? Keep(player, line, answer) : TokenNotEnough));
    }

    private static bool TryCharge(Player player)
    {
        // Spending goes first, so an unpaid line earns neither points nor the daily quest.
        if (!player.TrySpend(tokens: player.Rules.Chat.TokenPrice))
            return false;

        player.AddPoints(player.Rules.Chat.Points);
        player.CompleteQuest(DailyCheck.Chat);
        return true;
    }

    private static string Keep(Player player, string line, string answer)
    {
        new ChatLog(player).Append(line, answer);
        return answer;
    }

    private static Reply AsRecord(Player player, string answer) => Reply.Json(new
    {
        answer,
        token = Reply.Decimal(player.Tokens),
        relationPoint = Reply.Decimal(player.Points),
        relationLv = Reply.Decimal(player.Level),
    });
}

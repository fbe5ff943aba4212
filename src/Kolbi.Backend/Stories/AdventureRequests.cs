/*
 * Answers the adventure's requests: playing a turn, counting turns, summing up progress, unlocking
 * the third character and resetting. PlayAsync checks the chapter, hands the turn to Storyteller
 * and shapes the result for the app. Storyteller calls back into CountTurn when a turn is paid
 * for, and the lifetime counters kept there feed the summary, the one-time ending reward and the
 * replay message.
 */
using Kolbi.Backend.Stories.Scripts;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Stories;

internal sealed class AdventureRequests(Storyteller storyteller, WordFiles files, Catalogue catalogue)
{
    // The app recognises this very sentence, in every language, and shows its own words for it.
    private const string CouldNotNarrate = "เกิดข้อผิดพลาดในการสร้างเนื้อเรื่อง";

    private const string Chapters = "adventures/";
    private const string RiravuUnlocked = "adventure.riravu";
    private const string TokensUsed = "adventure.tokens";

    public void Map(RequestTable requests)
    {
        requests.MapAsync("dndOPT", PlayAsync);
        requests.MapAsync("dnd", PlayAsync);
        requests.Map("countDnD", player => Reply.Json(new { count = player.Lifetime.Count(Milestones.AdventureTurns) }));
        requests.Map("dataDnd", Summary);
        requests.Map("unlockRiravu", Unlock);
        requests.Map("resetDnD", Reset);
    }

    private static Reply Summary(Player player) => Reply.Json(new
    {
        playNum = player.Lifetime.Count(Milestones.AdventureTurns),
        useTk = player.Lifetime.Count(TokensUsed),
        riravu = player.Lifetime.Has(RiravuUnlocked),
        msg = "ok",
    });

    private static Reply Unlock(Player player)
    {
        // An unlock already owned skips the charge, so asking again costs nothing and still
        // reports success.
        if (!player.Lifetime.Has(RiravuUnlocked) && !player.TrySpend(hearts: player.Rules.Adventure.ThirdCharacterHeartPrice))
            return Reply.Json(new { msg = "heart not enough" });

        player.Lifetime.TryTake(RiravuUnlocked);
        return Reply.Json(new { msg = "unlock riravu sucess" });
    }

    private static Reply Reset(Player player)
    {
        // The prefix covers every chapter's log. Lifetime counters stay, so the unlock survives a
        // reset and an ending already rewarded is not rewarded again.
        StoryLog.Erase(player, Chapters);
        return Reply.Pass;
    }

    private static string Endings(int chapter) => $"adventure.endings.{chapter}";

    private static void CountTurn(Player player, Passage passage, int chapter)
    {
        player.Lifetime.Add(Milestones.AdventureTurns);
        player.Lifetime.Add(TokensUsed, player.Rules.Adventure.TokenPrice);
        if (!passage.IsEnding)
            return;

        player.Lifetime.Add(Milestones.AdventuresFinished);
        player.Lifetime.Add(Endings(chapter));
        // The count was raised just above, so it is 1 only at the first ending of this chapter.
        // The second time it is 2 and nothing is granted.
        if (player.Lifetime.Count(Endings(chapter)) == 1)
            player.Grant(player.Rules.Adventure.Ending);
    }

    private async Task<Reply> PlayAsync(Request request)
    {
        var chapter = request.Body.Number("charName");
        var price = catalogue.Rules.Adventure.TokenPrice;
        // A passage does not say which chapter it belongs to, so the callback captures the number.
        // Chapter 0 gives the name "adventures/0" and the script file "stories/adventures/0".
        var story = new Story(Chapters + Reply.Decimal(chapter), price, (player, told) => CountTurn(player, told, chapter));

        // Even with a model a chapter needs its file: a client that could make chapters up could collect endings at will.
        if (!files.Exists(story.ScriptFile))
            throw new Refusal("No chapter has this number.", StatusCodes.Status404NotFound);
        // The player is consulted only when the script demands an unlock, and before Storyteller
        // can charge anything.
        if (files.Read<Script>(story.ScriptFile).NeedsUnlock && !await request.AsPlayerAsync(p => p.Lifetime.Has(RiravuUnlocked)))
            throw new Refusal("This chapter's character is locked.", StatusCodes.Status403Forbidden);

        var turn = await storyteller.PlayAsync(request, story, StoryFrame.Read(request.Body));
        // CountTurn has already run for a newly reached ending, so a first finish reads 1 and is
        // no replay, while a second reads 2. Retelling the same ending adds nothing to the count.
        var isReplay = turn.Passage.IsEnding && await request.AsPlayerAsync(p => p.Lifetime.Count(Endings(chapter)) > 1);
        return Reply.Json(new
        {
            token = Reply.Decimal(turn.Tokens),
            des = turn.Outcome == TurnOutcome.Failed ? CouldNotNarrate : turn.Passage.Narration,
            choice = turn.Passage.Choices,
            process = Reply.Decimal(turn.Passage.Progress),
            msg = isReplay ? "rewarded before" : turn.Message,
        });
    }
}

/*
 * Answers the dating story's requests: playing a turn, reporting progress and resetting. PlayAsync
 * leaves the turn and its charge to Storyteller, then translates the passage into the app's
 * fields, turning background and animation names into positions in the lists the app sent. Check
 * and Reset work directly on the same story log that Storyteller writes.
 */
namespace Kolbi.Backend.Stories;

internal sealed class DateRequests(Storyteller storyteller, Catalogue catalogue)
{
    private const string Name = "date";

    public void Map(RequestTable requests)
    {
        requests.MapAsync("kolbiDatingSim", PlayAsync);
        requests.Map("checkDating", Check);
        requests.Map("resetDating", Reset);
    }

    /// <summary>
    /// Progress comes from the last logged turn, or is 0 when there is none. A finished date keeps
    /// reading 100 until it is reset or a new one's first paid turn replaces it.
    /// </summary>
    private static Reply Check(Player player) =>
        Reply.Json(new { Check = Reply.Decimal(new StoryLog(player, Name).Turns().LastOrDefault()?.Passage.Progress ?? 0) });

    private static Reply Reset(Player player)
    {
        new StoryLog(player, Name).Clear();
        return Reply.Pass;
    }

    // The app asks for the hearts itself, as a named grant that this count entitles it to.
    private static void CountEnding(Player player, Passage passage)
    {
        if (passage.IsEnding)
            player.Lifetime.Add(Milestones.DatesFinished);
    }

    private async Task<Reply> PlayAsync(Request request)
    {
        var frame = StoryFrame.Read(request.Body);
        var turn = await storyteller.PlayAsync(request, new Story(Name, catalogue.Rules.Dating.TokenPrice, CountEnding), frame);
        // Only a failed turn ends here. Running out of tokens still sends a full reply, with the
        // notice as narration and the standing choices.
        if (turn.Outcome == TurnOutcome.Failed)
            return Reply.Fail;

        var passage = turn.Passage;
        return Reply.Json(new
        {
            token = Reply.Decimal(turn.Tokens),
            des = passage.Narration,
            choice = passage.Choices,
            process = Reply.Decimal(passage.Progress),
            happiness = Reply.Decimal(passage.Score),
            response = passage.Says,
            background = StoryFrame.NumberOf(passage.Background, frame.Backgrounds),
            speaker = "Kolbi",
            animation = StoryFrame.NumberOf(passage.Animation, frame.Animations),
            question = passage.Question,
            msg = turn.Message,
        });
    }
}

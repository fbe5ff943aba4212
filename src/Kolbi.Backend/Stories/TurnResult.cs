namespace Kolbi.Backend.Stories;

internal enum TurnOutcome
{
    Told,
    OutOfTokens,
    Failed,
}

/// <param name="Passage">When the turn was not told, it still says where the story stands.</param>
/// <param name="Tokens">The balance afterwards.</param>
internal sealed record TurnResult(TurnOutcome Outcome, Passage Passage, int Tokens)
{
    public string Message => Outcome switch
    {
        TurnOutcome.Told => "ok",
        TurnOutcome.OutOfTokens => Chat.ChatFeature.TokenNotEnough,
        _ => "fail",
    };
}

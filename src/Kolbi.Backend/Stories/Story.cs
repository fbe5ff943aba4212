namespace Kolbi.Backend.Stories;

/// <summary>What the adventure and the date do differently around a turn.</summary>
/// <param name="Name">Its script's file under "content/words/stories", and its name in the log.</param>
/// <param name="OnPaidTurn">Runs in the transaction that charges the turn.</param>
internal sealed record Story(string Name, int TokenPrice, Action<Player, Passage> OnPaidTurn)
{
    public string ScriptFile => "stories/" + Name;
}

namespace Kolbi.App;

/// <summary>
/// What a game puts on the carousel. Its card is named after <paramref name="Mode"/>, the card's button "Start".
/// </summary>
public sealed record GameModePage(GameMode Mode, string TitleKey, string BlurbKey, Action Open)
{
    /// <summary>Fills the top of the card, about 770 x 760 units, and is cut to it.</summary>
    public required Node Cover { get; init; }

    /// <summary>The picture behind the carousel while the page is centred.</summary>
    public required string Background { get; init; }

    /// <summary>Without it the music of the page before goes on.</summary>
    public string? Music { get; init; }

    public string ButtonKey { get; init; } = "Play_Start";
}

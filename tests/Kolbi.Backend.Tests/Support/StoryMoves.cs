using System.Text.Json;

namespace Kolbi.Backend.Tests.Support;

/// <summary>A turn's reply, read the way the app reads it: numbers come as text.</summary>
internal sealed record Turn(
    string Token, string Des, string[] Choice, string Process, string Msg,
    string? Happiness, string? Response, string? Question, string? Background, string? Animation);

internal static class StoryMoves
{
    public static async Task<Turn> AdventureAsync(this TestPlayer player, string text, string lang = "English") =>
        Read(await player.SendAsync("dndOPT", new { text, charName = "0", lang, promptFront = new { name = "Kolbi" } }));

    public static async Task<Turn> DateAsync(this TestPlayer player, string text, string lang = "English") =>
        Read(await player.SendDateAsync(text, lang));

    public static Task<string> SendDateAsync(this TestPlayer player, string text, string lang = "English")
    {
        var promptFront = new
        {
            name = "Kolbi",
            likes = (string[]?)null,
            animationNames = new[] { "Idle2", "Greeting", "FaceHappy2" },
            backgroundNames = new[] { "Market", "Cafe", "Rooftop" },
            story = new { startPoint = "A corner café", antagonist = (string?)null },
        };
        return player.SendAsync("kolbiDatingSim", new { text, charName = "0", lang, promptFront });
    }

    public static async Task<List<Turn>> PlayToTheEndAsync(Func<string, Task<Turn>> play, Func<Turn, string> choose)
    {
        List<Turn> turns = [await play("START")];
        while (turns[^1].Process != "100" && turns.Count < 50)
            turns.Add(await play(choose(turns[^1])));

        return turns;
    }

    private static Turn Read(string reply) =>
        JsonSerializer.Deserialize<Turn>(reply, new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;
}

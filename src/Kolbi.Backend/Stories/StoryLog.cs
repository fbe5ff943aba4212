using System.Text.Json;

namespace Kolbi.Backend.Stories;

/// <summary>A player's latest run through one story, which is named after its script: "date" or "adventures/0".</summary>
internal readonly struct StoryLog(Player player, string story)
{
    // AUTOINCREMENT never reuses an id, so the last one tells whether a story has moved on, even across a reset.
    public static readonly Schema Schema = new("stories", """
        CREATE TABLE story_turns (
            id        INTEGER PRIMARY KEY AUTOINCREMENT,
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            story     TEXT NOT NULL,
            line      TEXT NOT NULL,
            passage   TEXT NOT NULL
        ) STRICT;
        CREATE INDEX story_turns_by_story ON story_turns (player_id, story);
        """);

    /// <summary>Forgets every story whose name starts with the prefix.</summary>
    public static void Erase(Player player, string prefix) => player.Db.Execute(
        "DELETE FROM story_turns WHERE player_id = @Id AND instr(story, @prefix) = 1", new { player.Id, prefix });

    public List<StoryTurn> Turns() =>
    [
        .. player.Db.Rows<(long Id, string Line, string Passage)>(
                "SELECT id, line, passage FROM story_turns WHERE player_id = @Id AND story = @story ORDER BY id",
                new { player.Id, story })
            .Select(row => new StoryTurn(row.Id, row.Line, JsonSerializer.Deserialize<Passage>(row.Passage)!)),
    ];

    public void Clear() =>
        player.Db.Execute("DELETE FROM story_turns WHERE player_id = @Id AND story = @story", new { player.Id, story });

    public void Append(string line, Passage passage) => player.Db.Execute(
        "INSERT INTO story_turns (player_id, story, line, passage) VALUES (@Id, @story, @line, @json)",
        new { player.Id, story, line, json = JsonSerializer.Serialize(passage, HttpExchange.Wire) });
}

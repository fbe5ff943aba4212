/*
 * Stores the talk in chat_messages, one row per message, and notes in chat_days which days have
 * any. Append writes both tables, and Days reads only the second, so a message added by another
 * route would leave its day unlisted. The schema's second script fills chat_days from messages
 * already stored. Reading order rests on the row id, not on a time.
 */
namespace Kolbi.Backend.Chat;

/// <summary>A player's conversation with Kolbi.</summary>
internal readonly struct ChatLog(Player player)
{
    // One index finds the latest messages and the other a day's, and the days with messages have a table of their own, so
    // that no read slows down as the log grows.
    public static readonly Schema Schema = new("chat", """
        CREATE TABLE chat_messages (
            id        INTEGER PRIMARY KEY,
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            day       TEXT NOT NULL,
            speaker   INTEGER NOT NULL,
            text      TEXT NOT NULL
        ) STRICT;
        CREATE INDEX chat_messages_by_player ON chat_messages (player_id);
        CREATE INDEX chat_messages_by_day ON chat_messages (player_id, day);
        """, """
        CREATE TABLE chat_days (
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            day       TEXT NOT NULL,
            PRIMARY KEY (player_id, day)
        ) STRICT, WITHOUT ROWID;
        INSERT INTO chat_days SELECT DISTINCT player_id, day FROM chat_messages;
        """);

    public void Append(string line, string answer) => player.Db.Execute(
        """
        INSERT INTO chat_messages (player_id, day, speaker, text)
        VALUES (@Id, @Day, @Player, @line), (@Id, @Day, @Kolbi, @answer);
        INSERT OR IGNORE INTO chat_days VALUES (@Id, @Day);
        """,
        new { player.Id, player.Db.Day, Speaker.Player, line, Speaker.Kolbi, answer });

    /// <summary>Oldest first.</summary>
    public List<Message> Latest(int count) => Read(
        """
        SELECT speaker, text FROM (SELECT * FROM chat_messages WHERE player_id = @Id ORDER BY id DESC LIMIT @count)
        ORDER BY id
        """,
        new { player.Id, count });

    /// <summary>
    /// The day is compared as text, so it has to be written in the same form as the stored column.
    /// A day without messages gives an empty list.
    /// </summary>
    public List<Message> On(DateOnly day) => Read(
        "SELECT speaker, text FROM chat_messages WHERE player_id = @Id AND day = @day ORDER BY id",
        new { player.Id, day = Transaction.DayText(day) });

    /// <summary>Newest first.</summary>
    public List<string> Days() => player.Db.Rows<string>(
        "SELECT day FROM chat_days WHERE player_id = @Id ORDER BY day DESC", new { player.Id });

    private List<Message> Read(string sql, object values) =>
        [.. player.Db.Rows<(int Speaker, string Text)>(sql, values).Select(row => new Message((Speaker)row.Speaker, row.Text))];
}

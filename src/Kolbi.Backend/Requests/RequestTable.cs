namespace Kolbi.Backend.Requests;

/// <summary>The handlers of the "/v1/" requests, by their case-sensitive names.</summary>
internal sealed class RequestTable
{
    private readonly Dictionary<string, Func<Request, Task<Reply>>> handlers = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => handlers.Keys;

    /// <summary>The usual form: the whole handler is one transaction on behalf of a known player.</summary>
    public void Map(string name, Func<Player, Body, Reply> handler) =>
        MapAsync(name, request => request.AsPlayerAsync(player => handler(player, request.Body)));

    public void Map(string name, Func<Player, Reply> handler) => Map(name, (player, _) => handler(player));

    /// <summary>For a handler that needs no player, or that waits for something outside the database.</summary>
    public void MapAsync(string name, Func<Request, Task<Reply>> handler) => handlers.Add(name, handler);

    /// <summary>Trailing blanks do not count: the app sends "resetDnD " with one, and a client may or may not trim it.</summary>
    public Func<Request, Task<Reply>>? Find(string name) => handlers.GetValueOrDefault(name.TrimEnd(' '));
}

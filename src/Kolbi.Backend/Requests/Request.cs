namespace Kolbi.Backend.Requests;

/// <summary>A "/v1/" request for a handler that opens its transactions itself.</summary>
internal sealed class Request(Body body, PlayerStore players, CancellationToken aborted)
{
    public Body Body => body;

    public string Uid => body.Text("uid", PlayerStore.MaxIdLength);

    /// <summary>Cancelled when the client has gone.</summary>
    public CancellationToken Aborted => aborted;

    /// <summary>
    /// One transaction as the sender; an unknown player is refused. Slow work goes between two of these, and the second
    /// checks again whatever the first one saw, since other requests ran meanwhile.
    /// </summary>
    public Task<T> AsPlayerAsync<T>(Func<Player, T> work) => players.WithAsync(Uid, work);
}

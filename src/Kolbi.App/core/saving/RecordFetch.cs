namespace Kolbi.App;

/// <summary>
/// The stored record's file, asked for as soon as the login knows that the main scene comes next, so that the request runs
/// while that scene is loaded. The scene's save manager takes it as the scene is loaded, and uses it only for the same
/// player.
/// </summary>
public sealed class RecordFetch
{
    private RecordFetch(string player, Task<Stream> file) => (Player, File) = (player, file);

    public string Player { get; }

    /// <summary>Fails as <see cref="CloudFiles.LoadAsync"/> does.</summary>
    public Task<Stream> File { get; }

    public static void Start()
    {
        var services = Runtime.Current.Services;
        if (services.Get<Authentication>() is { IsSignedIn: true, PlayerId: { Length: > 0 } player })
            services.Set(new RecordFetch(player, services.Get<CloudFiles>().LoadAsync(SaveMeneger.SaveKey)));
    }

    /// <summary>The fetch started since the last take, if any, so that none is ever taken twice or by a later scene.</summary>
    public static RecordFetch? Take()
    {
        var services = Runtime.Current.Services;
        var fetch = services.Find<RecordFetch>();
        services.Set<RecordFetch>(null);
        return fetch;
    }
}

using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;

namespace Kolbi.Platform;

/// <summary>
/// The sign-in that outlives a run, in a file only the user can read. Each host has a file of its own, so trying another
/// host neither hands it the token nor loses a guest's only key.
/// </summary>
internal sealed class KeptSession
{
    private readonly string path;

    public KeptSession(string folder, string? host)
    {
        var suffix = string.IsNullOrWhiteSpace(host)
            ? ""
            : "-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(host)), 0, 6);
        path = Path.Combine(folder, $"session{suffix}.json");
        if (!File.Exists(path))
            return;

        if (ServiceJson.Read<Stored>(File.ReadAllText(path)) is { PlayerId.Length: > 0, Token.Length: > 0 } stored)
            (PlayerId, Token) = stored;
        else
            Log.Warning("The kept sign-in is damaged and cannot be resumed.");
    }

    public string? PlayerId { get; private set; }

    public string? Token { get; private set; }

    /// <summary>Ends once the session is on the disk: a guest has no other way back into the account.</summary>
    public async Task KeepAsync(string playerId, string token)
    {
        if (playerId == PlayerId && token == Token)
            return;

        var content = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(new Stored(playerId, token)));
        try
        {
            await Runtime.Current.MainThread.Offload(() => Task.Run(() => PrivateFiles.WriteWhole(path, content)));
        }
        catch (Exception error) when (error.IsDiskFailure())
        {
            Log.Error(error, "The sign-in could not be kept for the next start.");
        }

        (PlayerId, Token) = (playerId, token);
    }

    public void Clear()
    {
        (PlayerId, Token) = (null, null);
        Guard.Run(path, File.Delete);
    }

    private sealed record Stored(string PlayerId, string Token);
}

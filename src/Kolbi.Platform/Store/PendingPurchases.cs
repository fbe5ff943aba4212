using Newtonsoft.Json;

namespace Kolbi.Platform;

/// <summary>What is paid for but not credited yet, by player. It has its own file, so it outlasts a logout.</summary>
internal sealed class PendingPurchases(SettingsStore file)
{
    public List<Purchase> Of(string playerId) =>
        [.. ServiceJson.Read<List<Purchase?>>(file.GetString(playerId))?.OfType<Purchase>() ?? []];

    public void Add(string playerId, Purchase purchase) => Write(playerId, [.. Of(playerId), purchase]);

    public void Remove(string playerId, Purchase purchase) =>
        Write(playerId, Of(playerId).FindAll(kept => kept.OrderId != purchase.OrderId));

    // Waits for the disk: a crash a moment later must not lose what was paid for.
    private void Write(string playerId, List<Purchase> purchases)
    {
        if (purchases.Count == 0)
            file.DeleteKey(playerId);
        else
            file.SetString(playerId, JsonConvert.SerializeObject(purchases));
        file.Flush();
    }
}

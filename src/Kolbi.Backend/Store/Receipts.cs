using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Kolbi.Backend.Accounts;

namespace Kolbi.Backend.Store;

/// <summary>
/// Signs and verifies purchases with a key that is made on first use and never leaves the database.
/// A purchase token is "order.signature", and the signature covers the product, so it is good for no other.
/// </summary>
internal readonly struct Receipts(Transaction db)
{
    public (string OrderId, string Receipt) Issue(string productId)
    {
        var orderId = Secrets.NewId();
        var json = JsonSerializer.Serialize(new
        {
            orderId,
            productId,
            purchaseTime = db.Now.ToUnixTimeMilliseconds(),
            purchaseToken = TokenFor(orderId, productId),
        });
        var payload = JsonSerializer.Serialize(new { json, signature = Sign(json) });
        return (orderId, JsonSerializer.Serialize(new { Store = "Sandbox", TransactionID = orderId, Payload = payload }));
    }

    /// <returns>The order, or null when this store did not issue the token for this product.</returns>
    public string? Verify(string productId, string token)
    {
        var orderId = token.Split('.')[0];
        var expected = Encoding.UTF8.GetBytes(TokenFor(orderId, productId));
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(token)) ? orderId : null;
    }

    private string TokenFor(string orderId, string productId) => $"{orderId}.{Sign($"{productId}\n{orderId}")}";

    private string Sign(string text) => Convert.ToHexStringLower(HMACSHA256.HashData(Key(), Encoding.UTF8.GetBytes(text)));

    private byte[] Key()
    {
        if (db.Scalar<byte[]>("SELECT key FROM store_key") is { } kept)
            return kept;

        var key = RandomNumberGenerator.GetBytes(32);
        db.Execute("INSERT INTO store_key VALUES (@key)", new { key });
        return key;
    }
}

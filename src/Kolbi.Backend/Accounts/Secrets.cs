using System.Security.Cryptography;
using System.Text;

namespace Kolbi.Backend.Accounts;

internal static class Secrets
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int PasswordIterations = 600_000;

    /// <summary>128 random bits: in "/v1/" the id is all that stands for a player.</summary>
    public static string NewId() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string NewToken() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    /// <summary>Tokens are random and long, so a fast hash without salt protects them.</summary>
    public static byte[] HashToken(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <returns>The salt, followed by the hash. Slow on purpose: keep it out of transactions.</returns>
    public static byte[] HashPassword(string password) => HashPassword(password, RandomNumberGenerator.GetBytes(SaltBytes));

    public static bool PasswordMatches(string password, byte[] stored) =>
        CryptographicOperations.FixedTimeEquals(HashPassword(password, stored[..SaltBytes]), stored);

    private static byte[] HashPassword(string password, byte[] salt) =>
        [.. salt, .. Rfc2898DeriveBytes.Pbkdf2(password, salt, PasswordIterations, HashAlgorithmName.SHA256, HashBytes)];
}

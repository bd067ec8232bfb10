using System.Security.Cryptography;
using System.Text;

namespace Fivefold.LocalServices.Hosting;

/// <summary>Makes keys and tokens, and the digests that are kept in their place.</summary>
internal static class Secret
{
    public static string Create() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Digest(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Compares in a time that tells nothing about where the two differ.</summary>
    public static bool Matches(string secret, string? candidate) => CryptographicOperations.FixedTimeEquals(
        Encoding.UTF8.GetBytes(secret),
        Encoding.UTF8.GetBytes(candidate ?? ""));
}

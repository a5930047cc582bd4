using System.Security.Cryptography;
using System.Text;

namespace Tessaroo.Server;

/// <summary>Keys, tokens and installation secrets, compared in constant time.</summary>
static class Secrets
{
    const int TokenLength = 32;

    public static string NewToken() => RandomNumberGenerator.GetHexString(TokenLength);

    /// <summary>A plain hash is enough: the secrets are long and random, not chosen by people.</summary>
    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static bool Match(string given, string expected) => Match(given, Hash(expected));

    public static bool Match(string given, byte[] hash) => CryptographicOperations.FixedTimeEquals(Hash(given), hash);
}

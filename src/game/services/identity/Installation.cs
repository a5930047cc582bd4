using System.Security.Cryptography;

namespace Tessaroo.Services;

/// <summary>Two random texts made once per save. Neither says anything about the machine.</summary>
public static class Installation
{
    // One key for both: the backend refuses a known id with a new secret, so they must be lost together or not at all.
    const string Key = "installation";
    const int Length = 32;

    /// <summary>The public user id of a player who logs in by name.</summary>
    public static string Id => Stored()[..Length];

    /// <summary>Proves to the backend that a post comes from the id's owner. It is never shown or logged.</summary>
    public static string Secret => Stored()[Length..];

    static string Stored()
    {
        if (KePrefs.GetString(Key) is not { Length: 2 * Length } stored || !stored.All(char.IsAsciiHexDigitLower))
            KePrefs.SetString(Key, RandomNumberGenerator.GetHexString(2 * Length, lowercase: true));
        return KePrefs.GetString(Key);
    }
}

using System.Security.Cryptography;

namespace Tessaroo.Services;

/// <summary>Two random texts made once per save. Neither says anything about the machine.</summary>
public static class Installation
{
    const int Length = 32;

    /// <summary>The public user id of a player who logs in by name.</summary>
    public static string Id => Stored("installation_id");

    /// <summary>Proves to the backend that a post comes from the id's owner. It is never shown or logged.</summary>
    public static string Secret => Stored("installation_secret");

    static string Stored(string key)
    {
        if (KePrefs.GetString(key) is not { Length: Length } stored || !stored.All(char.IsAsciiHexDigitLower))
            KePrefs.SetString(key, RandomNumberGenerator.GetHexString(Length, lowercase: true));
        return KePrefs.GetString(key);
    }
}

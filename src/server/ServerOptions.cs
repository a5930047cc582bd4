using System.Security.Cryptography;

namespace Tessaroo.Server;

/// <summary>The server's settings. The two keys have no built-in value.</summary>
public sealed class ServerOptions
{
    public const string Section = "Tessaroo";
    const int KeyLength = 34;
    const int TokenLength = 11;
    const string Alphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The last segment of every backend path.</summary>
    public string AccessKey { get; set; } = "";

    /// <summary>What a client shows to join a room.</summary>
    public string AccessToken { get; set; } = "";

    /// <summary>Where the records lie; null keeps them in memory.</summary>
    public string? DataFolder { get; set; }

    public TimeSpan SeasonLength { get; set; } = TimeSpan.FromDays(7);

    /// <summary>Bounds what one address may hold of the rooms and how fast it joins. Off only for a load test from one
    /// machine: behind a proxy every player would share its address.</summary>
    public bool LimitEachAddress { get; set; } = true;

    public static ServerOptions WithRandomKeys(string? dataFolder = null) => new()
    {
        AccessKey = RandomNumberGenerator.GetString(Alphabet, KeyLength),
        AccessToken = RandomNumberGenerator.GetString(Alphabet, TokenLength),
        DataFolder = dataFolder,
    };

    /// <summary>What keeps a server from starting with these settings. The keys themselves are never quoted.</summary>
    public IEnumerable<string> FindFaults()
    {
        if (AccessKey.Length != KeyLength || !AccessKey.All(char.IsAsciiLetterOrDigit))
            yield return $"Set {Section}:{nameof(AccessKey)} to {KeyLength} letters and digits.";
        if (AccessToken.Length < TokenLength)
            yield return $"Set {Section}:{nameof(AccessToken)} to at least {TokenLength} characters.";
        if (SeasonLength < TimeSpan.FromMinutes(1))
            yield return $"{Section}:{nameof(SeasonLength)} must be at least a minute.";
    }
}

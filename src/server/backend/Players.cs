using System.Diagnostics.CodeAnalysis;

namespace Tessaroo.Server;

/// <summary>The players by uid, each bound to the secret of the installation that first used it.</summary>
sealed class Players(Database database)
{
    const string BotPrefix = "bot:";

    public static bool IsUid(string uid) =>
        uid.Length is > 0 and <= BackendApi.MaxUidLength && !uid.Any(char.IsControl) && !IsBot(uid);

    public static bool IsBot(string uid) => uid.StartsWith(BotPrefix, StringComparison.Ordinal);

    public static bool IsSecret([NotNullWhen(true)] string? secret) =>
        secret is { Length: >= BackendApi.MinSecretLength and <= BackendApi.MaxSecretLength };

    /// <summary>A uid that nobody has claimed yet belongs to the first installation that writes to it.</summary>
    public bool MayWrite(string uid, string secret) => ClaimOn(uid) is not { } hash || Secrets.Match(secret, hash);

    /// <summary>Lets a join act for a uid as a post may: the first installation to name it claims it. Only that first
    /// join writes.</summary>
    public bool TryClaim(string uid, string name, string secret) => database.Transact(() =>
    {
        if (ClaimOn(uid) is { } hash)
            return Secrets.Match(secret, hash);
        Enrol(uid, name, secret);
        return true;
    });

    /// <returns>The player's id.</returns>
    public int Enrol(string uid, string name, string secret) => Enrol(uid, name, Secrets.Hash(secret));

    /// <summary>A player as the rooms know them. A join that names a uid has proved it, so the name is left to the
    /// player's own posts.</summary>
    public int EnrolUnclaimed(string uid, string name) => Enrol(uid, name, secretHash: null);

    /// <summary>A bot has a new session in every match, so it is known by name: otherwise each match would add a row.</summary>
    public int EnrolBot(string name) => Enrol(BotPrefix + name, name, secretHash: null);

    public void SetProgress(int player, int stage, int coins) =>
        database.Run("UPDATE players SET stage = $2, coins = $3 WHERE id = $1", player, stage, coins);

    byte[]? ClaimOn(string uid) =>
        database.Query("SELECT secret_hash FROM players WHERE uid = $1", row => row[0] as byte[], uid).FirstOrDefault();

    int Enrol(string uid, string name, byte[]? secretHash) => database.Query(
        """
        INSERT INTO players (uid, name, secret_hash) VALUES ($1, $2, $3)
        ON CONFLICT (uid) DO UPDATE SET secret_hash = coalesce(secret_hash, excluded.secret_hash),
            name = CASE WHEN excluded.secret_hash IS NULL AND secret_hash IS NOT NULL THEN name ELSE excluded.name END
        RETURNING id
        """, row => row.GetInt32(0), uid, PlayerNames.Tidy(name), secretHash)[0];
}

namespace Tessaroo.Server;

/// <summary>The players by uid, each bound to the secret of the installation that first used it.</summary>
sealed class Players(Database database)
{
    const string BotPrefix = "bot:";

    public static bool IsUid(string uid) =>
        uid.Length is > 0 and <= BackendApi.MaxUidLength && !uid.Any(char.IsControl) && !IsBot(uid);

    public static bool IsBot(string uid) => uid.StartsWith(BotPrefix, StringComparison.Ordinal);

    public bool MayWrite(string uid, string secret) =>
        database.Query("SELECT secret_hash FROM players WHERE uid = $1", row => row[0] as byte[], uid)
            .All(hash => hash is not null && Secrets.Match(secret, hash));

    /// <returns>The player's id.</returns>
    public int Enrol(string uid, string name, string secret) => Enrol(uid, name, Secrets.Hash(secret));

    /// <summary>A bot has a new session in every match, so it is known by name: otherwise each match would add a row.</summary>
    public int EnrolBot(string name) => Enrol(BotPrefix + name, name, secretHash: null);

    public void SetProgress(int player, int stage, int coins) =>
        database.Run("UPDATE players SET stage = $2, coins = $3 WHERE id = $1", player, stage, coins);

    int Enrol(string uid, string name, byte[]? secretHash) => database.Query(
        """
        INSERT INTO players (uid, name, secret_hash) VALUES ($1, $2, $3)
        ON CONFLICT (uid) DO UPDATE SET name = excluded.name RETURNING id
        """, row => row.GetInt32(0), uid, PlayerNames.Tidy(name), secretHash)[0];
}

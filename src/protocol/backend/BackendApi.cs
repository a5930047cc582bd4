namespace Tessaroo.Protocol;

/// <summary>What the game and the backend agree on besides the records.</summary>
public static class BackendApi
{
    public const string Root = "/api/tessaroo/";
    public const int DefaultPort = 6001;

    /// <summary>Every post carries the installation's random secret here; the first post binds it to its uid.</summary>
    public const string SecretHeader = "X-Tessaroo-Secret";
    public const int MinSecretLength = 16;
    public const int MaxSecretLength = 128;

    public const int MaxUidLength = 64;
    public const int MaxLimit = 100;
}

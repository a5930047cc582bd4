namespace Tessaroo.Services;

/// <summary>An endpoint of the backend, without address and access key, and so safe to log.</summary>
/// <param name="Path">What stands between the API's root and the access key.</param>
public readonly record struct BackendUri(string Path, string Query = "")
{
    /// <summary>Any text as exactly one path segment. Dots alone would climb the path even when escaped.</summary>
    public static string Segment(string text) => text.Trim('.') == "" ? "-" : Uri.EscapeDataString(text);
}

/// <summary>Where a server is, and the keys that its backend and its rooms ask for.</summary>
public sealed class BackendAddress(Uri server, string accessKey, string accessToken)
{
    public string AccessToken => accessToken;

    public Uri Rooms => new($"ws{server.AbsoluteUri.TrimEnd('/')["http".Length..]}{RoomConfig.Path}");

    public Uri Resolve(BackendUri uri) =>
        new($"{server.AbsoluteUri.TrimEnd('/')}{BackendApi.Root}{uri.Path}{BackendUri.Segment(accessKey)}{uri.Query}");
}

using System.Text.Json;

namespace Tessaroo.Services;

/// <summary>Stands in for a remote-configuration service: one JSON object, in a file or at a web address.</summary>
static class RemoteSource
{
    public static readonly Setting<string> Location = new("remoteConfig", "");

    /// <summary>The values by key, or null when they cannot be had. Without a location there are none, at once.</summary>
    public static Task<Dictionary<string, string>?> Fetch()
    {
        var location = Engine.Current.Settings.Get(Location);
        if (location == "")
            return Task.FromResult<Dictionary<string, string>?>([]);
        var text = IHost.IsWebAddress(location, out var address)
            ? WebRequests.Instance.Send(() => Task.FromResult<HttpRequestMessage?>(new(HttpMethod.Get, address)))
            : ReadFile(Path.Combine(Engine.Current.DataFolder ?? "", location));
        return Task.Run(async () => Parse(await text));
    }

    static Task<string?> ReadFile(string path) => Task.Run(() =>
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    });

    static Dictionary<string, string>? Parse(string? json) =>
        Json.TryRead<Dictionary<string, JsonElement>>(json, out var values)
            ? values.ToDictionary(entry => entry.Key, entry => AsText(entry.Value))
            : null;

    // Lists and tables may be written as JSON proper instead of inside a text.
    static string AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Array => value.GetRawText()[1..^1],
        _ => value.GetRawText(),
    };
}

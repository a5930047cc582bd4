namespace Tessaroo.Foundation;

/// <summary>The fetched values in force, as texts by key. Empty until a fetch has been activated.</summary>
public sealed class RemoteValues
{
    readonly HashSet<string> rejected = [];
    IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();

    public static RemoteValues Instance => Engine.Current.Single<RemoteValues>();

    public void Activate(IReadOnlyDictionary<string, string> fetched)
    {
        active = fetched;
        rejected.Clear();
    }

    public string? Text(string key) => active.GetValueOrDefault(key);

    /// <summary>Parses the fetched text, or the built-in one when there is none or <paramref name="parse"/> refuses it.</summary>
    public T Get<T>(string key, string builtIn, Func<string, T?> parse) where T : class =>
        Text(key) is { } text ? parse(text) ?? Reject(key, parse(builtIn)!) : parse(builtIn)!;

    /// <summary>Logs, once, that a fetched value cannot be used, and hands back what to use in its place.</summary>
    public T Reject<T>(string key, T builtIn)
    {
        if (rejected.Add(key))
            Log.Error($"The remote value \"{key}\" is malformed or out of range; its built-in default is used.");
        return builtIn;
    }
}

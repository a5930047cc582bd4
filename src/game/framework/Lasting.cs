namespace Kestrel;

/// <summary>The components of which a game has one for its whole run.</summary>
public static class Lasting
{
    /// <summary>Made on first use, on a node of its own that survives scene loads.</summary>
    public static T Get<T>() where T : Component, new()
    {
        var engine = Engine.Current;
        if (engine.Published<T>() is { } existing)
            return existing;
        var created = new T();
        engine.Publish(created);
        return engine.Scenes.Lasting.AddChild(new(typeof(T).Name)).Add(created);
    }
}

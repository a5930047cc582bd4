namespace Tessaroo.Platform;

/// <summary>Reuses instances of templates that come and go often.</summary>
public sealed class Pool
{
    readonly Dictionary<string, Stack<Node>> idle = [];
    readonly Dictionary<Node, string> inUse = [];

    Pool() { }

    static Pool Current => Engine.Current.Single<Pool>();

    /// <summary>An instance of the template, shown unturned at a world position.</summary>
    public static Node Spawn(string template, Node parent, Vector3 position)
    {
        var node = Current.TakeIdle(template) ?? Templates.Build(template).Hidden();
        Current.inUse[node] = template;
        parent.AddChild(node);
        (node.Position, node.Rotation) = (position, Quaternion.Identity);
        node.SetActive(true);
        return node;
    }

    /// <summary>Hides the node, and keeps it for later if it came from the pool.</summary>
    public static void Despawn(Node node)
    {
        node.SetActive(false);
        if (!Current.inUse.Remove(node, out var template))
            return;
        if (!Current.idle.TryGetValue(template, out var waiting))
            Current.idle[template] = waiting = new();
        waiting.Push(node);
    }

    public static void ReleaseAll()
    {
        Current.idle.Clear();
        Current.inUse.Clear();
    }

    Node? TakeIdle(string template)
    {
        while (idle.TryGetValue(template, out var waiting) && waiting.TryPop(out var node))
            if (!node.IsDestroyed)
                return node;
        return null;
    }
}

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
        if (Current.inUse.Remove(node, out var template))
            Current.Idle(template).Push(node);
    }

    /// <summary>
    /// Makes idle instances of the template under <paramref name="parent"/> until <paramref name="count"/> wait, while a
    /// scene loads: each is shown once, so that its parts are created and take their room, and hidden. Spawning them in
    /// play then builds nothing.
    /// </summary>
    public static void Prepare(string template, Node parent, int count)
    {
        var waiting = Current.Idle(template);
        while (waiting.Count < count)
        {
            var node = parent.AddChild(Templates.Build(template).Hidden());
            node.SetActive(true);
            node.SetActive(false);
            waiting.Push(node);
        }
    }

    public static void ReleaseAll()
    {
        Current.idle.Clear();
        Current.inUse.Clear();
    }

    Stack<Node> Idle(string template)
    {
        if (!idle.TryGetValue(template, out var waiting))
            idle[template] = waiting = new();
        return waiting;
    }

    Node? TakeIdle(string template)
    {
        while (idle.TryGetValue(template, out var waiting) && waiting.TryPop(out var node))
            if (!node.IsDestroyed)
                return node;
        return null;
    }
}

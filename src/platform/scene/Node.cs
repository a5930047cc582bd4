namespace Tessaroo.Platform;

/// <summary>A named object of the scene tree. A new node is inert until it is put under one that is in a scene.</summary>
public sealed partial class Node
{
    [ThreadStatic]
    static Stack<List<Node>>? spareCopies;

    readonly List<Node> children = [];
    Component[] components = [];
    bool isSceneRoot;

    public Node(string name, params ReadOnlySpan<Node> children)
    {
        Name = name;
        Id = Engine.NextNodeId();
        foreach (var child in children)
            child.SetParent(this, keepWorld: false);
    }

    public string Name { get; set; }

    /// <summary>Unique within the run.</summary>
    public int Id { get; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public ReadOnlySpan<Component> Components => components;

    /// <summary>The node's own switch; see <see cref="IsActiveInTree"/>.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInTree { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>When false, neither this node nor any below it is drawn or hit, but all keep running.</summary>
    public bool IsDrawn { get; set; } = true;

    /// <summary>Later siblings draw over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent!.children.IndexOf(this);
        set
        {
            var siblings = Parent!.children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal Engine Engine { get; } = Engine.Current;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
    }

    public void SetParent(Node parent, bool keepWorld = true)
    {
        var place = keepWorld ? (Position, Rotation, WorldScale) : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        if (keepWorld)
        {
            (Position, Rotation) = (place.Position, place.Rotation);
            if (parent.WorldScale is { X: not 0, Y: not 0 } outer)
                LocalScale = place.WorldScale / (outer.Z == 0 ? outer with { Z = 1 } : outer);
        }

        RefreshActivity();
    }

    /// <summary>Adopts <paramref name="child"/> with its local placement, and returns it.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components = [.. components, component];
        component.Refresh();
        return component;
    }

    /// <summary>Lifts the node out of its scene, so that it survives scene loads.</summary>
    public void KeepAcrossScenes() => SetParent(Engine.Scenes.Lasting, keepWorld: false);

    /// <summary>The node and all under it go at the end of the frame.</summary>
    public void Destroy() => Engine.Lifecycle.Doom(this);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node SceneRoot(string name) => new(name) { isSceneRoot = true, IsActiveInTree = true };

    internal void Remove(Component component) => components = Array.FindAll(components, other => other != component);

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        SetActive(false);
        Parent?.children.Remove(this);
        var nodes = CopySubtree();
        foreach (var node in nodes)
        {
            node.IsDestroyed = true;
            foreach (var component in node.components)
                component.Destroy();
        }
        Reuse(nodes);
    }

    // The whole subtree's flags change before any step runs, so a creation step finds its children active.
    void RefreshActivity()
    {
        if (!MarkActivity())
            return;
        var nodes = CopySubtree();
        foreach (var node in nodes)
            foreach (var component in node.components)
                component.Refresh();
        Reuse(nodes);
    }

    /// <summary>
    /// This node and all below it in the order of <see cref="Subtree"/>, copied, as the steps run for them may change the
    /// tree. The copies are kept for reuse: a flying card turns its sides and its shadow on and off.
    /// </summary>
    List<Node> CopySubtree()
    {
        var nodes = spareCopies is { Count: > 0 } ? spareCopies.Pop() : [];
        AddSubtree(nodes);
        return nodes;
    }

    void AddSubtree(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in children)
            child.AddSubtree(nodes);
    }

    // A step that fails leaves its copy to the collector.
    static void Reuse(List<Node> nodes)
    {
        nodes.Clear();
        (spareCopies ??= []).Push(nodes);
    }

    bool MarkActivity()
    {
        var active = IsActive && !IsDestroyed && (isSceneRoot || Parent is { IsActiveInTree: true });
        if (active == IsActiveInTree)
            return false;
        IsActiveInTree = active;
        foreach (var child in children)
            child.MarkActivity();
        return true;
    }
}

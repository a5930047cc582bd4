namespace Tessaroo.Platform;

public sealed partial class Node
{
    [ThreadStatic]
    static Queue<Node>? searching;

    /// <summary>The component that this node is known to have.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"\"{this}\" has no {typeof(T).Name}.");

    public T? Find<T>() where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    /// <summary>The first one on this node or below it, hidden nodes included.</summary>
    public T? FindInTree<T>() where T : class
    {
        if (Find<T>() is { } found)
            return found;
        foreach (var child in children)
            if (child.FindInTree<T>() is { } below)
                return below;
        return null;
    }

    // One iterator for the whole walk, not one for each node's components: a cast over a scene would otherwise make kilobytes.
    public IEnumerable<T> AllInTree<T>() where T : class
    {
        foreach (var node in Subtree())
            foreach (var component in node.components)
                if (component is T found)
                    yield return found;
    }

    /// <summary>The nearest one on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Find<T>() ?? Parent?.FindAbove<T>();

    // Loops, as a search with a predicate would make its closure at every call.
    public Node? Child(string name)
    {
        foreach (var child in children)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>The nearest node of that name below this one, level by level.</summary>
    public Node? Descendant(string name)
    {
        // Kept, as each card's parts are looked up when they are first animated. The search calls out to nothing, so
        // it is never entered twice at once on a thread.
        var waiting = searching ??= new();
        waiting.Enqueue(this);
        while (waiting.TryDequeue(out var node))
            foreach (var child in node.children)
            {
                if (child.Name == name)
                {
                    waiting.Clear();
                    return child;
                }
                waiting.Enqueue(child);
            }

        return null;
    }

    /// <summary>This node, then each child's subtree.</summary>
    public IEnumerable<Node> Subtree()
    {
        var waiting = new Stack<Node>([this]);
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }
}

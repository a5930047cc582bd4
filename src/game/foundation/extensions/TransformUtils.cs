namespace Tessaroo.Foundation;

/// <summary>Depth-first searches by name. Finding nothing is no mistake here.</summary>
public static class TransformUtils
{
    /// <summary>Every match, the start node included.</summary>
    public static List<Node> GetAllTransformsRecursive(Node start, string name) =>
        [.. start.Subtree().Where(node => node.Name == name)];
}

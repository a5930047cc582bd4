namespace Tessaroo.Foundation;

/// <summary>Depth-first searches by name. Finding nothing is no mistake here.</summary>
public static class TransformUtils
{
    /// <summary>The first match below <paramref name="parent"/>, which is not itself compared.</summary>
    public static Node? GetTransformRecursive(Node? parent, string name) =>
        parent?.Subtree().Skip(1).FirstOrDefault(node => node.Name == name);

    public static T? GetRecursive<T>(Node? parent, string name) where T : class => GetTransformRecursive(parent, name)?.Find<T>();

    /// <summary>Every match, the start node included.</summary>
    public static List<Node> GetAllTransformsRecursive(Node start, string name) =>
        [.. start.Subtree().Where(node => node.Name == name)];

    public static List<T?> GetAllRecursive<T>(Node start, string name) where T : class =>
        GetAllTransformsRecursive(start, name).ConvertAll(node => node.Find<T>());

    public static List<Node> GetAllTransformsRecursiveStartWith(Node start, string subName) =>
        [.. start.Subtree().Where(node => node.Name.StartsWith(subName, StringComparison.Ordinal))];

    public static List<T?> GetAllRecursiveStartWith<T>(Node start, string subName) where T : class =>
        GetAllTransformsRecursiveStartWith(start, subName).ConvertAll(node => node.Find<T>());

    public static (List<Image> Images, List<Label> Texts) GetAllImagesAndTexts(Node parent) =>
        ([.. parent.Children.SelectMany(child => child.AllInTree<Image>())],
            [.. parent.Children.SelectMany(child => child.AllInTree<Label>())]);
}

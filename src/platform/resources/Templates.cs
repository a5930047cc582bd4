using System.Collections.Concurrent;
using System.Reflection;

namespace Tessaroo.Platform;

/// <summary>Registers a static method that builds a node under a resource path. The method may take the path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The game's templates, by resource path.</summary>
public sealed class Templates
{
    static readonly ConcurrentDictionary<Assembly, Dictionary<string, Func<Node>>> ByAssembly = new();

    readonly Dictionary<string, Func<Node>> builders;

    internal Templates(Assembly assembly) => builders = ByAssembly.GetOrAdd(assembly, Scan);

    /// <summary>A new instance that is not in a scene yet. An unknown path is a mistake, and gives an empty node.</summary>
    public static Node Build(string path)
    {
        if (Engine.Current.Templates.builders.TryGetValue(path, out var build))
            return build();
        Log.Mistake($"There is no template \"{path}\".");
        return new Node(path);
    }

    /// <summary>A new instance under <paramref name="parent"/>, or at the root of the scene.</summary>
    public static Node Create(string path, Node? parent = null) => (parent ?? Engine.Current.Scenes.Root).AddChild(Build(path));

    static Dictionary<string, Func<Node>> Scan(Assembly assembly) =>
        (from type in assembly.GetTypes()
         from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
         from template in method.GetCustomAttributes<TemplateAttribute>()
         select (template.Path, Builder(method, template.Path))).ToDictionary();

    static Func<Node> Builder(MethodInfo method, string path) =>
        method.GetParameters().Length == 0
            ? method.CreateDelegate<Func<Node>>()
            : method.CreateDelegate<Func<Node>>(target: path);
}

/*
 * Duplicates a subtree in two passes that share a map from each original node and component to its
 * copy. CopyTree builds the detached copies and fills the map, then Rewire swaps references in the
 * components' fields for their counterparts. The copy joins its parent last, because that may run
 * OnCreated and OnEnabled, which then find the references already in place.
 */
using System.Collections;
using System.Reflection;

namespace Tessaroo.Platform;

public sealed partial class Node
{
    /// <summary>
    /// A copy of this subtree as it stands, placed under <paramref name="parent"/>. References within the subtree
    /// lead to the copies; lambdas keep what they captured.
    /// </summary>
    /// <param name="parent">Where the copy goes, with this node's local placement.</param>
    /// <param name="keep">Which components to copy; all, if not given.</param>
    public Node Copy(Node parent, Func<Component, bool>? keep = null)
    {
        var copies = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(copies, keep);
        foreach (var component in copies.Values.OfType<Component>())
            Rewire(component, copies);
        return parent.AddChild(copy);
    }

    Node CopyTree(Dictionary<object, object> copies, Func<Component, bool>? keep)
    {
        // Takes the raw offset, as LocalPosition includes an anchor point that depends on the
        // parent, and the copy has none yet.
        var copy = new Node(Name)
        {
            IsActive = IsActive,
            offset = offset,
            LocalRotation = LocalRotation,
            LocalScale = LocalScale,
            AnchorMin = AnchorMin,
            AnchorMax = AnchorMax,
            Pivot = Pivot,
            SizeDelta = SizeDelta,
        };
        copies[this] = copy;
        // A component that keep rejects gets no map entry, so references to it still lead to the
        // original.
        foreach (var component in components.Where(component => keep?.Invoke(component) != false))
            copies[component] = copy.Add(component.Clone());
        foreach (var child in children)
            copy.AddChild(child.CopyTree(copies, keep));
        return copy;
    }

    static void Rewire(Component component, Dictionary<object, object> copies)
    {
        const BindingFlags own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Climbs the base types because reflection on a derived type leaves out their private
        // fields. Stops at Component, whose own state Clone and Add have already set.
        for (var type = component.GetType(); type != typeof(Component); type = type.BaseType!)
            foreach (var member in type.GetFields(own).Where(member => !member.FieldType.IsValueType))
                member.SetValue(component, Counterpart(member.GetValue(component), copies));
    }

    static object? Counterpart(object? value, Dictionary<object, object> copies)
    {
        switch (value)
        {
            case not null when copies.TryGetValue(value, out var copy):
                return copy;
            // A callback bound to a copied component is bound to its copy; one whose target is a
            // closure object is not in the map and stays.
            case Delegate { HasSingleTarget: true, Target: { } target } callback when copies.TryGetValue(target, out var owner):
                return callback.Method.CreateDelegate(callback.GetType(), owner);
            // The field still shares the original's collection, so the copy gets its own: a list
            // of a child and an outsider becomes the child's copy and the same outsider.
            // Dictionaries are copied with their contents unchanged.
            case ICollection when value is Array || value.GetType().Namespace == typeof(List<>).Namespace:
                var collection = value is Array array ? array.Clone() : Activator.CreateInstance(value.GetType(), [value]);
                if (collection is IList list and not Array { Rank: > 1 })
                    for (var i = 0; i < list.Count; i++)
                        list[i] = Counterpart(list[i], copies);
                return collection;
            default:
                return value;
        }
    }
}

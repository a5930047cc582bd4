/*
 * Flattens the scenes' node trees into one sorted list of what is painted or takes the pointer.
 * The walk hands a context of tint, clip, canvas and groups down each tree, and adds an entry for
 * each component that qualifies. Ranks count the entries already listed, so the list is cleared
 * before the walk and sorted only after it.
 */
using System.Runtime.InteropServices;

namespace Tessaroo.Platform;

/// <summary>Everything that is shown or takes the pointer, back to front.</summary>
public sealed class DrawList
{
    readonly List<Entry> entries = [];

    /// <summary>
    /// A view of the list's own storage, so it must not be kept across a rebuild.
    /// </summary>
    internal ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(entries);

    /// <summary>What the last <see cref="Rebuild"/> found to draw.</summary>
    public IEnumerable<Drawable> Drawables => entries.Select(entry => entry.Component).OfType<Drawable>();

    public void Rebuild(Scenes scenes)
    {
        entries.Clear();
        var outermost = new Context { Tint = Colour.White, TakesInput = true };
        Collect(scenes.Root, outermost);
        Collect(scenes.Lasting, outermost);
        CollectionsMarshal.AsSpan(entries).Sort();
    }

    /// <summary>
    /// The context comes by value: what a node changes reaches its children but not its siblings.
    /// </summary>
    void Collect(Node node, Context context)
    {
        if (!node.IsActiveInTree || !node.IsDrawn)
            return;
        foreach (var component in node.Components)
            if (component.IsLive)
                Inherit(component, ref context);
        // A second pass, so that a drawable gets its own node's clip or fade whatever the order of
        // the components.
        foreach (var component in node.Components)
            if (component.IsLive)
                Add(component, context);
        for (var i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i], context);
    }

    void Inherit(Component component, ref Context context)
    {
        switch (component)
        {
            case Canvas canvas:
                context.Canvas = canvas;
                break;
            // The right side is read first, so the clip from above becomes the outer one before
            // this clip replaces it.
            case Clip clip:
                (clip.Outer, context.Clip) = (context.Clip, clip);
                break;
            case FadeGroup group:
                context.Tint *= Colour.White.WithAlpha(Math.Clamp(group.Alpha, 0, 1));
                context.TakesInput &= group.TakesInput;
                context.Cover ??= group.IsCover ? group : null;
                break;
            case Composite composite:
                context.Composite ??= composite;
                break;
            case SortingGroup group:
                // The outermost group wins, ranked before anything under it is listed.
                context.Group ??= Rank((group.SortingLayer, group.SortingOrder));
                break;
            case Button button:
                context.Tint *= button.Shade;
                break;
        }
    }

    void Add(Component component, in Context context)
    {
        long rank;
        // With five entries listed, layer UI and order 3 give (2 << 56) + (3 << 22) + 5. The count
        // breaks ties in tree order, which the unstable sort would not keep, and must stay below
        // 2^22 or it spills into the order.
        if (component is Drawable drawable && drawable.Alpha * context.Tint.A > 0)
            rank = Rank(drawable.SortingWithin(context.Canvas));
        else if (component is Widget && context is { TakesInput: true, Canvas: { TakesInput: true } canvas })
            rank = Rank((canvas.SortingLayer, canvas.SortingOrder));
        else
            return;
        // Without a group, an entry's own rank places it among the groups.
        entries.Add(new Entry(component, context.Tint, context.Clip, context.Group ?? rank, rank, context.Cover,
            context.Composite));
    }

    /// <summary>Layer, order and place in the tree as one number.</summary>
    long Rank((SortingLayer Layer, int Order) sorting) =>
        ((long)sorting.Layer << 56) + ((long)sorting.Order << 22) + entries.Count;

    internal readonly record struct Entry(Component Component, Colour Tint, Clip? Clip, long GroupRank,
        long Rank, FadeGroup? Cover, Composite? Composite) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            GroupRank != other.GroupRank ? GroupRank.CompareTo(other.GroupRank) : Rank.CompareTo(other.Rank);
    }

    /// <summary>What a node inherits from those above it.</summary>
    struct Context
    {
        public Canvas? Canvas;
        public Clip? Clip;
        public long? Group;
        public Colour Tint;
        public bool TakesInput;
        public FadeGroup? Cover;
        public Composite? Composite;
    }
}

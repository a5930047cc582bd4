namespace Tessaroo.Workbench;

// What a player sees and does. A path is a list of node names, each somewhere below the one before.
public sealed partial class GameDriver
{
    public bool Shows(params string[] path) => Shown(path).Any();

    public Node Find(params string[] path) =>
        Shown(path).FirstOrDefault() ?? throw new GameFailure($"\"{string.Join('/', path)}\" is not shown in \"{Scene}\".");

    public string TextOf(params string[] path) => Find(path).AllInTree<Label>().First(label => label.IsLive).Text;

    /// <summary>Whether a tap on the middle of the node would reach a usable widget of its own.</summary>
    public bool CanTap(Node node) => WidgetOn(node) is { IsUsable: true } widget && node.Subtree().Contains(widget.Node);

    public bool CanTap(params string[] path) => Shown(path).Any(CanTap);

    public void Tap(params string[] path) => Tap(Shown(path).FirstOrDefault(CanTap) ?? Find(path));

    /// <summary>Waits until the widget can be reached, as a player would, and taps it.</summary>
    public void TapWhenReady(params string[] path)
    {
        RunUntil(() => CanTap(path), awaited: $"\"{string.Join('/', path)}\" to take a tap");
        Tap(path);
    }

    /// <summary>Taps the middle of the node. It is a failure if the node is a widget and the tap would miss it.</summary>
    public void Tap(Node node)
    {
        if (node.Find<Widget>() is not null && !CanTap(node))
            throw new GameFailure($"\"{node}\" takes no tap; the pointer meets \"{WidgetOn(node)?.Node}\".");
        TapAt(MiddleOf(node));
    }

    public void TapAt(Vector2 world)
    {
        PressAt(world);
        Release();
    }

    public void PressAt(Vector2 world)
    {
        PointAt(world);
        Engine.Input.Press();
        Step();
    }

    public void Release()
    {
        Engine.Input.Release();
        Step();
    }

    public void PointAt(Vector2 world) => Engine.Input.Move(world / Engine.Camera.CanvasScale);

    public void Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        PressAt(from);
        for (var i = 1; i <= frames; i++)
        {
            PointAt(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Release();
    }

    public static Vector2 MiddleOf(Node node) => node.ToWorld(node.Rect.Centre.WithZ()).XY();

    Widget? WidgetOn(Node node) => Engine.Input.WidgetAt(MiddleOf(node));

    IEnumerable<Node> Shown(string[] path)
    {
        Engine.Enter();
        IEnumerable<Node> roots = [Engine.Scenes.Root, Engine.Scenes.Lasting];
        return path.Aggregate(roots, (above, name) => above.SelectMany(ShownBelow).Where(node => node.Name == name));
    }

    static IEnumerable<Node> ShownBelow(Node node) =>
        node.Children.Where(child => child.IsActiveInTree).SelectMany(child => ShownBelow(child).Prepend(child));
}

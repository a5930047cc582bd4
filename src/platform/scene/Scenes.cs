namespace Tessaroo.Platform;

/// <summary>The current scene, what outlives it, and the change to the next. A scene is the template "Scenes/NAME".</summary>
public sealed class Scenes
{
    /// <summary>Nothing is drawn while the window is minimised, and a load must still end.</summary>
    const int MostFramesWaitingForPictures = 120;

    readonly Engine engine;
    string? requested;

    internal Scenes(Engine engine) => this.engine = engine;

    /// <summary>Raised between the old scene's end and the new one's creation.</summary>
    public event Action? Unloaded;

    /// <summary>Empty before the first load.</summary>
    public string Name => Root.Name;

    /// <summary>The parent of everything that ends with the scene.</summary>
    public Node Root { get; private set; } = Node.SceneRoot("");

    /// <summary>The parent of everything that survives scene loads.</summary>
    public Node Lasting { get; } = Node.SceneRoot("Lasting");

    /// <summary>Replaces the scene at the start of the next frame.</summary>
    public void Load(string name) => requested = name;

    /// <summary>
    /// Steps that load a scene, and end once it has started and the pictures its first frame asked for are ready; what
    /// the last scene freed is then handed back, while the change still hides the screen.
    /// </summary>
    public IEnumerator<Wait> LoadAsync(string name)
    {
        Load(name);
        yield return Wait.Until(() => requested is null);
        yield return Wait.Frame;
        // What its first frame asked for: a member that grows in or swells asks a new size now and then, which would keep
        // the cover up, and a size already made stands in for it meanwhile.
        var first = engine.Painter.FramesPainted;
        for (var waited = 0; engine.Painter.IsMaking(first) && waited < MostFramesWaitingForPictures; waited++)
            yield return Wait.Frame;
        engine.ReturnFreedMemory?.Invoke();
    }

    /// <summary>
    /// Has pictures that <paramref name="drawable"/> may show later made in the background, at the size it would draw
    /// them now, so that the frame that first shows one does not wait for it. Asked while the scene loads, they are
    /// ready before its cover lifts.
    /// </summary>
    public void Foresee<T>(T drawable, params IEnumerable<Sprite> sprites) where T : Drawable, IShowsSprite
    {
        foreach (var sprite in sprites)
            engine.Painter.Foresee(drawable, sprite);
    }

    /// <summary>As <see cref="Foresee{T}"/>, the pictures that the drawables under <paramref name="node"/>, hidden ones too, show now.</summary>
    public void Foresee(Node node)
    {
        foreach (var shows in node.AllInTree<IShowsSprite>())
            if (shows.Sprite is { } sprite)
                engine.Painter.Foresee((Drawable)shows, sprite);
    }

    /// <summary>Every such component of the game, hidden ones included.</summary>
    public IEnumerable<T> All<T>() where T : class => Root.AllInTree<T>().Concat(Lasting.AllInTree<T>());

    internal void Advance()
    {
        if (requested is { } name)
            Replace(name);
    }

    // Apart, as the lambda's captures would be made at every frame's call, with or without a scene to load.
    void Replace(string name)
    {
        requested = null;
        Root.DestroyNow();
        engine.ForgetDestroyed();
        Root = Node.SceneRoot(name);
        engine.Painter.ExpectNewPictures();
        engine.Camera.HalfHeight = Camera.DefaultHalfHeight;
        foreach (var listener in Delegate.EnumerateInvocationList(Unloaded))
            Log.Guard(listener);
        Log.Guard(() => Templates.Create($"Scenes/{name}", Root));
    }

    internal void Clear()
    {
        Root.DestroyNow();
        Lasting.DestroyNow();
    }
}

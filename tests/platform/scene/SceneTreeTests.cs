/*
 * Builds small node trees on a Stage, advances them with Step, and reads the outcome back from the
 * nodes or from a Diary, a component that writes one word per callback. Engine.Current,
 * Camera.Main, Time and Pool are reached through static members, so a Stage has to exist before
 * they are used, and the engine stepped last is the current one. The template at the end serves
 * both the scene load and the pool. The garbage tests run their action once or step the stage
 * before they measure, which keeps one-off allocations out of the count.
 */
namespace Tessaroo.Platform.Tests;

/// <summary>
/// Classes that share an xunit collection do not run at the same time as one another.
/// </summary>
[Collection(nameof(Garbage))]
public sealed class SceneTreeTests
{
    [Fact]
    public void A_component_lives_through_its_steps_in_order_and_only_while_shown()
    {
        using var stage = new Stage();
        var diary = new Diary();
        // Hidden before it joins the tree, so the first step leaves the diary empty: even
        // OnCreated waits until the node is first shown.
        var parent = stage.Root.AddChild(new Node("Parent", new Node("Child").With(diary)).Hidden());
        stage.Step();
        Assert.Empty(diary.Lines);

        parent.SetActive(true);
        stage.Step();
        parent.SetActive(false);
        stage.Step();
        // Destroy takes effect late in the next step, so the diary gets one more frame and late
        // before disabled and destroyed. OnStarted does not come again on the second showing, and
        // the second step proves that nothing is written after destroyed.
        parent.SetActive(true);
        parent.Destroy();
        stage.Step(2);
        Assert.Equal("created enabled started frame late disabled enabled frame late disabled destroyed",
            string.Join(' ', diary.Lines));
    }

    [Fact]
    public void A_scene_load_ends_the_old_scene_spares_what_was_kept_and_then_hands_back_what_the_old_one_freed()
    {
        List<string> returnedIn = [];
        // The callback notes the scene's name at the moment it runs, so a single "Next" in the
        // list proves both that memory went back once and that the new scene had already taken
        // over.
        using var stage = new Stage(returnFreedMemory: () => returnedIn.Add(Engine.Current.Scenes.Name));
        var kept = new Node("Kept").With(new Diary());
        kept.KeepAcrossScenes();
        var unloads = 0;
        stage.Engine.Scenes.Unloaded += () => unloads++;

        // The load runs on a component of the kept node. KeepAcrossScenes has to come first,
        // because the load destroys what was not kept, as it does stage.Screen.
        var load = kept.Get<Diary>().Run(stage.Engine.Scenes.LoadAsync("Next"));
        stage.Step(3);

        Assert.Equal((false, 1, true, false), (load.IsRunning, unloads, stage.Screen.IsDestroyed, kept.IsDestroyed));
        Assert.Contains("started", stage.Root.Child("Next")!.Get<Diary>().Lines);
        Assert.Equal(["Next"], returnedIn);
    }

    [Fact]
    public void A_missing_template_and_a_failing_step_are_mistakes_that_spare_the_frame()
    {
        using var stage = new Stage();
        // An unknown name is noted in stage.Mistakes and does not throw here.
        Templates.Create("Nowhere");
        var diary = new Diary();
        // Failing stands before the diary on the same node, so a "frame" in the diary shows that
        // the exception stopped neither the node's other components nor the step.
        stage.Root.AddChild(new Node("Both").With(new Failing(), diary));
        stage.Step();

        Assert.Collection(stage.Mistakes, first => Assert.Contains("Nowhere", first), second => Assert.Contains("boom", second));
        Assert.Contains("frame", diary.Lines);
        stage.Mistakes.Clear();
    }

    /// <summary>
    /// The comparison has no tolerance, and angles must come back between 0 and 360: 315 may not
    /// return as -45, nor 270.5 as -89.5.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(0, 180, 345)]
    [InlineData(315, 270.5f, 20)]
    public void Angles_read_back_as_they_were_set(float x, float y, float z)
    {
        using var stage = new Stage();
        var node = new Node("Card") { EulerAngles = new Vector3(x, y, z) };
        Assert.Equal(new Vector3(x, y, z), node.EulerAngles);
    }

    [Fact]
    public void A_node_follows_its_parent_and_keeps_its_place_when_handed_to_another()
    {
        using var stage = new Stage();
        var child = new Node("Child").At(1, 0);
        var parent = new Node("Parent", child).Scaled(2);
        // The parent's scale of 2 doubles the child's offset of 1.
        AssertNear(new Vector3(2, 0, 0), child.Position);

        // The quarter turn takes the scaled offset (2, 0) to (0, 2), and the parent's place (5, 5)
        // makes it (5, 7).
        parent.At(5, 5).Turned(90);
        AssertNear(new Vector3(5, 7, 0), child.Position);

        // The world place, scale and angle must survive the move, so the local ones have to be
        // worked out anew: a world scale of 2 under a parent of 0.5 needs a local 4, and 90
        // degrees under 30 needs 60.
        child.SetParent(new Node("Other").At(-3, 1).Turned(30).Scaled(0.5f));
        AssertNear(new Vector3(5, 7, 0), child.Position);
        AssertNear(new Vector3(2), child.WorldScale);
        Assert.Equal(90, child.EulerAngles.Z, 2);
    }

    [Fact]
    public void Anchored_rectangles_follow_their_parent_and_the_canvas_follows_the_camera()
    {
        using var stage = new Stage();
        var corner = stage.Screen.AddChild(new Node("Corner").Anchored(Anchor.TopRight));
        var inner = new Node("Inner").Stretched(left: 10, top: 20, right: 30, bottom: 40);
        // The second Sized comes after the inner node is attached, so its size must be taken from
        // 400 by 200: 400 - 10 - 30 = 360 wide and 200 - 20 - 40 = 140 high. With the pivot at the
        // bottom left, its lower corner lies at the left and bottom insets, (10, 40).
        new Node("Outer", inner).Sized(200, 100).Pivoted(Anchor.BottomLeft).Sized(400, 200);
        // Set after the corner was anchored, so the canvas has to follow: half a height of 9 puts
        // the top right corner at (16, 9).
        Camera.Main.HalfHeight = 9;

        AssertNear(new Vector3(16, 9, 0), corner.Position);
        Assert.Equal(new Vector2(360, 140), inner.Size);
        AssertNear(new Vector3(10, 40, 0), inner.ToWorld(inner.Rect.Min.WithZ()));
    }

    [Fact]
    public void A_copy_refers_to_its_own_parts_and_shares_no_lists()
    {
        using var stage = new Stage();
        var fill = new Node("Fill").Stretched();
        var bar = stage.Screen.AddChild(new Node("Bar", fill).Sized(100, 10)
            .With(new Slider { Fill = fill, Value = 0.5f }, new Button()));

        // The slider in the copy must point at the copied Fill. If it still held the original,
        // setting its value to 1 would widen the first bar's fill from 50 to 100.
        var copy = bar.Copy(stage.Screen);
        copy.Get<Slider>().Value = 1;
        copy.Get<Button>().Listeners.Add(() => { });

        Assert.Equal((50, 100), (fill.Size.X, copy.Child("Fill")!.Size.X));
        Assert.Empty(bar.Get<Button>().Listeners);
    }

    [Fact]
    public void The_pool_hands_an_instance_out_again_only_once_it_is_back()
    {
        using var stage = new Stage();
        Node Spawn() => Pool.Spawn("Scenes/Next", stage.Root, Vector3.One);
        var first = Spawn();
        Assert.NotSame(first, Spawn());
        Pool.Despawn(first);
        // Returned twice on purpose: if the pool kept two entries for it, the next two spawns
        // would hand out the same node.
        Pool.Despawn(first);

        Assert.Same(first, Spawn());
        Assert.NotSame(first, Spawn());
        Assert.True(first.IsActiveInTree);
    }

    [Fact]
    public void A_frame_with_nothing_to_do_makes_no_garbage()
    {
        const int Frames = 600;
        using var stage = new Stage();
        stage.Screen.AddChild(new Node("Picture").With(new SpriteRenderer()));
        // Lets the new picture go through its first frames before the count begins.
        stage.Step(2);

        var perFrame = Garbage.BytesAFrame(Frames, () => stage.Step(Frames));

        // Not quite none: a collection set off elsewhere may charge this thread with the rest of its allocation buffer.
        Assert.True(perFrame <= 16, $"{perFrame:0.#} bytes a frame");
    }

    // A flying card turns its sides and its shadow on and off.
    [Fact]
    public void Turning_a_node_with_pictures_off_and_on_makes_no_garbage()
    {
        const int Frames = 60;
        using var stage = new Stage();
        var side = stage.Root.AddChild(new Node("Side", new Node("Print").With(new SpriteRenderer()))
            .With(new SpriteRenderer()));
        void Turn(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                side.SetActive(!side.IsActive);
                stage.Step();
            }
        }
        // Goes once off and once on before measuring. An even number of turns leaves the side
        // shown, so both measurements start from the same state.
        Turn(2);

        // The cost of stepping alone, which the turning run must match exactly for SetActive to
        // count as free.
        var bare = Garbage.BytesAFrame(Frames, () => stage.Step(Frames));
        var turning = Garbage.BytesAFrame(Frames, () => Turn(Frames));

        Assert.Equal(bare, turning);
    }

    [Fact]
    public void Casts_respect_turned_boxes_and_find_the_topmost()
    {
        using var stage = new Stage();
        BoxCollider Card(float x, float degrees, int order) => stage.Root
            .AddChild(new Node("Card").At(x, 0).Turned(degrees).With(new SpriteRenderer { SortingOrder = order }))
            .Add(new BoxCollider { Size = new Vector2(1, 3) });
        // The upper card covers x from -0.5 to 0.5 and y from -1.5 to 1.5. The lower one lies on
        // its side and covers x from -0.5 to 2.5 and y from -0.5 to 0.5, so both contain the
        // origin and the sorting order decides.
        var (upper, lower) = (Card(0, 0, order: 12), Card(1, 90, order: 1));

        Assert.Same(upper, BoxCollider.PointCast(Vector2.Zero));
        Assert.Same(lower, BoxCollider.PointCast(new Vector2(2.4f, 0)));
        // Inside the lower card's box if its turn were ignored, but outside it once turned.
        Assert.Null(BoxCollider.PointCast(new Vector2(1, 1)));
        // Turned by 45 degrees, the unit box reaches 0.71 down from 1.1 to 0.39, below the card's
        // upper edge at 0.5. Unturned it stops at 0.6 and misses.
        Assert.Equal([lower], BoxCollider.BoxCast(new Vector2(2, 1.1f), Vector2.One, 45));
        Assert.Empty(BoxCollider.BoxCast(new Vector2(2, 1.1f), Vector2.One, 0));
        upper.Enabled = false;
        Assert.Same(lower, BoxCollider.PointCast(Vector2.Zero));
    }

    [Fact]
    public void A_node_shown_hidden_or_destroyed_as_another_is_reaches_every_component_of_both()
    {
        using var stage = new Stage();
        var other = stage.Root.AddChild(new Node("Other").With(new Diary()).Hidden());
        // Later stands after Switch, so Switch changes the other tree before the same change has
        // reached this diary.
        var later = new Diary();
        var parent = stage.Root.AddChild(new Node("Parent", new Node("Switch").With(new Switch(other)),
            new Node("Later").With(later)).Hidden());

        // No step lies between these calls, so both diaries must show each change in turn, while
        // started waits for the step.
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        parent.Destroy();
        stage.Step();

        Assert.Equal("created enabled disabled enabled started frame late disabled destroyed", string.Join(' ', later.Lines));
        // The last word is enabled because OnDestroyed shows the other node again after the frame
        // callbacks of that step are over.
        Assert.Equal("created enabled disabled enabled started frame late disabled enabled",
            string.Join(' ', other.Get<Diary>().Lines));
    }

    // Every tap casts over the whole scene; of two cards drawn alike, the later in the scene is on top.
    [Fact]
    public void A_cast_at_a_tap_makes_no_garbage()
    {
        const int Casts = 500;
        using var stage = new Stage();
        Node Card(float x) => stage.Root.AddChild(new Node("Card", new Node("Back",
            new Node("Print").With(new SpriteRenderer())).With(new SpriteRenderer())).At(x, 0)
            .With(new BoxCollider { Size = new Vector2(1, 3) }));
        var cards = Enumerable.Range(0, 20).Select(i => Card(i * 0.5f)).ToList();
        void Cast()
        {
            // Cards are 1 wide and 0.5 apart, so x = 4.2 falls on cards 8 (3.5 to 4.5) and 9 (4 to
            // 5), and the later one must win.
            for (var i = 0; i < Casts; i++)
                Assert.Same(cards[9].Get<BoxCollider>(), BoxCollider.PointCast(new Vector2(4.2f, 0)));
        }
        Cast();

        var perCast = Garbage.BytesAFrame(Casts, Cast);

        Assert.True(perCast <= 8, $"{perCast:0.#} bytes a cast");
    }

    [Fact]
    public void Two_games_on_one_thread_keep_their_own_time_save_and_single_instances()
    {
        using var first = new Stage();
        using var second = new Stage();
        first.Step(3);
        // Engine.Current is the first game here, since it stepped last. Stepping the second makes
        // that one current, with its own frame count of 1, no coins and an empty list.
        Engine.Current.Preferences.SetInt("coins", 5);
        Engine.Current.Single<List<int>>().Add(1);
        second.Step();

        Assert.Equal((1, 0), (Time.Frame, Engine.Current.Preferences.GetInt("coins")));
        Assert.Empty(Engine.Current.Single<List<int>>());
    }

    [Template("Scenes/Next")]
    static Node NextScene() => new Node("Next").With(new Diary());

    /// <summary>
    /// Compares by distance, because turning and scaling round the floats.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual}");

    sealed class Failing : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    /// <summary>Shows another node while it is shown, and once more as it goes.</summary>
    sealed class Switch(Node other) : Component
    {
        protected override void OnEnabled() => other.SetActive(true);
        protected override void OnDisabled() => other.SetActive(false);
        protected override void OnDestroyed() => other.SetActive(true);
    }

    /// <summary>
    /// Tests compare the joined words exactly, so a word added here or a changed order of callbacks
    /// alters their expected strings.
    /// </summary>
    sealed class Diary : Component
    {
        public List<string> Lines { get; } = [];

        protected override void OnCreated() => Lines.Add("created");
        protected override void OnEnabled() => Lines.Add("enabled");
        protected override void OnStarted() => Lines.Add("started");
        protected override void OnFrame() => Lines.Add("frame");
        protected override void OnLateFrame() => Lines.Add("late");
        protected override void OnDisabled() => Lines.Add("disabled");
        protected override void OnDestroyed() => Lines.Add("destroyed");
    }
}

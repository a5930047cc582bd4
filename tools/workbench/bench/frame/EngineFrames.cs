/*
 * Builds the busy scene once as a tree of nodes, then lets each Frame step the engine by the given
 * seconds and draw what it finds. Sizes, places and angles come from BusyScene: cards are scaled
 * into the world, while sparks and labels hang under a screen canvas in canvas units. Mistakes the
 * engine logs are thrown, so a faulty scene ends the run instead of yielding a figure.
 */
using System.Numerics;
using SkiaSharp;
using Tessaroo.Platform;

namespace Tessaroo.Workbench;

/// <summary>The busy scene as nodes and components, stepped and drawn by the engine.</summary>
sealed class EngineFrames : IFrameMaker
{
    readonly Engine engine = new(new EngineOptions { Templates = typeof(EngineFrames).Assembly, Log = FailOnMistake });

    public EngineFrames()
    {
        // One burst with an hour's lifetime: 900 frames of a sixtieth of a second are only 15
        // seconds, so the number of sparks holds throughout.
        var sparks = new ParticleEmitter(new ParticleStyle
        {
            Sprites = [BusyScene.Spark],
            Burst = BusyScene.Sparks,
            Area = BusyScene.SparkArea,
            Size = BusyScene.SparkSize,
            Spin = BusyScene.SparkSpin,
            Lifetime = (float)TimeSpan.FromHours(1).TotalSeconds,
        });
        engine.Scenes.Root
            .Holding(new Node("Backdrop").With(new SpriteRenderer(BusyScene.Backdrop) { FillsView = true }))
            .Holding(Enumerable.Range(0, BusyScene.Cards).Select(Card))
            .Holding(Canvas.Screen("Hud", 0)
                .Holding(new Node("Sparks").With(sparks))
                .Holding(Enumerable.Range(0, BusyScene.Labels).Select(Label)));
    }

    public IReadOnlyList<SKRectI> Frame(SKSurface surface, SKRect view, Retained left, float seconds)
    {
        engine.Step(seconds);
        return engine.Draw(surface, view, left);
    }

    public void Dispose() => engine.Dispose();

    static void FailOnMistake(LogLevel level, string message)
    {
        if (level == LogLevel.Mistake)
            throw new InvalidOperationException(message);
    }

    static Node Card(int index)
    {
        // Both the place and the size need this factor; scaling one alone would change how far the
        // cards overlap.
        var scale = Camera.Main.CanvasScale;
        return new Node("Card") { LocalPosition = new Vector3(BusyScene.CardAt(index) * scale, 0) }
            .With(new SpriteRenderer(BusyScene.Card) { Size = BusyScene.CardSize * scale }, new Sway(index));
    }

    static Node Label(int index) =>
        new Node("Label") { SizeDelta = BusyScene.LabelSize, AnchoredPosition = BusyScene.LabelAt(index) }
            .With(new Label(BusyScene.LabelStyle, BusyScene.LabelText(index)));

    sealed class Sway(int index) : Component
    {
        /// <summary>
        /// Set from the game's total time, not added to, so the angle stays within 10 degrees
        /// either way whatever the frame's length.
        /// </summary>
        protected override void OnFrame() => Node.LocalEulerAngles = new Vector3(0, 0, BusyScene.CardAngle(index, Time.Game));
    }
}

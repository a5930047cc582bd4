using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tessaroo.Game.Tests;

public sealed class LeftSceneTests
{
    // Whatever outlives a scene (the player's data, published managers, the painter's caches) must let go of its nodes, or
    // every visit stays in memory.
    [Theory]
    [InlineData("Home", PlayScene.StageScene)]
    [InlineData(PlayScene.StageScene, "Home")]
    public void A_scene_that_was_left_is_not_kept(string left, string next)
    {
        using var game = new GameSetup().AtHome();
        using var surface = SKSurface.Create(new SKImageInfo(640, 360));
        game.Stepped += _ => game.Engine.Draw(surface, new SKRect(0, 0, 640, 360), Retained.OnSurface);
        Visit(game, left);
        var scene = Remember(game);
        Visit(game, next);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(scene.IsAlive, $"{left} is still held");
        Assert.Empty(game.Errors);
    }

    static void Visit(GameDriver game, string scene)
    {
        if (game.Scene == scene)
            return;
        MySceneManager.Instance.LoadScene(scene);
        game.AwaitScene(scene);
        game.Run(1);
    }

    // Apart, so that no local of the test keeps the scene alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Remember(GameDriver game) => new(game.Engine.Scenes.Root);
}

/*
 * Starts the game, waits a second and returns it right after tapping btnCount.
 */
namespace Tessaroo.Workbench;

sealed class SamplerGallery : IGallery
{
    public IEnumerable<Screen> Screens() => [new("sampler", setup =>
    {
        var game = new GameDriver(setup);
        game.Run(1);
        game.Tap("btnCount");
        return game;
    })];
}

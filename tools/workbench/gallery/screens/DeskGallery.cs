/*
 * Shows the sample layouts as dealt, one deal under way, and one level just after its last card is
 * tapped. Each stage function starts its own game and stops it at a fixed time.
 */
namespace Tessaroo.Workbench;

/// <summary>The hand-made layouts as they are dealt, and one of them on its way to a win.</summary>
sealed class DeskGallery : IGallery
{
    const int StagesApart = 3;

    public IEnumerable<Screen> Screens()
    {
        // Layouts get stages 1, 4, 7 and so on, so the number depends on a layout's place in the
        // list.
        foreach (var (index, path) in Autoplay.Layouts("Levels/Samples/").Index())
            yield return new($"desk-{Path.GetFileName(path).ToLowerInvariant()}",
                setup => GameDriver.OnLevel(GameManager.LoadLevel(path), setup, stage: 1 + index * StagesApart));
        yield return new("desk-deal", setup =>
        {
            var game = GameDriver.Dealing(GameManager.LoadLevel("Levels/Samples/Plain"), setup);
            game.Run(0.8f);
            return game;
        });
        yield return new("desk-summary", setup =>
        {
            var level = new LevelConfig { drawCount = 14, minStreak = 3, maxStreak = 5 };
            // The desk holds a single card, so one tap is enough to finish it.
            level.listLayerDatas.Add(new() { listCardDatas = [new() { type = CardType.TORNADO }] });
            var game = GameDriver.OnLevel(level, setup, stage: 8);
            game.Tap(game.Desk.DeskCards[0]);
            game.Run(1.75f);
            return game;
        });
    }
}

/*
 * Stages each screen of IGallery.All by name as its own test case and rebuilds the draw list,
 * which must contain something and no label whose text overflows.
 */
namespace Tessaroo.Game.Tests;

public class GalleryTests
{
    public static TheoryData<string> Screens => [.. IGallery.All().Select(screen => screen.Name)];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_can_be_reached_and_its_texts_fit(string name)
    {
        using var game = IGallery.All().Single(screen => screen.Name == name).Stage(new GameSetup());
        game.Engine.DrawList.Rebuild(game.Engine.Scenes);
        Assert.NotEmpty(game.Engine.DrawList.Drawables);
        Assert.Empty(game.Engine.DrawList.Drawables.OfType<Label>().Where(label => label.Layout.Overflows)
            .Select(label => label.Text));
    }
}

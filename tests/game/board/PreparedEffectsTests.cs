/*
 * Checks that effects and reward cards are built during loading and that play then uses those same
 * nodes. Each test notes the inactive nodes after loading, sets off the play that needs them, and
 * compares node identities afterwards.
 */
namespace Tessaroo.Game.Tests;

public class PreparedEffectsTests
{
    // Building an effect in play leaves kilobytes to the collector; the pool is emptied at every change of scene.
    [Fact]
    public void The_effects_that_a_desk_sets_off_are_made_while_it_loads_and_shown_from_the_pool()
    {
        using var game = TestGame.OnDesk(open: "7H", desk: ["8S:ICE", "TORNADO", "2S", "3C"], pile: ["2C", "3C"]);
        var loaded = Effects(game);
        Assert.Equal(["IceParticle", "TornadoFX"], loaded.Select(node => node.Name).Order());
        Assert.All(loaded, node => Assert.False(node.IsActive));

        game.Play("8S");
        var ice = loaded.Single(node => node.Name == "IceParticle");
        Assert.True(ice.IsActiveInTree);
        game.Play("TORNADO", "2S");
        Assert.True(loaded.Single(node => node.Name == "TornadoFX").IsActiveInTree);

        // An effect built during play would add a node to the set and fail here.
        Assert.Equal(loaded, Effects(game));
        Assert.Empty(game.Errors);
    }

    // A card built in play leaves some 8 KB to the collector.
    [Fact]
    public void The_cards_of_a_streak_s_reward_are_built_while_the_level_loads_and_dealt_from_them()
    {
        const int Most = GameConfig.SameSuitMultiReward;
        using var game = TestGame.OnDesk(open: "7H", desk: ["3C"]);
        var built = game.Desk.DrawArea.Children.Where(node => !node.IsActive && node.Find<CardController>() is not null).ToList();
        // One batch of Most serves the normal cards and another the wild ones.
        Assert.Equal(2 * Most, built.Count);

        game.Desk.SpawnRewardNormalCards(Most, Vector3.Zero);
        game.Desk.SpawnRewardWildCard(Most, Vector3.Zero);
        game.SettleDesk();

        // Keeps the pile cards whose nodes were built ahead; a count of 2 * Most means that every
        // one of them was dealt.
        var dealt = game.Desk.DrawCards.Select(card => card.Node).Intersect(built).ToList();
        Assert.Equal(2 * Most, dealt.Count);
        Assert.All(dealt, node => Assert.True(node.IsActiveInTree));
        Assert.Equal(Most, game.Desk.DrawCards.Count(card => card.Type == CardType.WILD));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// A node turns up once for each of its components, and the set keeps it once.
    /// </summary>
    static HashSet<Node> Effects(GameDriver game) =>
    [
        .. game.Engine.Scenes.All<Component>().Select(part => part.Node)
            .Where(node => node.Name is "IceParticle" or "TornadoFX"),
    ];
}

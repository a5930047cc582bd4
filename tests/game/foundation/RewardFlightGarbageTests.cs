/*
 * Flies two reward icons over and over and checks that repeat flights allocate nothing, land on
 * the last point of their path and leave no icon showing. One round starts both flights and steps
 * enough frames for them to finish; the same local function serves the warm-up and the measured
 * rounds.
 */
using Tessaroo.Platform.Tests;

namespace Tessaroo.Game.Tests;

[Collection(nameof(Garbage))]
public class RewardFlightGarbageTests
{
    // A coin card taken and a streak's reward each send an icon to its counter; the pool hands the same icons out again.
    [Fact]
    public void A_reward_flown_again_makes_no_garbage_and_lands_where_its_path_ends()
    {
        const int Rounds = 16, FramesARound = 150;
        using var game = GameDriver.Started();
        var effects = game.Show(new Node("RewardEffect")).Add<RewardEffectController>();
        Vector3 from = new(0, -3, 0), to = new(-6, 4, 0);
        var landings = 0;
        Action landed = () => landings++;
        void Round()
        {
            effects.RunEffectRightAway(RewardKey.COIN, 1, landed, [from, from + new Vector3(2, 2, 0), to]);
            effects.RunEffectRightAway(RewardKey.TRAVEL_TICKET, 1, landed, [from, to - new Vector3(3, 0, 0), to]);
            game.Step(FramesARound);
        }

        // The first round runs unmeasured, so the icons it creates don't count as garbage.
        Round();
        var bytes = Garbage.BytesARound(Rounds, Round, () => game.Step(FramesARound * Rounds));

        Assert.True(bytes <= 0, $"{bytes:0} bytes a round");
        var icons = effects.Node.Children;
        // Two landings in each of 17 rounds make 34, yet only two icons exist.
        Assert.Equal((2 * (Rounds + 1), 2), (landings, icons.Count));
        Assert.All(icons, icon => Assert.True(Vector3.Distance(to, icon.Position) < 1e-3f, $"{icon.Position}"));
        Assert.False(effects.HasEffect || game.Shows("FlyingIcon"));
        Assert.Empty(game.Errors);
    }
}

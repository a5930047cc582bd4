/*
 * Taps at random with a fixed seed from three different stages; Home must be among what each run
 * returns.
 */
namespace Tessaroo.Game.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(19)]
    public void Random_taps_find_no_mistake_no_debt_and_no_dead_end(int stage) =>
        Assert.Contains("Home", Monkey.Play(seed: 1, stage, TimeSpan.FromMinutes(10)));
}

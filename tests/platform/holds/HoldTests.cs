/*
 * Checks that a hold counted by Holds goes when whatever took it ends: a routine, a node, or the
 * caller that releases it. Routines hold in two ways here, by steps wrapped with Holding and by a
 * using inside the iterator, and both must let go however the routine ends.
 */
namespace Tessaroo.Platform.Tests;

public sealed class HoldTests
{
    [Theory]
    [InlineData("ends")]
    [InlineData("stop")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void Holds_of_a_routine_go_however_it_ends(string how)
    {
        using var stage = new Stage();
        var (holds, host) = (new Holds(), new Node("Host"));
        var parent = stage.Root.AddChild(new Node("Parent", host));
        var widget = host.Add<Widget>();
        var held = widget.Run(Pause(0.5f).Holding(holds));
        var scoped = widget.Run(Scoped(holds, Pause(0.5f)));
        stage.Step(2);
        Assert.Equal(2, holds.Count);

        // Hiding and destroying act on the parent, so the widget's routines have to end through an
        // ancestor; the destroyed case takes one more step before the count is read.
        Action end = how switch
        {
            "ends" => () => stage.Step(64),
            "stop" => () => { held.Stop(); scoped.Stop(); }
            ,
            "hide" => () => parent.SetActive(false),
            _ => () => { parent.Destroy(); stage.Step(); }
            ,
        };
        end();

        Assert.False(holds.IsHeld);
        Assert.Empty(stage.Mistakes);
    }

    [Theory]
    [InlineData("hide the host")]
    [InlineData("hide a parent")]
    [InlineData("destroy")]
    public void A_hold_on_a_node_goes_with_the_node(string how)
    {
        using var stage = new Stage();
        var holds = new Holds();
        var host = new Node("Host");
        var parent = stage.Root.AddChild(new Node("Parent", host));
        holds.Take(host);
        holds.Take(host);
        var other = holds.Take(stage.Root);

        Action end = how switch
        {
            "hide the host" => () => host.SetActive(false),
            "hide a parent" => () => parent.SetActive(false),
            _ => () => { parent.Destroy(); stage.Step(); }
            ,
        };
        end();

        // Three were taken; the two on the host are gone and the one on the root stays.
        Assert.Equal(1, holds.Count);
        Assert.True(other.IsHeld);
    }

    [Fact]
    public void A_hold_is_released_once_and_a_hidden_host_holds_nothing()
    {
        using var stage = new Stage();
        var holds = new Holds();
        var changes = new List<bool>();
        holds.Changed += () => changes.Add(holds.IsHeld);
        var hidden = stage.Root.AddChild(new Node("Hidden"));
        hidden.SetActive(false);
        // The hold comes back already not held, and the list of changes at the end shows that it
        // raised no Changed either.
        Assert.False(holds.Take(hidden).IsHeld);

        var (first, second) = (holds.Take(), holds.Take());
        first.Release();
        first.Dispose();
        // Let go twice, by Release and by Dispose, the first hold still lowers the count only from
        // 2 to 1.
        Assert.Equal(1, holds.Count);
        second.Dispose();

        Assert.Equal(0, holds.Count);
        // Changed comes as the count leaves zero and as it returns there; going from 1 to 2 and
        // back to 1 adds no entry.
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_routine_that_never_started_takes_no_hold()
    {
        using var stage = new Stage();
        var holds = new Holds();
        var hidden = stage.Root.AddChild(new Node("Hidden"));
        hidden.SetActive(false);

        hidden.Add<Widget>().Run(Pause(1).Holding(holds));

        Assert.Equal(0, holds.Count);
    }

    static IEnumerator<Wait> Pause(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    static IEnumerator<Wait> Scoped(Holds holds, IEnumerator<Wait> steps)
    {
        // Taken when the iterator is first moved, not when Scoped is called, and released when it
        // finishes or is disposed in the middle of its wait.
        using var hold = holds.Take();
        yield return Wait.For(steps);
    }
}

/*
 * Checks the rules for moving a component from one state to the next, first on the ComponentStates
 * functions alone and then on a component in a running scene. The theories write a life as words
 * separated by spaces, and Run applies the matching function for each word, beginning with New. A
 * life that is not allowed must end in an exception.
 */
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class ComponentStateTests
{
    private static readonly Dictionary<string, Func<ComponentState, ComponentState>> Moves = new()
    {
        ["create"] = ComponentStates.Create,
        ["live"] = ComponentStates.GoLive,
        ["unlive"] = ComponentStates.LeaveLive,
        ["start"] = ComponentStates.Start,
        ["destroy"] = ComponentStates.Destroy,
    };

    /// <summary>
    /// Each state feeds the next move: "create live" gives New, then Created, then Enabled. An
    /// exception from any move ends the run and reaches the test.
    /// </summary>
    private static ComponentState Run(string moves) =>
        moves.Split(' ').Aggregate(ComponentState.New, (state, move) => Moves[move](state));

    /// <summary>
    /// Leaving live depends on whether the first frame has run: before it the state returns to
    /// Created, after it the state becomes Disabled. Going live again from Disabled leads straight
    /// to Running, with no second start.
    /// </summary>
    [Theory]
    [InlineData("create", "Created")]
    [InlineData("create live", "Enabled")]
    [InlineData("create live unlive", "Created")]
    [InlineData("create live start", "Running")]
    [InlineData("create live start unlive", "Disabled")]
    [InlineData("create live start unlive live", "Running")]
    [InlineData("destroy", "Destroyed")]
    [InlineData("create live start destroy", "Destroyed")]
    public void Possible_lives_end_in_their_state(string moves, string expected) =>
        Assert.Equal(expected, Run(moves).ToString());

    [Theory]
    [InlineData("live")]                          // live before creation
    [InlineData("create create")]                 // created twice
    [InlineData("create start")]                  // a first frame while not live
    [InlineData("create live start unlive start")] // a second first frame
    [InlineData("create live live")]              // live twice
    [InlineData("create unlive")]                 // leaving live without being live
    [InlineData("destroy live")]                  // anything after destruction
    [InlineData("destroy destroy")]
    public void Impossible_moves_are_refused(string moves) =>
        Assert.Throws<InvalidOperationException>(() => Run(moves));

    [Fact]
    public void A_component_keeps_one_state_through_its_handlers()
    {
        using var f = new SceneFixture();
        Probe? probe = null;
        f.Start((f, s) => probe = f.Probe(new SceneObject("P", s), "P"));
        Assert.Equal(ComponentState.Enabled, probe!.State);
        // The first step runs the component's first frame, which takes it from Enabled to Running.
        f.Host.Step();
        Assert.Equal(ComponentState.Running, probe.State);
        probe.Enabled = false;
        Assert.Equal(ComponentState.Disabled, probe.State);
        probe.DestroyNow();
        Assert.Equal(ComponentState.Destroyed, probe.State);
    }
}

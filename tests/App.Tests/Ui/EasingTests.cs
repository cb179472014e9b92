/*
 * Checks the easing curves as plain functions and the tweens that play them over frames. The curve
 * tests call Ease directly. The tween tests call ValueTo on a scene object, step the fixture's
 * host and compare the journal of a Listener on that object, which receives the start, update and
 * end messages by name. A frame lasts 0.125 s here, so a tween of 0.5 s takes four, and the
 * expected journals depend on that.
 */
using System.Numerics;
using App.Ui.Motion;
using Engine.Scenes;
using static App.Ui.Motion.EMEasing;

namespace App.Tests.Ui;

public class EasingTests
{
    // From 10 to 30 over 2 s: the value at t = 0, d/2 and d.
    [Theory]
    [InlineData(EaseType.Linear, 10, 20, 30)]
    [InlineData(EaseType.CubicIn, 10, 12.5, 30)]
    [InlineData(EaseType.CubicOut, 10, 27.5, 30)]
    [InlineData(EaseType.CubicInOut, 10, 20, 30)]
    [InlineData(EaseType.BounceIn, 10, 14.6875, 30)]
    [InlineData(EaseType.BounceOut, 10, 25.3125, 30)]
    [InlineData(EaseType.BounceInOut, 10, 20, 30)]
    [InlineData(EaseType.ElasticIn, 10, 9.6875, 30)]
    [InlineData(EaseType.ElasticOut, 10, 30.3125, 30)]
    public void Each_ease_starts_at_the_start_passes_its_midpoint_and_lands_on_the_end(EaseType type, float atStart, float atHalf, float atEnd)
    {
        // The arguments are start, end, elapsed time and duration. Halfway, CubicIn has covered
        // 0.5³ = 0.125 of the distance: 10 + 20 × 0.125 = 12.5. The elastic eases leave the range
        // between the ends: ElasticIn dips to 9.6875, ElasticOut rises to 30.3125.
        Assert.Equal(atStart, Ease(type, 10, 30, 0, 2), 4);
        Assert.Equal(atHalf, Ease(type, 10, 30, 1, 2), 4);
        Assert.Equal(atEnd, Ease(type, 10, 30, 2, 2), 4);
    }

    /// <summary>
    /// From 0 to 1 over 1 s the result is the bare curve. At 0.2 it is 7.5625 × 0.2² = 0.3025.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3025f)]   // first arc of the bounce
    [InlineData(0.95f, 0.984531f)] // last arc
    public void Bounce_out_follows_its_arcs(float u, float expected) =>
        Assert.Equal(expected, Ease(EaseType.BounceOut, 0, 1, u, 1), 4);

    /// <summary>Journals every message its object receives.</summary>
    private sealed class Listener : Component
    {
        public readonly List<string> Heard = [];

        /// <summary>
        /// A tween's callback is written as message, id, float and the vector's X; any other
        /// argument as its own text. "Update m1 0.25 0" is thus a float tween whose vector stays at
        /// zero.
        /// </summary>
        protected override void OnMessage(string name, object? argument) =>
            Heard.Add(argument is EMEasingCallback c ? $"{name} {c.id} {c.floatValue} {c.vector3Value.X}" : $"{name} {argument}");
    }

    /// <summary>
    /// The listener is on the target before any tween is made, so it misses no message. The caller
    /// has to dispose the fixture.
    /// </summary>
    private static (MotionFixture fixture, SceneObject target, Listener listener) Target()
    {
        SceneObject? target = null;
        var fixture = new MotionFixture().Start(f => target = new SceneObject("Target", f.Canvas));
        return (fixture, target!, target!.AddComponent<Listener>());
    }

    [Fact]
    public void A_tween_starts_within_the_call_updates_each_frame_and_ends_with_its_end_values()
    {
        var (fixture, target, listener) = Target();
        using var _ = fixture;
        var id = ValueTo(target, "m1", EaseType.Linear, 0f, 1f, 0.5f, 0, "Start", "Update", "End");
        // The start message is sent inside ValueTo, before any frame has run.
        Assert.Equal(["Start m1"], listener.Heard);
        Assert.Contains(tweens, t => t.id == id);

        fixture.Host.Step(4);
        Assert.Equal(["Start m1", "Update m1 0.25 0", "Update m1 0.5 0", "Update m1 0.75 0", "Update m1 1 0", "End m1"], listener.Heard);
        Assert.DoesNotContain(tweens, t => t.id == id);
        // The component that ran the tween is gone from the target once its last tween has ended.
        Assert.Null(target.GetComponent<EMEasing>());
    }

    [Fact]
    public void A_delayed_tween_starts_in_the_first_frame_at_its_delay()
    {
        var (fixture, target, listener) = Target();
        using var _ = fixture;
        ValueTo(target, "m1", EaseType.Linear, Vector3.Zero, Vector3.One, 1, 0.5f, "Start", null, "End");
        // Three frames make 0.375 s, still short of the 0.5 s delay; the fourth reaches it
        // exactly.
        fixture.Host.Step(3);
        Assert.Empty(listener.Heard);
        fixture.Host.Step();
        Assert.Equal(["Start m1"], listener.Heard);
        fixture.Seconds(1);
        Assert.Equal(["Start m1", "End m1"], listener.Heard);
    }

    [Fact]
    public void Stopping_the_tweens_of_an_object_leaves_those_of_other_objects_running()
    {
        var (fixture, target, listener) = Target();
        using var _ = fixture;
        var other = new SceneObject("Other", fixture.Canvas).AddComponent<Listener>();
        ValueTo(target, "a", EaseType.Linear, 0f, 1f, 1, 0, null, null, "End");
        ValueTo(target, "b", EaseType.Linear, 0f, 1f, 1, 0, null, null, "End");
        ValueTo(other.Object, "c", EaseType.Linear, 0f, 1f, 1, 0, null, null, "End");

        // A stopped tween sends no end message, so a and b stay silent although their full second
        // passes.
        StopTween(target);
        fixture.Seconds(1);
        Assert.Empty(listener.Heard);
        Assert.Equal(["End c"], other.Heard);
    }

    [Fact]
    public void A_new_end_value_takes_effect_in_the_running_tween()
    {
        var (fixture, target, listener) = Target();
        using var _ = fixture;
        var id = ValueTo(target, "m", EaseType.Linear, 0f, 1f, 0.5f, 0, null, "Update", null);
        fixture.Host.Step();
        // The elapsed time runs on and only the end changes. After one frame the tween is at a
        // quarter; the next is at half of the way from 0 to 9, which gives 4.5, then 6.75 and 9.
        UpdateEndValue(id, 9f);
        fixture.Host.Step(3);
        Assert.Equal(["Update m 0.25 0", "Update m 4.5 0", "Update m 6.75 0", "Update m 9 0"], listener.Heard);
    }
}

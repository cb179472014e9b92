/*
 * Checks when routines run and end by writing each step with the frame it ran in and comparing the
 * whole line. Start builds a headless host whose scene holds one Owner, plus a Timeline that reads
 * that host's clock; a test starts iterators on the owner, steps frames and reads the timeline.
 * The clock shows frame 0 until the first step. Expected frames rest on 60 frames a second, so a
 * wait of 0.1 s at normal speed ends in frame 6.
 */
using System.Collections;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

public class RoutineTests
{
    private sealed class Owner : Component;

    /// <summary>Records which frame each step of a routine ran in, and in which phase.</summary>
    private sealed class Timeline
    {
        public readonly List<string> Steps = [];
        private readonly EngineHost host;

        public Timeline(EngineHost host) => this.host = host;

        /// <summary>
        /// The frame is read at the moment of the call, so a step that runs one frame late changes
        /// the text: "b@1" becomes "b@2".
        /// </summary>
        public void Note(string what) => Steps.Add($"{what}@{host.Time.FrameCount}");

        public override string ToString() => string.Join(" ", Steps);
    }

    /// <summary>
    /// Puts the draw phase on the same timeline as the routine steps, so their order within one
    /// frame can be compared.
    /// </summary>
    private sealed class DrawMarker(Timeline timeline) : IFrameSystem
    {
        public void Draw(EngineHost host) => timeline.Note("draw");
    }

    private static (HeadlessHost host, Owner owner, Timeline timeline) Start()
    {
        var host = new HeadlessHost();
        Owner? owner = null;
        // The owner is made inside the build callback, which has run by the time Start returns;
        // the null-forgiving return below relies on that.
        host.Start("test", s => owner = new SceneObject("O", s).AddComponent<Owner>());
        return (host, owner!, new Timeline(host));
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_once_per_frame()
    {
        var (host, owner, t) = Start();
        IEnumerator Steps() { t.Note("a"); yield return null; t.Note("b"); yield return null; t.Note("c"); }
        var routine = owner.StartRoutine(Steps());
        // The part before the first yield already ran inside StartRoutine, in frame 0. Frames 1
        // and 2 run b and c, and the third leaves room for a surplus step to show.
        host.Step(3);
        Assert.Equal("a@0 b@1 c@2", t.ToString());
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData(2.0, 1.0, 120)]   // 2 s at 60 frames a second: the 120th frame
    [InlineData(0.0, 1.0, 1)]     // a zero wait still yields to the next frame
    [InlineData(1.0, 0.5, 120)]   // half speed doubles the frames
    public void Scaled_waits_resume_in_the_first_frame_at_or_past_their_time(double seconds, double scale, int frame)
    {
        var (host, owner, t) = Start();
        host.Time.TimeScale = scale;
        IEnumerator Steps() { yield return Wait.Seconds(seconds); t.Note("done"); }
        owner.StartRoutine(Steps());
        // Five frames beyond the expected one let a late routine show up with its wrong frame
        // number. The expected frame is seconds / scale × 60, so 1 s at half speed gives 120; a
        // zero wait gives 1, not 0.
        host.Step(frame + 5);
        Assert.Equal($"done@{frame}", t.ToString());
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale()
    {
        var (host, owner, t) = Start();
        // With the scale at 0 scaled time stands still, so only a wait on real time can finish:
        // 0.5 s × 60 = frame 30.
        host.Time.TimeScale = 0;
        IEnumerator Steps() { yield return Wait.RealSeconds(0.5); t.Note("done"); }
        owner.StartRoutine(Steps());
        host.Step(40);
        Assert.Equal("done@30", t.ToString());
    }

    [Fact]
    public void Routines_started_together_fire_in_delay_order()
    {
        var (host, owner, t) = Start();
        IEnumerator After(double s, string name) { yield return Wait.Seconds(s); t.Note(name); }
        // Started as c, a, b, so that the order of starting cannot pass for the order of delay.
        // The waits end in frames 0.1 × 60 = 6, 12 and 18.
        foreach (var (s, name) in new[] { (0.3, "c"), (0.1, "a"), (0.2, "b") }) owner.StartRoutine(After(s, name));
        host.Step(30);
        Assert.Equal("a@6 b@12 c@18", t.ToString());
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_in_the_same_frame()
    {
        var (host, owner, t) = Start();
        host.AddSystem(new DrawMarker(t));
        IEnumerator Steps()
        {
            yield return null;
            t.Note("update-phase");
            yield return Wait.EndOfFrame;
            t.Note("end");
            // A second end-of-frame wait begun at the end of frame 1 must hold until after the
            // drawing of frame 2; resuming in the same pass would put "end-again@1" before
            // "draw@2".
            yield return Wait.EndOfFrame;
            t.Note("end-again");
        }
        owner.StartRoutine(Steps());
        host.Step(2);
        Assert.Equal("update-phase@1 draw@1 end@1 draw@2 end-again@2", t.ToString());
    }

    [Fact]
    public void A_routine_waiting_on_another_resumes_the_moment_it_finishes()
    {
        var (host, owner, t) = Start();
        IEnumerator Inner() { yield return Wait.Seconds(0.1); t.Note("inner"); }
        // Yielding an enumerator runs it as a nested routine. Outer goes on in frame 6, where
        // Inner ends, without losing a frame; the condition then holds it until frame 10.
        IEnumerator Outer() { yield return Inner(); t.Note("outer"); yield return Wait.Until(() => host.Time.FrameCount >= 10); t.Note("until"); }
        owner.StartRoutine(Outer());
        host.Step(12);
        Assert.Equal("inner@6 outer@6 until@10", t.ToString());
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_and_waiters_elsewhere_go_on()
    {
        var (host, owner, t) = Start();
        var other = new SceneObject("Other", host.Scenes.Active!).AddComponent<Owner>();
        IEnumerator Forever() { while (true) { t.Note("tick"); yield return null; } }
        var forever = owner.StartRoutine(Forever());
        // Waiter lives on the other object, so deactivating the owner ends the routine it waits
        // for but not Waiter itself. It resumes in frame 2, the first one stepped after the
        // deactivation.
        IEnumerator Waiter() { yield return forever; t.Note("waiter"); }
        other.StartRoutine(Waiter());
        host.Step(1);
        owner.Object.SetActive(false);
        host.Step(2);
        Assert.Equal("tick@0 tick@1 waiter@2", t.ToString());
        Assert.True(forever.IsDone);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var (host, owner, _) = Start();
        owner.Object.SetActive(false);
        using var capture = Log.Capture();
        // An empty enumerator would finish at once on an active object too, so the single log
        // entry is what shows that the start was refused.
        var routine = owner.StartRoutine(Enumerable.Empty<object>().GetEnumerator());
        Assert.True(routine.IsDone);
        Assert.Single(capture.Entries);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ends()
    {
        var (host, owner, t) = Start();
        // The exception is thrown in frame 1, inside the host's step. It must end up in the log
        // and not come out of Step, or the test would fail there.
        IEnumerator Steps() { yield return null; throw new InvalidOperationException("step failed"); }
        using var capture = Log.Capture();
        var routine = owner.StartRoutine(Steps());
        host.Step(2);
        Assert.True(routine.IsDone);
        Assert.Contains(capture.Entries, e => e.Message == "step failed");
    }

    [Fact]
    public void A_routine_whose_condition_throws_ends_and_its_waiter_goes_on()
    {
        var (host, owner, t) = Start();
        IEnumerator Broken() { yield return Wait.Until(() => throw new InvalidOperationException("condition broke")); }
        // Waiter waits on the handle of a routine that fails in its condition, not in its own
        // body. The failed routine still has to count as done, or Waiter would hang.
        IEnumerator Waiter() { yield return owner.StartRoutine(Broken()); t.Note("waiter"); }
        using var capture = Log.Capture();
        owner.StartRoutine(Waiter());
        host.Step(3);
        Assert.Equal("waiter@2", t.ToString());
        Assert.Contains("condition broke", capture.Messages);
    }

    [Fact]
    public void Stopping_by_handle_ends_only_that_routine()
    {
        var (host, owner, t) = Start();
        // The yield comes before the note, so nothing is written in frame 0. Both write in frame
        // 1, and after the stop only b writes in frame 2.
        IEnumerator Ticks(string name) { while (true) { yield return null; t.Note(name); } }
        var a = owner.StartRoutine(Ticks("a"));
        owner.StartRoutine(Ticks("b"));
        host.Step(1);
        owner.StopRoutine(a);
        host.Step(1);
        Assert.Equal("a@1 b@1 b@2", t.ToString());
    }
}

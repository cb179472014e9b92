/*
 * Checks how an OpenClose transition moves its timer up from 0 and back, frame by frame in a
 * headless host. One builds a fixture holding a single switched-off transition; the tests then
 * call Open or Close, step the host and read the timer, the pose or the state. An unforced request
 * already takes one step inside the call, so the frames counted afterwards are one fewer than the
 * duration divided by 1/8 s. The fixture owns the host, so each test disposes it.
 */
using System.Numerics;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using static App.Ui.Transitions.OpenClose;
using Type = App.Ui.Transitions.OpenClose.Type;

namespace App.Tests.Ui.Transitions;

public class OpenCloseTests
{
    private static (TransitionFixture, OpenClose) One(Action<OpenClose>? configure = null)
    {
        // The fixture runs the build callback inside its constructor, so t is set before the tuple
        // is returned.
        OpenClose? t = null;
        var f = new TransitionFixture(root => t = TransitionFixture.Closed(root, "Card", configure));
        return (f, t!);
    }

    /// <summary>The pose each kind shows at a timer of one half, opening and closing.</summary>
    public static TheoryData<Type, bool, Func<OpenClose, float>, float, float> HalfwayPoses => new()
    {
        { Type.fade, true, t => t.GetComponent<CanvasGroup>()!.Alpha, 0.5f, 0.5f },
        { Type.rotate, true, t => t.Transform.LocalEulerAngles.Y, 45, -45 },
        { Type.rotate, false, t => t.Transform.LocalEulerAngles.Y, -45, 45 },
        { Type.moveZ, true, t => t.Transform.LocalPosition.Z, -50, -50 },
        { Type.scale, true, t => t.Transform.LocalScale.X, 0.5f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(HalfwayPoses))]
    public void Each_kind_opens_in_its_open_time_and_closes_in_its_close_time(Type kind, bool forward, Func<OpenClose, float> pose, float opening, float closing)
    {
        // A frame is 1/8 s, so an opening step adds 0.125 / 0.5 = 0.25 to the timer and a closing
        // step takes off 0.125 / 1 = 0.125. The moveZ distance only shows in its own row, where
        // half of -100 gives -50.
        var (f, t) = One(t => (t.type, t.moveZ, t.fadeInTime, t.fadeOutTime) = (kind, -100, 0.5f, 1f));
        using var _ = f;
        t.Open(false, forward);
        Assert.True(t.Object.ActiveSelf);
        Assert.Equal(0.25f, t.Timer); // the request's own step
        f.Host.Step();
        Assert.Equal(0.5f, t.Timer);
        Assert.Equal(opening, pose(t), 3);
        f.Host.Step(2);
        Assert.True(t.Opened());

        // The call itself goes from 1 to 0.875 and three frames reach 0.5. The rotate rows expect
        // the opposite sign here, so closing does not retrace the opening.
        t.Close();
        f.Host.Step(3);
        Assert.Equal(0.5f, t.Timer);
        Assert.Equal(closing, pose(t), 3);
        f.Host.Step(3);
        Assert.Equal(0.125f, t.Timer);
        Assert.True(t.Object.ActiveSelf);
        f.Host.Step();
        Assert.Equal(0, t.Timer);
        Assert.False(t.Object.ActiveSelf);
    }

    [Fact]
    public void A_forced_open_shows_the_open_pose_and_runs_its_end_action_within_the_call()
    {
        var (f, t) = One(t => t.type = Type.scale);
        using var _ = f;
        var ends = 0;
        t.Open(true, true, () => ends++);
        Assert.Equal(Vector3.One, t.Transform.LocalScale);
        Assert.Equal(1, ends);
        // More frames would reveal an end action that ran a second time.
        f.Host.Step(3);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_close_halfway_through_an_opening_closes_from_there_in_a_quarter_second()
    {
        var (f, t) = One();
        using var _ = f;
        t.Open();
        f.Host.Step();
        Assert.Equal(0.5f, t.Timer);
        t.Close(); // its own step takes 1/8 s off
        // The close starts from 0.5, so the step in the call and this frame, 1/4 s together, reach
        // 0 and switch the object off.
        f.Host.Step();
        Assert.False(t.Object.ActiveSelf);
        Assert.Equal(State.close, t.GetState());
    }

    [Fact]
    public void A_delay_holds_the_timer_at_zero_before_the_open_moves()
    {
        var (f, t) = One(t => t.delay = 1);
        using var _ = f;
        t.Open();
        // The step inside Open and these seven frames make 8 × 1/8 s = 1 s, all spent on the
        // delay.
        f.Host.Step(7);
        Assert.Equal(0, t.Timer);
        f.Host.Step();
        Assert.Equal(0.25f, t.Timer);
        f.Host.Step(3);
        Assert.True(t.Opened());
    }

    [Fact]
    public void Buttons_below_are_off_while_closing_and_come_back_the_frame_after_others_switch_them_off()
    {
        Button? button = null;
        var f = new TransitionFixture(root => button = new SceneObject("Button", root).AddComponent<Button>());
        using var _ = f;
        // Root is already active, so the added transition opens without a request.
        var t = button!.Object.Parent!.AddComponent<OpenClose>();
        f.Host.Step(4);
        Assert.True(t.Opened());
        button.Interactable = false;
        f.Host.Step();
        Assert.True(button.Interactable);
        t.Close();
        Assert.False(button.Interactable);
    }

    [Fact]
    public void A_transition_opens_by_itself_when_first_enabled()
    {
        var (f, t) = One();
        using var _ = f;
        t.Object.SetActive(true);
        f.Host.Step(4);
        Assert.True(t.Opened());
    }

    [Fact]
    public void The_object_is_switched_off_before_the_close_end_action_runs_and_a_close_after_open_chains()
    {
        var (f, t) = One();
        using var _ = f;
        // Starts as null because Assert.False also fails on null, which catches an end action that
        // never ran.
        bool? activeAtEnd = null;
        t.Open(true);
        t.CloseAfterOpen(() => activeAtEnd = t.Object.ActiveSelf);
        // The forced open is complete when its call returns; the chained close has begun by the
        // end of this frame.
        f.Host.Step();
        Assert.Equal(State.close, t.GetState());
        f.Host.Step(4);
        Assert.False(activeAtEnd);
    }
}

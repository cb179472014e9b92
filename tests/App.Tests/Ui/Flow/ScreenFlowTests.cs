using App.Ui;
using App.Ui.Flow;
using App.Ui.Motion;
using App.Ui.Panels;
using Engine.Backend;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Tests.Ui.Flow;

/// <summary>
/// The screen flow's hand-over in every leave style, undisturbed and disturbed while the first screen
/// leaves: by a second go-to from the screen on top, by Escape, by the window's close button.
/// </summary>
public class ScreenFlowTests
{
    public enum Interruption { None, SecondGoTo, Escape, WindowClosing }

    private static readonly Dictionary<string, Func<SceneObject, LeaveStyle>> Styles = new()
    {
        ["at once"] = _ => LeaveStyle.AtOnce,
        ["switch"] = _ => LeaveStyle.Switch,
        ["after closing"] = s => LeaveStyle.AfterClosing(Motions(s), ClosedStateWait.LogOnTwoLines),
        ["after closing, buttons as they are"] = s => LeaveStyle.AfterClosing(Motions(s), ClosedStateWait.LogOnTwoLines, blocksInput: false),
        ["async"] = s => LeaveStyle.Async(Motions(s)),
        ["simultaneous"] = s => new SimultaneousLeave(Motions(s)),
        ["intro"] = s => new IntroLeave(Motions(s), blocksInput: true),
        ["fade"] = s => new FadeLeave(s.GetComponent<CanvasGroup>(), 0.5f),
    };

    /// <summary>Styles whose successor is up one frame into the leave, so that Escape reaches it.</summary>
    private static readonly HashSet<string> SuccessorUpAtOnce = ["at once", "switch", "async", "simultaneous", "intro", "fade"];

    public static TheoryData<string, Interruption> Cases()
    {
        var data = new TheoryData<string, Interruption>();
        foreach (var style in Styles.Keys)
            foreach (var interruption in Enum.GetValues<Interruption>())
                data.Add(style, interruption);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_hand_over_ends_on_exactly_one_screen_that_takes_input(string styleName, Interruption interruption)
    {
        using var s = new Screens();
        var style = Styles[styleName](s.A);
        s.Flow.Go(s.A, s.B, style);
        s.F.Host.Step();
        if (s.A.ActiveSelf) Assert.Equal(!style.BlocksInput, s.A.ButtonsOn());

        switch (interruption)
        {
            case Interruption.SecondGoTo:
                // The screen on top moves on at once, as the topic video does when left while the home screen still closes.
                s.Flow.Go(s.B, s.C, LeaveStyle.Switch);
                break;
            case Interruption.Escape:
                s.Input.Tap(Key.Escape);
                break;
            case Interruption.WindowClosing:
                s.F.Host.HeadlessWindow.ClickClose();
                break;
        }
        s.F.Seconds(3);

        var expected = interruption switch
        {
            Interruption.SecondGoTo => s.C,
            Interruption.Escape when SuccessorUpAtOnce.Contains(styleName) => s.C,
            _ => s.B,
        };
        Assert.Equal([expected.Name], s.Shown());
        Assert.Equal(expected, s.Flow.Current);
        Assert.False(s.Flow.IsHandingOver);
        Assert.True(expected.ButtonsOn(), "The screen on top takes no presses.");
        Assert.Equal(interruption == Interruption.WindowClosing, s.QuitDialog.ActiveSelf);
    }

    [Fact]
    public void The_screen_that_is_leaving_cannot_leave_again_and_a_screen_it_left_is_never_brought_back()
    {
        using var s = new Screens();
        s.Flow.Go(s.A, s.B, new IntroLeave(Motions(s.A), blocksInput: true));
        s.Flow.Go(s.A, s.C, LeaveStyle.AtOnce);
        Assert.Equal(s.B, s.Flow.Current);
        s.F.Host.Step();
        s.Flow.Go(s.B, s.C, LeaveStyle.Switch);
        for (int frame = 0; frame < 24; frame++)
        {
            s.F.Host.Step();
            Assert.Equal(["C"], s.Shown());
        }
    }

    [Fact]
    public void A_screen_switched_off_by_something_else_while_leaving_ends_its_hand_over_there()
    {
        using var s = new Screens();
        s.Flow.Go(s.A, s.B, LeaveStyle.AfterClosing(Motions(s.A), ClosedStateWait.LogOnTwoLines));
        s.F.Host.Step();
        s.A.SetActive(false);
        s.F.Seconds(3);
        Assert.Empty(s.Shown());
        Assert.False(s.Flow.IsHandingOver);
    }

    public static TheoryData<string> StyleNames() => [.. Styles.Keys];

    [Theory]
    [MemberData(nameof(StyleNames))]
    public void A_reset_of_the_screens_during_a_hand_over_ends_on_the_first_screen_alone_taking_input(string styleName)
    {
        using var s = new Screens();
        s.Flow.Go(s.A, s.B, Styles[styleName](s.A));
        s.F.Host.Step();
        s.Flow.LeaveAll([.. new[] { s.A, s.B }.Where(screen => screen.ActiveSelf)]);
        s.Flow.Restart(s.C);
        s.F.Seconds(3);
        Assert.Equal(["C"], s.Shown());
        Assert.Equal(s.C, s.Flow.Current);
        Assert.False(s.Flow.IsHandingOver);
        Assert.True(s.C.ButtonsOn(), "The screen on top takes no presses.");
    }

    private static EMOpenCloseMotion[] Motions(SceneObject screen) => [.. screen.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)];

    /// <summary>Three screens A, B, C with a half-second motion and a button each, the keyboard on A's button; Escape on a screen goes to the next one.</summary>
    private sealed class Screens : IDisposable
    {
        public readonly MotionFixture F = new();
        public readonly ScriptedInput Input = new();
        public SceneObject A = null!, B = null!, C = null!, QuitDialog = null!;
        public ScreenFlow Flow = null!;

        public Screens()
        {
            UiSystem.Install(F.Host, new RecordingRenderer());
            var events = EventSystem.Install(F.Host, InputSystem.Install(F.Host, Input));
            F.Start(f =>
            {
                A = Screen(f, "A", active: true);
                B = Screen(f, "B", active: false);
                C = Screen(f, "C", active: false);
                A.AddComponent<LeavesOnEscape>(l => l.next = C);
                B.AddComponent<LeavesOnEscape>(l => l.next = C);
                QuitDialog = new SceneObject("QuitDialog", f.Canvas, active: false);
                QuitDialog.AddComponent<InputBlocker>();
            });
            // The quit guard asks first, as the app's does.
            F.Host.Application.AddQuitGuard(() =>
            {
                QuitDialog.SetActive(true);
                return false;
            });
            Flow = ScreenFlow.Of(F.Host);
            Input.Tap(Key.Tab);
            F.Seconds(1);
            Assert.Equal(A.Find("AButton"), events.CurrentSelected);
        }

        private static SceneObject Screen(MotionFixture f, string name, bool active)
        {
            var screen = f.Panel(name, active: active);
            screen.AddComponent<FocusOnShow>(s => s.control = screen.Find(name + "Button"));
            screen.AddComponent<OpensItsMotions>();
            return screen;
        }

        /// <summary>The screens that are up: on, with a motion that is not closed.</summary>
        public List<string> Shown() =>
            [.. new[] { A, B, C }.Where(s => s.ActiveInHierarchy && s.MotionOf().motionState != EMBaseMotion.MotionState.Closed).Select(s => s.Name)];

        public void Dispose() => F.Dispose();
    }

    /// <summary>Opens the screen's motions and takes presses each time it is shown, as the panel bases do.</summary>
    private sealed class OpensItsMotions : Component
    {
        protected override void OnEnable()
        {
            foreach (var motion in Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true)) motion.Open(true);
            PanelButtons.SetInteractable(Object, true);
        }
    }

    /// <summary>Escape on the screen goes on to the next one at once, as the topic video does.</summary>
    private sealed class LeavesOnEscape : Component, ICancelHandler
    {
        public SceneObject? next;

        public void OnCancel(BaseEventData e) => ScreenFlow.Of(Host).Go(Object, next, LeaveStyle.Switch);
    }
}

/*
 * Checks CanvasManager on a small scene built by hand. The nested Flow sets up a headless host,
 * scripted input, a canvas with the manager, and screens that write their switching on and off to
 * one shared journal. The manager has already started the screen flow when Flow's constructor
 * returns. Each test then acts through direct calls, input or stepped frames, and reads the active
 * flags, the journal or the list of focus groups.
 */
using System.Numerics;
using App.Core;
using App.Tests.Core;
using App.Ui.Flow;
using Engine.Backend;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Tests.Ui.Flow;

/// <summary>The persistent interface root: the start and reset of the screen flow, the last input's kind, the focus groups and the camera move.</summary>
public class CanvasManagerTests
{
    private sealed class Flow : IDisposable
    {
        /// <summary>
        /// Created before the constructor body runs, because UseHost needs an app state to give the
        /// host to.
        /// </summary>
        private readonly AppState state = new();
        public readonly HeadlessHost Host = new(frameSeconds: 0.125, window: new HeadlessWindow(1080, 1920));
        public readonly ScriptedInput Input = new();
        public readonly List<string> Journal = [];
        public SceneObject Canvas = null!, First = null!, Second = null!, Outside = null!, Hidden = null!, Kept = null!;
        public CanvasManager Manager = null!;

        public Flow(bool withFirstPanel = true)
        {
            // The host is made current and the interface and event systems are installed before
            // Start, which builds the scene that relies on them.
            AppState.UseHost(Host);
            UiSystem.Install(Host, new RecordingRenderer());
            EventSystem.Install(Host, InputSystem.Install(Host, Input));
            Host.Start("flow", scene =>
            {
                Canvas = new SceneObject("Canvas", scene);
                var scaler = Canvas.AddComponent<CanvasScaler>(c => c.ReferenceResolution = new Vector2(1080, 1920));
                First = Screen("First", active: true);
                Second = Screen("Second", active: true);
                Hidden = Screen("Hidden", active: false);
                // Built switched off, so finding it on later proves that the manager switched it
                // on.
                Kept = new SceneObject("Kept", Canvas, active: false) { Tag = CanvasManager.PanelOnTag };
                Outside = new SceneObject("Outside", scene) { Tag = "panel" };
                // The manager comes last, when every screen it has to switch already exists.
                // Without a first panel, firstPanel is simply left unset.
                Manager = Canvas.AddComponent<CanvasManager>(m =>
                {
                    m.canvasScaler = scaler;
                    m.canvasParent = Canvas;
                    if (withFirstPanel) m.firstPanel = First;
                });
            });
        }

        private SceneObject Screen(string name, bool active)
        {
            // The tag marks an object as a screen for the manager; Outside carries it too, though
            // it is not under the canvas.
            var o = new SceneObject(name, Canvas, active) { Tag = "panel" };
            o.AddComponent<EnableProbe>(p => p.Journal = Journal);
            return o;
        }

        public void Dispose()
        {
            // The reverse of the set-up: the host shuts down while the app state still exists.
            Host.Dispose();
            state.Dispose();
        }
    }

    [Fact]
    public void Creation_starts_the_flow_from_the_first_panel_and_a_reset_restarts_it_with_every_other_screen_off()
    {
        using var f = new Flow();
        Assert.Same(f.Manager, CanvasManager.Of(AppHost.Current));
        Assert.Equal(1080f / 1920f, f.Manager.canvasScale, 5);
        Assert.True(f.First.ActiveSelf);
        Assert.False(f.Second.ActiveSelf);
        Assert.False(f.Outside.ActiveSelf); // a screen outside the canvas is switched off too
        Assert.True(f.Kept.ActiveSelf);
        Assert.Contains(f.Host.Scenes.Persistent.RootObjects, o => o == f.Canvas);

        f.Host.Step();
        // The screens are put into a state the reset must undo, and the journal is emptied so that
        // it holds only what the reset itself does.
        f.Second.SetActive(true);
        f.Kept.SetActive(false);
        f.Journal.Clear();
        f.Manager.Reset();

        Assert.Equal(["disable First", "disable Second", "enable First"], f.Journal); // the first panel's enable steps run again
        Assert.True(f.Kept.ActiveSelf);
        Assert.False(f.Hidden.ActiveSelf); // an inactive screen stays off
    }

    [Fact]
    public void Without_a_first_panel_a_reset_only_switches_the_screens_off()
    {
        using var f = new Flow(withFirstPanel: false);
        // Both screens were built active, and no reset is called here: the manager's own start
        // switched them off.
        Assert.False(f.First.ActiveSelf);
        Assert.False(f.Second.ActiveSelf);
    }

    [Fact]
    public void A_second_manager_destroys_its_own_object_and_the_first_stays()
    {
        using var f = new Flow();
        var second = new SceneObject("SecondCanvas", f.Canvas.Scene);
        // The destruction happens within this call; no frame is stepped before the check.
        second.AddComponent<CanvasManager>();
        Assert.True(second.IsDestroyed);
        Assert.Same(f.Manager, CanvasManager.Of(AppHost.Current));
    }

    [Fact]
    public void The_input_counts_as_keyboard_only_once_a_key_follows_the_last_pointer_event()
    {
        using var f = new Flow();
        f.Host.Step();
        Assert.False(f.Manager.inputWasKeyboard);
        f.Input.Tap(Key.Tab);
        f.Host.Step();
        Assert.True(f.Manager.inputWasKeyboard);
        f.Input.Click(10, 10);
        f.Host.Step(2);
        Assert.False(f.Manager.inputWasKeyboard);
        // The click is now the later of the two inputs, in line with the flag.
        Assert.True(f.Manager.mouseDownTime > f.Manager.keyDownTime);
    }

    [Fact]
    public void Focus_groups_keep_order_with_the_initial_group_leading_and_an_overlay_before_it()
    {
        using var f = new Flow();
        SelectableHandler Group(int order, bool initial = false, bool overlay = false) =>
            new SceneObject("Group" + order, f.Canvas).AddComponent<SelectableHandler>(h => (h.order, h.initial, h.overlay) = (order, initial, overlay));
        var three = Group(3);
        var one = Group(1);
        var two = Group(2, initial: true);
        foreach (var h in new[] { three, one, two }) f.Manager.AddSelectableHandler(h);
        // The groups are sorted by order and then rotated until the initial one leads: 1, 2, 3
        // becomes 2, 3, 1. The sequence wraps round, so 1 follows 3 and does not come directly
        // after 2.
        Assert.Equal([2, 3, 1], f.Manager.selectableHandlers.Select(h => h.order));

        var overlay = Group(4, overlay: true);
        f.Manager.AddSelectableHandler(overlay);
        f.Manager.AddSelectableHandler(overlay); // once only
        // The overlay takes the lead from the initial group by the same rotation: 1, 2, 3, 4
        // becomes 4, 1, 2, 3.
        Assert.Equal([4, 1, 2, 3], f.Manager.selectableHandlers.Select(h => h.order));

        // With the overlay gone, the initial group leads again.
        f.Manager.RemoveSelectableHandler(overlay);
        Assert.Equal([2, 3, 1], f.Manager.selectableHandlers.Select(h => h.order));
        f.Manager.SelectableHandlerFirst(overlay); // not registered: nothing changes
        Assert.Equal([2, 3, 1], f.Manager.selectableHandlers.Select(h => h.order));
    }

    /// <summary>
    /// At 0.125 s a frame, a move of 1 s arrives in the eighth frame; a move of 0 s arrives in the
    /// first.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1f, 8)]
    public void The_camera_eases_onto_its_target_and_the_caller_hears_once_it_is_there(float lerpTime, int framesToArrive)
    {
        using var f = new Flow();
        var state = new SceneObject("State", f.Canvas.Scene);
        var camera = new SceneObject("Camera", f.Canvas.Scene).AddComponent<Camera>();
        var rootCanvas = f.Canvas.AddComponent<Canvas>(c => c.WorldCamera = camera);
        // CameraLerp is static and is given no camera. It gets there through the registered
        // GeneralData, its root canvas and that canvas's WorldCamera, so all three must be in
        // place before the routine starts.
        HostInstances.Of(AppHost.Current).Set(state.AddComponent<GeneralData>(g => g.rootCanvas = rootCanvas));
        var target = new SceneObject("Target", f.Canvas.Scene).Transform;
        target.LocalPosition = new Vector3(100, 50, -10);
        target.LocalEulerAngles = new Vector3(0, 90, 0);
        string? heard = null;

        f.Manager.StartRoutine(CanvasManager.CameraLerp<string>(target, pose => heard = pose, "hub", lerpTime));
        // Stops one frame short of arrival, where the caller must not have heard yet. For the move
        // of 0 s this steps no frame at all.
        f.Host.Step(framesToArrive - 1);
        Assert.Null(heard);
        if (lerpTime > 0) Assert.NotEqual(target.LocalPosition, camera.Transform.WorldPosition);
        f.Host.Step();

        // The target is a root object, so its local position is also its world position and can be
        // compared with the camera's.
        Assert.Equal(target.LocalPosition, camera.Transform.WorldPosition);
        Assert.Equal(target.LocalEulerAngles, camera.Transform.LocalEulerAngles);
        // The callback is allowed one frame after the arrival; it hands back the value given to
        // CameraLerp.
        f.Host.Step();
        Assert.Equal("hub", heard);
    }
}

using App.Core;
using App.Core.Apps;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Ui.Flow;

/// <summary>
/// The persistent root of the interface: the one manager that survives scene loads, starts the
/// screen flow and returns it to its start, with the canvas aspect, the last input's kind and the
/// registry of keyboard focus groups.
/// </summary>
public partial class CanvasManager : Component
{
    /// <summary>The tag of objects that must be on after a reset.</summary>
    public const string PanelOnTag = "panel on";

    public static CanvasManager? Of(EngineHost host) => HostInstances.Of(host).Find<CanvasManager>();

    /// <summary>The panel that starts the flow.</summary>
    public SceneObject? firstPanel;

    public SceneObject? debugStart;
    public CanvasScaler? canvasScaler;

    /// <summary>The reference width over the reference height, for layout components.</summary>
    public float canvasScale;

    /// <summary>The root below which the objects that must be on after a reset lie.</summary>
    public SceneObject? canvasParent;

    public float keyDownTime => (float)(Input?.LastKeyTime ?? 0);
    public float mouseDownTime => (float)(Input?.LastPointerTime ?? 0);

    /// <summary>The last input was a key; the input system keeps the times of the last key and pointer event.</summary>
    public bool inputWasKeyboard => Input?.InputWasKeyboard ?? false;

    private Engine.Input.InputSystem? Input => EventSystem.Find(Host)?.Input;

    protected override void OnCreate()
    {
        if (Of(Host) is { IsDestroyed: false } && Of(Host) != this)
        {
            Object.DestroyNow();
            return;
        }
        HostInstances.Of(Host).Set(this);
        if (Object.Parent is null) Host.Scenes.KeepAcrossLoads(Object);
        if (canvasScaler is { ReferenceResolution: { Y: > 0 } reference }) canvasScale = reference.X / reference.Y;
        Reset();
    }

    protected override void OnDestroy()
    {
        HostInstances.Of(Host).Clear(this);
    }

    /// <summary>
    /// Returns the screens to their start: the "panel on" objects on, every active screen off, the first panel
    /// enabled afresh. A screen not built yet is at its start already.
    /// </summary>
    public void Reset()
    {
        if (canvasParent is not null)
            foreach (var o in canvasParent.SelfAndDescendants(includeInactive: true, buildOnDemand: false).ToArray())
                if (o.Tag == PanelOnTag) o.SetActive(true);
        HidePanels();
        if (firstPanel is not null) ScreenFlow.Of(Host).Restart(firstPanel);
    }

    /// <summary>Switches every active screen off, as leaving a course for the hub does.</summary>
    public void HidePanels() => ScreenFlow.Of(Host).LeaveAll(SwitchedOnWithTag(PanelTag.Panel));

    /// <summary>The screen on show: the last active one in draw order; none while no screen is up.</summary>
    public SceneObject? ScreenUp() => SwitchedOnWithTag(PanelTag.Panel).LastOrDefault();

    /// <summary>
    /// The objects of the live scenes with the tag whose own switches and their ancestors' are on: what is
    /// active, also while a scene's load is still switching its objects on (the manager starts then).
    /// </summary>
    private List<SceneObject> SwitchedOnWithTag(string tag)
    {
        var found = new List<SceneObject>();
        for (int i = 0; i < Host.Scenes.LiveSceneCount; i++)
            foreach (var root in Host.Scenes.LiveScene(i).RootObjects.ToArray())
                Collect(root);
        return found;

        void Collect(SceneObject o)
        {
            if (!o.ActiveSelf) return;
            if (o.Tag == tag) found.Add(o);
            foreach (var child in o.Children) Collect(child);
        }
    }

    /// <summary>Called when a question is simplified and by the survey's buttons; focus moves by the event system.</summary>
    public void TabForward() { }
}

using System.Numerics;
using Engine.Backend;
using Engine.Input;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace Engine.Tests.Ui.Events;

/// <summary>A plain rectangle of colour: something to hit and to see.</summary>
public sealed class Box : Graphic
{
    protected override void PopulateMesh(UiMesh mesh, Rect rect) => mesh.AddRect(rect.Min, rect.Max, Color);
}

/// <summary>
/// The interface fixture with input and the event system on a 1000 × 1000 screen; a scripted
/// device stands in for the keyboard and mouse.
/// </summary>
public sealed class EventFixture : IDisposable
{
    public readonly ScriptedInput Device = new();
    public readonly UiFixture Ui;
    public InputSystem Input { get; private set; } = null!;
    public EventSystem Events { get; private set; } = null!;

    public EventFixture(Action<EventFixture, SceneObject>? build = null)
    {
        Ui = new UiFixture(1000, 1000, build: (_, root) =>
        {
            Input = InputSystem.Install(root.Host, Device);
            Events = EventSystem.Install(root.Host, Input);
            build?.Invoke(this, root);
        });
    }

    public SceneObject Root => Ui.Root;

    public void Step(int frames = 1) => Ui.Host.Step(frames);

    /// <summary>A box at a place given in screen pixels from the top-left (x, y, width, height).</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = UiFixture.Element(parent, name, Vector2.Zero, Vector2.Zero, new Vector2(width, height), Vector2.Zero,
            new Vector2(x, 1000 - y - height));
        o.AddComponent<Box>();
        return o;
    }

    /// <summary>The screen point at the middle of an element.</summary>
    public Vector2 CentreOf(SceneObject o)
    {
        var c = o.Transform.GetWorldCorners();
        var world = (c[0] + c[2]) / 2;
        return Ui.Canvas.WorldToScreenPoint(world);
    }

    /// <summary>Moves the mouse onto the element and clicks it, the way a student would.</summary>
    public void ClickOn(SceneObject o)
    {
        var p = CentreOf(o);
        Device.Click(p.X, p.Y);
        Step(2);
    }

    public void Tap(Key key)
    {
        Device.Tap(key);
        Step(2);
    }

    /// <summary>Presses at one point, moves to another over a few frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Device.MoveTo(from.X, from.Y);
        Device.ButtonDown();
        Step();
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            Device.MoveTo(p.X, p.Y);
            Step();
        }
        Device.ButtonUp();
        Step();
    }

    public void Dispose() => Ui.Dispose();
}

/// <summary>Writes every pointer and selection event it receives, with its object's name.</summary>
public sealed class EventRecorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler, ISelectHandler, IDeselectHandler,
    ISubmitHandler
{
    public List<string> Log = [];
    public PointerEventData? Last;

    private void Add(string what, PointerEventData? e = null)
    {
        Log.Add($"{what} {Name}");
        if (e is not null) Last = e;
    }

    public void OnPointerEnter(PointerEventData e) => Add("enter", e);
    public void OnPointerExit(PointerEventData e) => Add("exit", e);
    public void OnPointerDown(PointerEventData e) => Add("down", e);
    public void OnPointerUp(PointerEventData e) => Add("up", e);
    public void OnPointerClick(PointerEventData e) => Add($"click{e.ClickCount}", e);
    public void OnBeginDrag(PointerEventData e) => Add("begin", e);
    public void OnDrag(PointerEventData e) => Add("drag", e);
    public void OnEndDrag(PointerEventData e) => Add($"end@{e.DistanceFromPress:0}", e);
    public void OnDrop(PointerEventData e) => Add("drop", e);
    public void OnScroll(PointerEventData e) => Add($"scroll{e.ScrollDelta.Y}", e);
    public void OnSelect(SelectionEventData e) => Log.Add($"select {Name} {e.Cause} {e.Direction}");
    public void OnDeselect(SelectionEventData e) => Log.Add($"deselect {Name} {e.Cause}");
    public void OnSubmit(BaseEventData e) => Add("submit");
}

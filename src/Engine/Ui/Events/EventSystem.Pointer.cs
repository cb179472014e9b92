using System.Numerics;
using Engine.Input;
using Engine.Scenes;

namespace Engine.Ui.Events;

public sealed partial class EventSystem
{
    private readonly List<SceneObject> hovered = [];
    private readonly List<SceneObject> hoverPath = []; // this frame's chain under the pointer, kept to spare a list per frame
    private SceneObject? pressClick;

    /// <summary>The object under the pointer in this frame's ray cast, or null.</summary>
    public SceneObject? ObjectUnderPointer => Pointer.CurrentRaycast;

    private void ProcessPointer()
    {
        var p = Pointer;
        var position = Input.PointerPosition;
        p.Delta = position - p.Position;
        p.Position = position;
        p.ScrollDelta = Input.Wheel;
        var hit = RaycastUnblocked(position);
        p.CurrentRaycast = hit;
        UpdateHover(hit);
        if (Input.GetButtonDown(PointerButton.Left)) Press(hit);
        if (p.IsPressed) UpdateDrag();
        if (Input.GetButtonUp(PointerButton.Left) && p.IsPressed) Release(hit);
        // Through the property, not the local: a lambda over the local would allocate its closure every frame.
        if (p.ScrollDelta != Vector2.Zero) EventDispatch.ExecuteUpwards<IScrollHandler>(hit, h => h.OnScroll(Pointer));
    }

    /// <summary>Enter and exit go to every object whose subtree the pointer entered or left.</summary>
    private void UpdateHover(SceneObject? hit)
    {
        var now = hoverPath;
        now.Clear();
        for (var o = hit; o is not null; o = o.Parent) now.Add(o);
        foreach (var o in hovered)
            if (!now.Contains(o)) EventDispatch.Execute<IPointerExitHandler>(o, h => h.OnPointerExit(Pointer));
        for (int i = now.Count - 1; i >= 0; i--)
            if (!hovered.Contains(now[i])) EventDispatch.Execute<IPointerEnterHandler>(now[i], h => h.OnPointerEnter(Pointer));
        hovered.Clear();
        hovered.AddRange(now);
        Pointer.PointerEnter = hit;
    }

    private void Press(SceneObject? hit)
    {
        var p = Pointer;
        p.Button = PointerButton.Left;
        p.PressPosition = p.Position;
        p.IsPressed = true;
        p.Dragging = false;
        p.ClickTime = Host.Time.Time;
        p.ClickCount = Clicks.Press(p.PointerId, p.ClickTime);
        // Pressing anything that cannot be selected drops the selection.
        if (EventDispatch.FindHandler<ISelectHandler>(hit) != CurrentSelected) SetSelected(null);
        var down = EventDispatch.ExecuteUpwards<IPointerDownHandler>(hit, h => h.OnPointerDown(p));
        pressClick = EventDispatch.FindHandler<IPointerClickHandler>(hit);
        p.PointerPress = down ?? pressClick;
        p.PointerDrag = EventDispatch.FindHandler<IDragHandler>(hit);
        EventDispatch.Execute<IInitializePotentialDragHandler>(p.PointerDrag, h => h.OnInitializePotentialDrag(p));
    }

    private void UpdateDrag()
    {
        var p = Pointer;
        if (p.PointerDrag is null) return;
        if (!p.Dragging && p.DistanceFromPress >= DragThreshold)
        {
            p.Dragging = true;
            EventDispatch.Execute<IBeginDragHandler>(p.PointerDrag, h => h.OnBeginDrag(p));
            if (p.PointerPress != p.PointerDrag)
            {
                // A drag that another object took ends the press without a click.
                EventDispatch.Execute<IPointerUpHandler>(p.PointerPress, h => h.OnPointerUp(p));
                p.PointerPress = null;
                pressClick = null;
            }
        }
        if (p.Dragging && p.Delta != Vector2.Zero) EventDispatch.Execute<IDragHandler>(p.PointerDrag, h => h.OnDrag(p));
    }

    private void Release(SceneObject? hit)
    {
        var p = Pointer;
        EventDispatch.Execute<IPointerUpHandler>(p.PointerPress, h => h.OnPointerUp(p));
        if (pressClick is not null && EventDispatch.FindHandler<IPointerClickHandler>(hit) == pressClick)
            EventDispatch.Execute<IPointerClickHandler>(pressClick, h => h.OnPointerClick(p));
        if (p.Dragging)
        {
            EventDispatch.ExecuteUpwards<IDropHandler>(hit, h => h.OnDrop(p));
            EventDispatch.Execute<IEndDragHandler>(p.PointerDrag, h => h.OnEndDrag(p));
        }
        p.IsPressed = false;
        p.Dragging = false;
        p.PointerPress = null;
        p.PointerDrag = null;
        pressClick = null;
    }

    /// <summary>
    /// Sends a click to an object (or its nearest ancestor with a click handler), as code and tests
    /// press a button without the pointer. True when a handler received it.
    /// </summary>
    public bool Click(SceneObject target)
    {
        var handler = EventDispatch.FindHandler<IPointerClickHandler>(target);
        if (handler is null) return false;
        var data = new PointerEventData(this)
        {
            PointerId = Pointer.PointerId,
            Position = Pointer.Position,
            PressPosition = Pointer.Position,
            ClickCount = 1,
            ClickTime = Host.Time.Time,
            PointerPress = handler,
            CurrentRaycast = target,
        };
        return EventDispatch.Execute<IPointerClickHandler>(handler, h => h.OnPointerClick(data));
    }
}

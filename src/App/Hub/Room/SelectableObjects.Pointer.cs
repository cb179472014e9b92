using System.Numerics;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Hub.Room;

/// <summary>
/// The pointer and the keyboard in the room. The object under the pointer, or the one whose label has
/// the keyboard's focus, is lit; pressing on it, or Return on its label, runs its press event. Escape
/// on a label goes back a viewpoint while there is one to go back to.
/// </summary>
public partial class SelectableObjects : IPointerDownHandler, ICancelHandler
{
    /// <summary>The object lit in the last frame.</summary>
    public SelectableObject? hovered;

    /// <summary>Every object of the room that the pointer and the keyboard can reach, courses and others.</summary>
    public List<SelectableObject> objects = [];

    private void PointerStep()
    {
        var now = Highlighted();
        if (now != hovered) hovered?.OnMouseExit();
        hovered = now;
        hovered?.OnMouseOver();
    }

    /// <summary>The pointer moved or pressed since the last key went down: it, not the focus, says what is lit.</summary>
    private bool pointerLeads;

    private SelectableObject? Highlighted()
    {
        if (EventSystem.Find(Host) is not { } events || certificateBlocker is { ActiveSelf: true }) return null;
        var input = events.Input;
        if (input.PointerDelta != Vector2.Zero || input.GetButtonDown(Engine.Input.PointerButton.Left)) pointerLeads = true;
        if (input.AnyKeyDown) pointerLeads = false;
        if (pointerLeads && events.Pointer.CurrentRaycast is { } under)
            return under == view?.Object ? ObjectAt(events.Pointer.Position) : LabelOwner(under);
        return LabelOwner(events.CurrentSelected);
    }

    /// <summary>The room object whose label (or a part of it) this is.</summary>
    private static SelectableObject? LabelOwner(Engine.Scenes.SceneObject? o) => o?.GetComponentInParent<RoomLabel>()?.owner;

    /// <summary>The room object picked under a screen point: the one whose mesh (or any mesh below it) the ray meets first.</summary>
    public SelectableObject? ObjectAt(Vector2 screenPoint) =>
        view?.Pick(screenPoint)?.Object.GetComponentInParent<SelectableObject>();

    public void OnPointerDown(PointerEventData e)
    {
        if (certificateBlocker is { ActiveSelf: true }) return;
        ObjectAt(e.Position)?.OnMouseDown();
    }

    public void OnCancel(BaseEventData e)
    {
        if (cameraTransforms.Count == 0) return;
        OnClickButtonBack();
        e.Use();
    }

    /// <summary>Each label stands on its object's top, where the camera sees it now.</summary>
    private void PlaceLabels()
    {
        if (view is not { Root: not null, Viewport.Width: > 0 }) return;
        foreach (var o in objects)
        {
            if (o.label is not { } label || label.Parent is not { } layer) continue;
            if (!o.Object.ActiveInHierarchy)
            {
                label.SetActive(false);
                continue;
            }
            var top = Engine.World.WorldPose.ToWorld(o.Object, view.Root!);
            var screen = view.ToScreen(Vector3.Transform(o.labelAnchor, top));
            // A label whose object the camera sees outside the room (a close view) would stand over the cards below and take their focus.
            if (screen is { } seen && !Inside(view.Viewport, seen)) screen = null;
            label.SetActive(screen is not null);
            if (label.GetComponent<Engine.Ui.Controls.Button>() is { } button) button.Interactable = !o.locked;
            if (screen is { } p && RectTransformUtility.ScreenPointToLocalPointInRectangle(layer.Transform, p, out var local))
                label.Transform.AnchoredPosition = local - layer.Transform.Rect.Center + new Vector2(0, label.Transform.Rect.Height / 2 + LabelGap);
        }
    }

    private static bool Inside(Engine.Backend.ScreenRect r, Vector2 p) => p.X >= r.X && p.X <= r.X + r.Width && p.Y >= r.Y && p.Y <= r.Y + r.Height;

    /// <summary>How far above its object's anchor a label's lower edge sits, in canvas units.</summary>
    public const float LabelGap = 2;
}

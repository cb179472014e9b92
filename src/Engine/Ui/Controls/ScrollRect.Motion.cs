/*
 * Moves the content by drag, wheel and per-frame motion. A drag stores its starting points, and
 * OnDrag works out the position from them afresh instead of adding up steps. OnLateUpdate measures
 * velocity during the drag, then uses it after release to glide or spring back. It also compares
 * the position with lastPosition, so moves made by code raise OnValueChanged too.
 */
using System.Numerics;
using Engine.Input;
using Engine.Ui.Events;

namespace Engine.Ui.Controls;

public sealed partial class ScrollRect
{
    public void OnInitializePotentialDrag(PointerEventData e) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || Content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, e.PressPosition, out pointerStart)) return; // from the press: no jump by the threshold
        contentStart = ContentPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!dragging || !RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, e.Position, out var local)) return;
        var moved = local - pointerStart;
        if (!Horizontal) moved.X = 0;
        if (!Vertical) moved.Y = 0;
        var target = contentStart + ToContentSpace(moved);
        // OffsetAfter measures from where the content is now, so it gets the distance still to go,
        // not the whole drag.
        var offset = OffsetAfter(target - ContentPosition);
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewRect.Rect;
            // Gives back part of the correction: pulled 100 past the end of a 200 wide view, the
            // offset of -100 becomes about -57, so the content shows about 43 past.
            offset -= new Vector2(ScrollMath.RubberBand(offset.X, view.Width), ScrollMath.RubberBand(offset.Y, view.Height));
        }
        ContentPosition = target + ToContentSpace(offset);
    }

    /// <summary>
    /// Velocity is kept, so OnLateUpdate can glide on with it.
    /// </summary>
    public void OnEndDrag(PointerEventData e) => dragging = false;

    /// <summary>The wheel scrolls the vertical axis (the horizontal one when that is the only one) and stops at the ends.</summary>
    public void OnScroll(PointerEventData e)
    {
        var delta = e.ScrollDelta;
        // Negated because the next line negates X again: a Y of -1 ends as a move to the left.
        if (!Vertical && Horizontal && delta.X == 0) delta = new Vector2(-delta.Y, 0);
        ScrollBy(new Vector2(Horizontal ? -delta.X : 0, Vertical ? -delta.Y : 0) * ScrollSensitivity);
    }

    /// <summary>Moves the content by a distance in the view's space (up and right positive), stopping at the ends.</summary>
    public void ScrollBy(Vector2 move)
    {
        if (move == Vector2.Zero) return;
        move += OffsetAfter(move) * (MovementType == MovementType.Unrestricted ? 0 : 1);
        ContentPosition += ToContentSpace(move);
        velocity = Vector2.Zero;
    }

    protected internal override void OnLateUpdate()
    {
        if (Content is null) return;
        float dt = (float)Time.UnscaledDeltaTime;
        var position = ContentPosition;
        if (!dragging && dt > 0)
        {
            var offset = OffsetAfter(Vector2.Zero);
            if (offset != Vector2.Zero || velocity != Vector2.Zero)
            {
                position.X = Glide(position.X, offset.X, ref velocity.X, dt);
                position.Y = Glide(position.Y, offset.Y, ref velocity.Y, dt);
                // Glide ignores the offset unless the movement is elastic, so this step is what
                // holds clamped content at its ends.
                if (MovementType == MovementType.Clamped) position += ToContentSpace(OffsetAfter(position - ContentPosition));
                ContentPosition = position;
            }
        }
        else if (dragging && Inertia && dt > 0)
        {
            // Blends over frames to even out jitter: a 0.02 s frame counts for a fifth, one of 0.1
            // s or longer replaces the old velocity.
            velocity = Vector2.Lerp(velocity, (position - lastPosition) / dt, Math.Min(1, dt * 10));
        }
        if (ContentPosition != lastPosition)
        {
            UpdateScrollbars();
            OnValueChanged.Invoke(NormalizedPosition);
            // Read again after the event, so a move made by a listener does not raise it once more
            // next frame.
            lastPosition = ContentPosition;
        }
    }

    private float Glide(float position, float offset, ref float speed, float dt)
    {
        if (MovementType == MovementType.Elastic && offset != 0)
            return ScrollMath.SmoothDamp(position, position + offset, ref speed, Elasticity, dt);
        if (!Inertia)
        {
            speed = 0;
            return position;
        }
        // At a rate of 0.135, a speed of 1000 falls to 135 in one second; below 1 it becomes 0,
        // which ends the glide.
        speed = ScrollMath.Decelerate(speed, DecelerationRate, dt);
        return position + speed * dt;
    }
}

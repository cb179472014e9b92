using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;

namespace App.Hub.Carousel;

/// <summary>On a panel's play button: the left and right arrows step the carousel, and the focus follows to the panel that comes to the front.</summary>
public class FlowArrowKeys : Component, IMoveHandler
{
    public Flow? carousel;

    public void OnMove(MoveEventData e)
    {
        if (carousel is null) return;
        if (e.Direction == MoveDirection.Left) carousel.Previous();
        else if (e.Direction == MoveDirection.Right) carousel.Next();
    }
}

/// <summary>On the carousel's view: a drag moves the panels with the pointer, and letting go brings the nearest one to the front (a short swipe is enough to step).</summary>
public class FlowSwipe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The share of a panel's width a drag must cover to step to the next panel.</summary>
    public const float StepShare = 0.15f;

    public Flow? carousel;
    private float startX, dragged;

    public void OnBeginDrag(PointerEventData e)
    {
        startX = carousel?.scrollArea?.AnchoredPosition.X ?? 0;
        dragged = 0;
    }

    public void OnDrag(PointerEventData e)
    {
        if (carousel?.scrollArea is not { } content) return;
        dragged += e.Delta.X / (Canvas.Of(Object)?.ScaleFactor ?? 1);
        content.AnchoredPosition = new(startX + dragged, content.AnchoredPosition.Y);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (carousel is null) return;
        float step = carousel.Width * StepShare;
        int before = carousel.CurrentIndex;
        if (dragged <= -step) carousel.Next();
        else if (dragged >= step) carousel.Previous();
        // A short drag, or one past either end, goes back.
        if (carousel.CurrentIndex == before) carousel.ScrollTo();
    }
}

using App.Core.Translation;
using Engine.Backend;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui;

namespace App.Downloads.Documents;

public partial class PdfViewer
{
    /// <summary>Starts drawing the nearest page in or ahead of the view, and lets pages far from it go.</summary>
    private void KeepNearPages(RectTransform view)
    {
        var viewRect = view.Rect;
        PageSlot? next = null;
        var nearest = float.MaxValue;
        foreach (var slot in slots)
        {
            var distance = Distance(view, viewRect, slot.Object.Transform);
            if (slot.Shown && distance > KeepViews * viewRect.Height) Forget(slot);
            else if (!slot.Shown && !slot.Failed && slot != drawingSlot && distance <= AheadViews * viewRect.Height && distance < nearest)
                (next, nearest) = (slot, distance);
        }
        if (next is not null && drawing is null) Draw(next);
    }

    /// <summary>How far the page lies outside the view, in the view's units; 0 for a page in view.</summary>
    private static float Distance(RectTransform view, Engine.Scenes.Rect viewRect, RectTransform page)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        page.GetWorldCorners(corners);
        var bottom = view.InverseTransformPoint(corners[0]).Y;
        var top = view.InverseTransformPoint(corners[1]).Y;
        if (bottom > viewRect.YMax) return bottom - viewRect.YMax;
        if (top < viewRect.YMin) return viewRect.YMin - top;
        return 0;
    }

    /// <summary>Draws the page off the main thread at the pixels it covers on the screen.</summary>
    private void Draw(PageSlot slot)
    {
        if (file is not { } path) return;
        var scale = Canvas.Of(Object)?.ScaleFactor ?? 1;
        var width = Math.Clamp((int)MathF.Round(slot.Size.PreferredWidth * scale), 16, PdfPages.MaxSide);
        var height = Math.Clamp((int)MathF.Round(width * slot.Points.Y / slot.Points.X), 16, PdfPages.MaxSide);
        var page = slots.IndexOf(slot) + 1;
        var reader = this.reader;
        drawingSlot = slot;
        drawing = Task.Run(() => reader.Render(path, page, width, height));
    }

    private void TakePicture(Task<ImageData> drawn)
    {
        var slot = drawingSlot;
        (drawing, drawingSlot) = (null, null);
        if (slot is null || !slots.Contains(slot)) return;
        if (!drawn.IsCompletedSuccessfully)
        {
            slot.Failed = true;
            slot.Label.Text = translate.ConvertString("This page could not be shown.");
            Core.Utilities.Debug.LogWarning("A document page could not be drawn: " + Reason(drawn.Exception));
            return;
        }
        slot.Texture = new Texture(drawn.Result, slot.Object.Name);
        slot.Image.Sprite = new Sprite(slot.Texture, slot.Object.Name);
        slot.Label.Object.SetActive(false);
        slot.Shown = firstPageShown = true;
    }

    /// <summary>The page's picture goes from the graphics device and the memory; it is drawn again when it comes near.</summary>
    private static void Forget(PageSlot slot)
    {
        slot.Image.Sprite = null;
        slot.Texture?.Release();
        slot.Texture = null;
        slot.Shown = false;
        slot.Label.Object.SetActive(true);
    }

    private void ClearPages()
    {
        foreach (var slot in slots)
        {
            Forget(slot);
            slot.Object.Destroy();
        }
        slots.Clear();
        (measuring, drawing, drawingSlot, firstPageShown) = (null, null, null, false);
    }
}

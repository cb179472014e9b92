/*
 * Carries a document from its local file to a column of page slots. Measure starts a background
 * task for the page sizes, and OnUpdate polls it, builds the slots, then lays them out and has
 * KeepNearPages pick the next page to draw. Polling keeps the work on scene objects out of the
 * tasks. ClearPages nulls the task fields, so results for a dropped document are not picked up.
 */
using System.Numerics;
using App.Core.Apps;
using App.Core.Translation;
using Engine.Backend;
using Engine.Media;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Downloads.Documents;

public partial class PdfViewer
{
    /// <summary>One page's place in the column: its picture once drawn, and a label until then.</summary>
    private sealed class PageSlot(SceneObject o, Image image, LayoutElement size, TextGraphic label, Vector2 points)
    {
        public readonly SceneObject Object = o;
        public readonly Image Image = image;
        public readonly LayoutElement Size = size;
        public readonly TextGraphic Label = label;

        /// <summary>The page's size in points, turned as shown.</summary>
        public readonly Vector2 Points = points;

        /// <summary>
        /// Owned by the slot: TakePicture creates it and Forget releases it.
        /// </summary>
        public Texture? Texture;
        /// <summary>
        /// Forget resets Shown but not Failed, so a page that failed is not tried again while its
        /// slot lives.
        /// </summary>
        public bool Shown, Failed;
    }

    /// <summary>
    /// Kept in page order, since Draw takes the index plus one as the page number.
    /// </summary>
    private readonly List<PageSlot> slots = [];
    private Task<PdfLayout>? measuring;
    private Task<ImageData>? drawing;
    private PageSlot? drawingSlot;
    private bool firstPageShown;
    /// <summary>
    /// LayOut accepts only widths above zero, so -1 matches none and forces the next layout.
    /// </summary>
    private float laidOutWidth = -1, laidOutHeight = -1;

    /// <summary>Pages this many view heights away are let go; those within one are drawn ahead of the scroll.</summary>
    private const float KeepViews = 3, AheadViews = 1;

    private void Measure(string path)
    {
        file = path;
        var reader = this.reader;
        measuring = Task.Run(() => reader.Measure(path));
    }

    protected override void OnUpdate()
    {
        if (measuring is { IsCompleted: true } measured)
        {
            measuring = null;
            if (measured.IsCompletedSuccessfully) MakeSlots(measured.Result);
            else Fail(Reason(measured.Exception));
        }
        // Taken before KeepNearPages, which starts a drawing only when none is pending, so the
        // next page can begin in this same frame.
        if (drawing is { IsCompleted: true } drawn) TakePicture(drawn);
        if (slots.Count == 0 || scrollRect?.Viewport is not { } view) return;
        LayOut(view.Rect.Size);
        KeepNearPages(view);
    }

    /// <summary>
    /// A faulted task wraps its error in an AggregateException; a cancelled one has no exception
    /// and gives "unknown".
    /// </summary>
    private static string Reason(AggregateException? e) => e?.InnerException?.Message ?? "unknown";

    /// <summary>A place per page, sized before anything is drawn, so the column scrolls at once.</summary>
    private void MakeSlots(PdfLayout layout)
    {
        busy?.SetActive(false);
        if (pages is null) return;
        for (var i = 0; i < layout.Pages.Count; i++)
        {
            var o = new SceneObject("Page " + (i + 1), pages.Object);
            var size = o.AddComponent<LayoutElement>();
            var image = o.AddComponent<Image>(im => (im.Color, im.PreserveAspect) = (Color.White, true));
            var label = UiElements.PlainLabel(UiElements.Stretch(o, "Label"), translate.ConvertString("Page") + " " + (i + 1), Ui.Theme.FontSize.Caption, Ui.Theme.Colors.Muted, TextAnchor.MiddleCenter);
            slots.Add(new PageSlot(o, image, size, label, layout.Pages[i]));
        }
        if (layout.PagesInFile > layout.Pages.Count && messageText is not null)
        {
            messageText.Text = string.Format(translate.ConvertString("Only the first {0} pages are shown."), layout.Pages.Count);
            messageText.Object.SetActive(true);
        }
        (laidOutWidth, laidOutHeight) = (-1, -1);
    }

    /// <summary>Each page as wide as the view, or whole within it; again whenever the view changes size.</summary>
    private void LayOut(Vector2 view)
    {
        var width = view.X - Spacing * 2;
        // A view without usable width is skipped and not recorded, so layout happens once it has a
        // size.
        if (width <= 0 || (width == laidOutWidth && view.Y == laidOutHeight)) return;
        (laidOutWidth, laidOutHeight) = (width, view.Y);
        foreach (var slot in slots)
        {
            var aspect = slot.Points.Y / slot.Points.X;
            var (w, h) = Fitting == PageFitting.Width ? (width, width * aspect) : Fit(width, view.Y - Spacing * 2, aspect);
            (slot.Size.PreferredWidth, slot.Size.PreferredHeight) = (w, h);
        }
        if (pages is not null) LayoutRebuilder.MarkForRebuild(pages);
    }

    private const float Spacing = 24;

    /// <summary>
    /// Aspect is height over width. With 800 by 600 and aspect 1.5, full width would need a height
    /// of 1200, so the page becomes 400 by 600; with aspect 0.5 it stays 800 by 400.
    /// </summary>
    private static (float, float) Fit(float width, float height, float aspect) => width * aspect <= height ? (width, width * aspect) : (height / aspect, height);
}

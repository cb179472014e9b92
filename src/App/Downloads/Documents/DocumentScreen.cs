/*
 * Puts together the whole object tree of a document panel in one pass and returns the component
 * that closes it. A title bar sits above a scroll view whose content column is handed to the
 * viewer as the parent for its pages, with a message line and busy dots created after the scroll
 * view. The tree is built under an inactive root, so the viewer has its references before the
 * panel is first shown. The caller switches the panel on, and can use the returned component's
 * close event to learn when it is left.
 */
using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Downloads.Documents;

/// <summary>
/// Builds the document panel: the document's title and a close button over a scrolling column of its
/// pages, with a line for what went wrong. It starts switched off, over the screens that open it.
/// </summary>
public static class DocumentScreen
{
    private const float BarHeight = 160, Margin = 32;

    public static DocumentPanel Build(SceneObject parent, string name)
    {
        var panel = Stretch(parent, name, active: false);
        Box(panel, Theme.Colors.Secondary);
        var body = Stretch(panel, "Body");
        body.Transform.OffsetMax = new Vector2(0, -Ui.Header.HeaderBar.Height);
        // The negative width is relative to the stretched anchors set next: in a body 1080 wide
        // the bar is 1080 - 64 = 1016, inset 32 on each side.
        var bar = Element(body, "Bar", new Vector2(-2 * Margin, BarHeight), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (bar.Transform.AnchorMin, bar.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));
        var group = Group<HorizontalLayoutGroup>(bar, Theme.Space.Medium, new Padding(0, 20, 0, 20), expandAcross: true);
        // Spare width must go to the title alone, through its flexible width of 1; forced
        // expansion would also widen the close button beyond its 260.
        group.ChildForceExpandWidth = false;
        var title = PlainLabel(new SceneObject("Title", bar), "", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        Prefer(title.Object, flexibleWidth: 1);
        // Added before the button, whose click is bound to this component.
        var documentPanel = panel.AddComponent<DocumentPanel>();
        var close = ThemedControls.Button(bar, "CloseButton", "[Close]", primary: true).OnClick(documentPanel, nameof(DocumentPanel.Close), p => p.Close());
        var size = close.Object.GetComponent<LayoutElement>()!;
        (size.PreferredWidth, size.FlexibleWidth) = (260, 0);
        // The close button is also the focus target and carries the arrow scrolling, so arrow keys
        // must not move the focus elsewhere.
        close.Navigation = new Navigation(NavigationMode.None);

        var scroll = DefaultControls.ScrollView(body, "Pages");
        scroll.Object.GetComponent<Image>()!.Color = Color.Clear;
        scroll.Object.Transform.Stretch();
        // Starts the pages below the bar; it must follow the stretch, which sets the edges this
        // moves.
        scroll.Object.Transform.OffsetMax = new Vector2(0, -BarHeight);
        (scroll.ScrollSensitivity, scroll.MovementType, scroll.Horizontal) = (200, MovementType.Clamped, false);
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Secondary;
        scroll.VerticalScrollbar!.Navigation = new Navigation(NavigationMode.None);
        var content = scroll.Content!.Object;
        var column = Group<VerticalLayoutGroup>(content, 24, new Padding(24, 24, 24, 24), expandAcross: false);
        column.ChildAlignment = TextAnchor.UpperCenter;
        // Lets the column grow with its pages, which gives the scroll view its vertical range.
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        close.Object.AddComponent<ArrowScroll>(a => (a.scrollRect, a.step) = (scroll, 400));

        var message = PlainLabel(Element(body, "Message", new Vector2(920, 240)), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, wrap: true);
        message.Object.SetActive(false);
        var busy = BusyDots.Build(body, "Busy", Theme.Colors.Primary);
        panel.AddComponent<PdfViewer>(v => (v.scrollRect, v.pages, v.titleText, v.messageText, v.busy) = (scroll, content.Transform, title, message, busy.Object));
        panel.AddComponent<FocusOnShow>(f => f.control = close.Object);
        return documentPanel;
    }
}

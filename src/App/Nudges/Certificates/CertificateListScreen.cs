/*
 * Lays out the certificate panel once, hidden, as three bands: a top block under the header bar, a
 * scroll view and a bottom bar with the Back button. The list component added to the panel gets
 * references to the labels it later writes and a row factory that clones hidden templates. Nothing
 * is listed here: rows are made through that factory when the panel is shown, so the factory has
 * to be set before then.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Nudges.Certificates;

/// <summary>Builds the certificate list: the title and summary, the open-all button, the scrolling rows and Back.</summary>
public static class CertificateListScreen
{
    /// <summary>
    /// The scroll view's offsets are worked out from these same heights, so changing one moves the
    /// list's edge along with its band.
    /// </summary>
    private const float Margin = 48, TopHeight = 300, BottomHeight = 184;

    public static CertificateItems Build(SceneObject parent)
    {
        var panel = Stretch(parent, "CertificateList", active: false);
        panel.Tag = Core.Apps.PanelTag.Panel;
        Box(panel, Theme.Colors.Background);
        // The width of 0 is added to the anchors' span, so once they stretch from 0 to 1 the block
        // is as wide as the panel.
        var top = Element(panel, "Top", new Vector2(0, TopHeight), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (top.Transform.AnchorMin, top.Transform.AnchorMax) = (new Vector2(0, 1), new Vector2(1, 1));
        top.Transform.AnchoredPosition = new Vector2(0, -HeaderBar.Height);
        Group<VerticalLayoutGroup>(top, Theme.Space.Small, new Padding(Margin, Margin, Theme.Space.Medium, 0));
        PlainLabel(new SceneObject("Title", top), "[Certificates]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var summary = PlainLabel(new SceneObject("Summary", top), "", Theme.FontSize.Body, Theme.Colors.Muted, TextAnchor.MiddleCenter);
        // Stays hidden until a certificate document fails to arrive; the next row pressed hides it
        // again.
        var note = PlainLabel(new SceneObject("Note", top, active: false), "", Theme.FontSize.Caption, Theme.Colors.Wrong, TextAnchor.MiddleCenter, wrap: true);
        // The caption is left empty because HandleCollapseAll writes "Open all" or "Close all" at
        // each build of the list.
        var openAll = ThemedControls.Button(top, "OpenAllButton", "", primary: false, height: 96);

        var scroll = DefaultControls.ScrollView(panel, "List");
        var o = scroll.Object;
        o.GetComponent<Image>()!.Color = Color.Clear;
        o.Transform.Stretch();
        (o.Transform.OffsetMin, o.Transform.OffsetMax) = (new Vector2(Margin, BottomHeight), new Vector2(-Margin, -(HeaderBar.Height + TopHeight)));
        (scroll.ScrollSensitivity, scroll.MovementType) = (160, MovementType.Clamped);
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Background;
        scroll.VerticalScrollbar!.Navigation = new Navigation(NavigationMode.None);
        var content = scroll.Content!.Object;
        Group<VerticalLayoutGroup>(content, Theme.Space.Small, new Padding(0, 32, 0, Theme.Space.Medium));
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);

        var list = panel.AddComponent<CertificateItems>(l =>
        {
            (l.scrollRect, l.listView, l.completeText, l.documentNote) = (scroll, o, summary, note);
            // The panel is still inactive here, so the search has to include inactive objects to
            // find the caption.
            l.collapseAllText = openAll.Object.GetComponentInChildren<PlainText>(includeInactive: true);
        });
        // The row templates wait hidden beside the list; each showing copies them into it.
        var templates = new SceneObject("RowTemplates", panel, active: false);
        var made = Enum.GetValues<CertificateRows.Kind>().ToDictionary(k => k, k => CertificateRows.Make(templates, k).Object);
        list.makeRow = kind =>
        {
            // The clone is switched on because its template may be inactive; the list then hides
            // certificate rows itself until their parent is opened.
            var row = made[kind].Clone(content);
            row.SetActive(true);
            return row.GetComponent<CertificateItem>()!;
        };
        openAll.OnClick(list, nameof(CertificateItems.ToggleCollapseAll), l => l.ToggleCollapseAll());
        var bottom = Element(panel, "Bottom", new Vector2(0, BottomHeight), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        (bottom.Transform.AnchorMin, bottom.Transform.AnchorMax) = (Vector2.Zero, new Vector2(1, 0));
        Group<VerticalLayoutGroup>(bottom, 0, new Padding(Margin, Margin, Theme.Space.Large, Theme.Space.Large));
        var back = ThemedControls.Button(bottom, "BackButton", "[Back]", primary: true)
            .OnClick(list, nameof(CertificateItems.Back), l => l.Back());
        panel.AddComponent<FocusOnShow>(f => f.control = back.Object);
        panel.AddComponent<EscapePresses>(e => e.button = back);
        return list;
    }
}

using App.Core;
using App.Core.Content;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Nudges.Library;

/// <summary>
/// Builds the document library: a title with the expand/collapse-all and bookmark-filter buttons, the
/// scrolling list of course, document and video rows, and a back button. It starts switched off and is
/// the host's library from the start, so the welcome can ask it what it holds before it ever shows.
/// </summary>
public static class LibraryScreen
{
    private const float TitleHeight = 150, ToolsHeight = 130;

    public static QuestionHelp Build(SceneObject parent, string name)
    {
        var (panel, body) = ListScreen.Build(parent, name);
        PlainLabel(ListScreen.Band(body, "Title", 0, TitleHeight), "[Library]", Theme.FontSize.Title + 12, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var tools = ListScreen.Band(body, "Tools", TitleHeight, ToolsHeight);
        Group<HorizontalLayoutGroup>(tools, Theme.Space.Small, new Padding(0, 10, 0, 10));
        var scroll = ListScreen.List(body, TitleHeight + ToolsHeight);
        var templates = new SceneObject("Templates", body, active: false);
        var help = panel.AddComponent<QuestionHelp>(h =>
        {
            (h.scrollRect, h.listView, h.showScore) = (scroll, scroll.Object, false);
            (h.groupBar, h.topicBar, h.spacerBar) = (CourseRow(templates), TopicRow(templates), SpacerRow(templates));
        });
        var expand = ToolButton(tools, "ExpandButton", "[Expand all]", "[Collapse all]", out var expandFace, out var collapseFace)
            .OnClick(help, nameof(QuestionHelp.ToggleCollapseAll), h => h.ToggleCollapseAll());
        (help.expandAllText, help.collapseAllText) = (expandFace, collapseFace);
        ToolButton(tools, "FilterButton", "[Bookmarked only]", "[Show all]", out var bookmarksFace, out var allFace)
            .OnClick(help, nameof(QuestionHelp.ToggleShowBookmarksAll), h => h.ToggleShowBookmarksAll());
        (help.showBookmarksText, help.showAllText) = (bookmarksFace, allFace);

        ThemedControls.Button(ListScreen.Foot(body), "BackButton", "[Back]", primary: true).OnClick(help, nameof(QuestionHelp.Back), h => h.Back());
        panel.AddComponent<FocusOnShow>(f => f.control = expand.Object);
        HostInstances.Of(parent.Host).Set(help);
        return help;
    }

    /// <summary>A quiet button with two labels, one shown at a time: what it does now.</summary>
    private static Button ToolButton(SceneObject parent, string name, string first, string second, out SceneObject firstFace, out SceneObject secondFace)
    {
        var button = ThemedControls.Button(parent, name, first, primary: false, Theme.CompactTarget);
        firstFace = button.Object.FindChild("Text")!;
        secondFace = Stretch(button.Object, "Other", 12, active: false);
        PlainLabel(secondFace, second, Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return button;
    }

    /// <summary>A course: its name and counts, an arrow that says whether it is open, and its bookmark.</summary>
    private static SceneObject CourseRow(SceneObject parent)
    {
        var (row, helper) = Row(parent, "CourseRow", 140, Theme.Colors.Surface, indent: 24);
        (helper.openImage, helper.closeImage) = (Mark(row, "Open", "+", Theme.Colors.Primary, 0), Mark(row, "Close", "-", Theme.Colors.Primary, 0));
        Texts(row, helper, Theme.FontSize.Body);
        Bookmark(row, helper);
        return row;
    }

    /// <summary>A topic's document or video: its kind, its name and kind in words, and its bookmark inside an outline.</summary>
    private static SceneObject TopicRow(SceneObject parent)
    {
        var (row, helper) = Row(parent, "TopicRow", 120, Theme.Colors.Surface, indent: 88);
        var outline = Stretch(row, "Outline", active: false);
        outline.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        Box(outline, Theme.Colors.Partial.WithAlpha(0.18f), 24);
        outline.SetSiblingIndex(0);
        helper.outline = outline;
        (helper.documentImage, helper.videoImage) = (Mark(row, "Document", "PDF", Theme.Colors.Wrong, 84), Mark(row, "Video", "▶", Theme.Colors.Primary, 84));
        Texts(row, helper, Theme.FontSize.Caption + 4);
        Bookmark(row, helper);
        return row;
    }

    /// <summary>The gap under a collapsed course.</summary>
    private static SceneObject SpacerRow(SceneObject parent)
    {
        var spacer = new SceneObject("SpacerRow", parent);
        Prefer(spacer, height: 8, flexibleWidth: 1);
        spacer.AddComponent<QuestionHelper>();
        return spacer;
    }

    /// <summary>A pressable row whose parts sit side by side.</summary>
    private static (SceneObject, QuestionHelper) Row(SceneObject parent, string name, float height, Color colour, float indent)
    {
        var row = new SceneObject(name, parent);
        Prefer(row, height: height, flexibleWidth: 1);
        var background = Box(row, colour, 24);
        var group = Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding((int)indent, 12, 32, 12), expandAcross: false);
        (group.ChildForceExpandWidth, group.ChildAlignment) = (false, TextAnchor.MiddleLeft);
        var helper = row.AddComponent<QuestionHelper>();
        row.AddComponent<Button>(b => b.TargetGraphic = background).OnClick(helper, nameof(QuestionHelper.OnClick), h => h.OnClick());
        return (row, helper);
    }

    /// <summary>A small mark: a symbol or word on a tinted disc (<paramref name="width"/> 0: the symbol alone).</summary>
    private static SceneObject Mark(SceneObject row, string name, string symbol, Color colour, float width)
    {
        var mark = new SceneObject(name, row);
        Prefer(mark, width: width > 0 ? width : 48, height: 84);
        if (width > 0) Box(mark, colour.WithAlpha(0.15f), 20);
        PlainLabel(Stretch(mark, "Symbol"), symbol, Theme.FontSize.Caption, colour, TextAnchor.MiddleCenter, FontStyle.Bold);
        return mark;
    }

    private static void Texts(SceneObject row, QuestionHelper helper, int size)
    {
        var texts = new SceneObject("Texts", row);
        Prefer(texts, flexibleWidth: 1, height: 100);
        Group<VerticalLayoutGroup>(texts, 0, new Padding(0, 0, 0, 0));
        helper.topText = PlainLabel(new SceneObject("Top", texts), "", size, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        Prefer(helper.topText.Object, height: 56, flexibleWidth: 1);
        helper.bottomText = PlainLabel(new SceneObject("Bottom", texts), "", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        Prefer(helper.bottomText.Object, height: 40, flexibleWidth: 1);
    }

    /// <summary>The bookmark: a filled tag when the row waits for review, a faint one when it does not.</summary>
    private static void Bookmark(SceneObject row, QuestionHelper helper)
    {
        var holder = new SceneObject("Bookmark", row);
        Prefer(holder, width: 44, height: 64);
        helper.reviewImageOff = Stretch(holder, "Off");
        Box(helper.reviewImageOff, Theme.Colors.Secondary, 6);
        helper.reviewImage = Stretch(holder, "On", active: false);
        Box(helper.reviewImage, Theme.Colors.Partial, 6);
    }
}

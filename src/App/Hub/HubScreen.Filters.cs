/*
 * Builds the hub's filter bar from one table: FilterBar walks Filters, makes a Chip for each entry
 * and places it in the row of course kinds or the row of orders. The chips of both rows join one
 * ToggleGroup, and Progress is the one that starts on. Handlers are only paired with their toggles
 * here; BuildContent attaches them later, once the HUB_Main they act on has been created.
 */
using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;
using CourseFilter = App.Hub.HUB_Main.CourseFilter;

namespace App.Hub;

public static partial class HubScreen
{
    /// <summary>
    /// Two rows of this height fill FilterBarHeight exactly, with the bar's padding and spacing: 20
    /// + 72 + 16 + 72 + 20 = 200. Change one and the other has to follow, or the rows no longer fit
    /// the bar.
    /// </summary>
    public const float ChipHeight = 72;

    /// <summary>The filter toggles in the group's order, with their labels and handlers: the kinds of course in one row, the two orders in the next.</summary>
    private static readonly (CourseFilter Filter, string Label, Action<HUB_Main, Toggle> Handler)[] Filters =
    [
        (CourseFilter.All, "[Hub filter All]", (h, t) => h.OnClickAll(t)),
        (CourseFilter.Primer, "[Hub filter Primer]", (h, t) => h.OnClickPrimer(t)),
        (CourseFilter.Core, "[Hub filter Core]", (h, t) => h.OnClickCore(t)),
        (CourseFilter.Nudges, "[Hub filter Nudges]", (h, t) => h.OnClickNudges(t)),
        (CourseFilter.Cards, "[Hub filter Cards]", (h, t) => h.OnClickCards(t)),
        (CourseFilter.Pulse, "[Hub filter Pulse]", (h, t) => h.OnClickPulse(t)),
        (CourseFilter.Custom, "[Hub filter Custom]", (h, t) => h.OnClickPellard(t)),
        (CourseFilter.Progress, "[Hub order Progress]", (h, t) => h.OnClickProgess(t)),
        (CourseFilter.Alphabetical, "[Hub order Alphabetical]", (h, t) => h.OnClickAlphabetical(t)),
    ];

    private static (ToggleGroup Group, TextGraphic Caption, List<(Toggle, Action<HUB_Main, Toggle>)> Toggles) FilterBar(SceneObject screen)
    {
        var bar = Element(screen, "Filters", new Vector2(0, FilterBarHeight), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        // The anchors span the screen's width, so the 0 width given above adds nothing to it,
        // while the height stays fixed.
        bar.Transform.AnchorMin = new Vector2(0, 1);
        bar.Transform.AnchorMax = new Vector2(1, 1);
        bar.Transform.AnchoredPosition = new Vector2(0, -(HeaderHeight + RoomHeight));
        Box(bar, Theme.Colors.Surface);
        Group<VerticalLayoutGroup>(bar, 16, new Padding(Margin, Margin, 20, 20));
        var group = bar.AddComponent<ToggleGroup>();
        var kinds = Row(bar, "Kinds");
        var orders = Row(bar, "Orders");
        var caption = PlainLabel(Line(orders, "Caption", 200), "[Hub order by]", Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft);
        var toggles = new List<(Toggle, Action<HUB_Main, Toggle>)>();
        foreach (var (filter, label, handler) in Filters)
        {
            // Order chips get a fixed width of 240; the -1 for a kind chip makes Chip ask for a
            // flexible share of its row instead.
            bool order = filter is CourseFilter.Progress or CourseFilter.Alphabetical;
            toggles.Add((Chip(order ? orders : kinds, filter.ToString(), label, group, on: filter == CourseFilter.Progress, width: order ? 240 : -1), handler));
        }
        return (group, caption, toggles);
    }

    private static SceneObject Row(SceneObject bar, string name)
    {
        var row = new SceneObject(name, bar);
        Prefer(row, height: ChipHeight);
        // With forced expansion off, spare width goes to children that ask for it: the kind chips
        // share it, while the caption and order chips keep 200 and 240.
        Group<HorizontalLayoutGroup>(row, 12, new Padding(0, 0, 0, 0), expandAcross: false).ChildForceExpandWidth = false;
        return row;
    }

    private static SceneObject Line(SceneObject row, string name, float width)
    {
        var line = new SceneObject(name, row);
        Prefer(line, width: width, height: ChipHeight);
        return line;
    }

    /// <summary>A rounded chip: quiet when off, filled when on; its label is its last text (white on, grey off).</summary>
    private static Toggle Chip(SceneObject row, string name, string label, ToggleGroup group, bool on, float width)
    {
        var o = new SceneObject(name, row);
        Prefer(o, width: width, height: ChipHeight, flexibleWidth: width < 0 ? 1 : -1);
        var background = Box(o, Theme.Colors.Secondary, ChipHeight / 2);
        var fill = Box(Stretch(o, "On"), Theme.Colors.Primary, ChipHeight / 2);
        // Presses pass through the fill to the background, the toggle's target graphic.
        fill.RaycastTarget = false;
        // The starting text colour is chosen from the on argument because SetIsOnWithoutNotify
        // below raises no change event that could set it.
        PlainLabel(Stretch(o, "Label", 4), label, Theme.FontSize.Caption - 2, on ? HUB_Main.FilterOnText : HUB_Main.FilterOffText, TextAnchor.MiddleCenter, FontStyle.Bold);
        var toggle = o.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = fill;
            t.Group = group;
            t.SetIsOnWithoutNotify(on);
        });
        o.AddComponent<FilterToggle>();
        return toggle;
    }
}

/*
 * Checks that a DynamicScrollView fills its grid with numbered copies of a template, keeps the
 * content height in step with them, and scrolls down when one is added. List builds the scroll
 * view, grid and template, enables the list and runs one frame; the tests then change the list and
 * compare child names, label texts, content height and scroll position. Names and Shown read the
 * grid's children in order, so they check the sequence as well as the values.
 */
using System.Numerics;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Tests.Ui.Widgets;

public class DynamicScrollViewTests
{
    /// <summary>A list of <paramref name="items"/> in a scroll view 200 high; the item template shows its name and can remove itself.</summary>
    private static (WidgetFixture, DynamicScrollView) List(int items, float cell = 100, float spacing = 10, double frameSeconds = 0.125)
    {
        // The holder stays inactive until the end because the list and its template refer to each
        // other: the template's ScrollItem needs the list, and the list needs the finished
        // template. Enabling it earlier would start the list without its item.
        DynamicScrollView list = null!;
        var f = new WidgetFixture(frameSeconds).Start(f =>
        {
            var view = f.Element("ScrollView", new Vector2(400, 200), new Vector2(100, 800));
            var viewport = UiElements.Stretch(view, "Viewport");
            viewport.AddComponent<Mask>();
            // Anchor and pivot both sit at the top centre, so the content grows downwards when its
            // height changes.
            var top = new Vector2(0.5f, 1);
            var content = UiElements.Element(viewport, "Content", new Vector2(400, cell), anchor: top, pivot: top);
            var grid = content.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing, g.Constraint) = (new Vector2(400, cell), new Vector2(0, spacing), GridConstraint.FixedColumnCount));
            var scroll = view.AddComponent<ScrollRect>(s => (s.Content, s.Viewport, s.Horizontal) = (content.Transform, viewport.Transform, false));
            var holder = new SceneObject("List", f.Canvas, active: false);
            list = holder.AddComponent<DynamicScrollView>(d => (d.noOfItems, d.gridLayout, d.scrollContent, d.scrollRect) = (items, grid, content.Transform, scroll));
            var template = UiElements.Element(holder, "Template", new Vector2(400, cell), active: false);
            var label = UiElements.PlainLabel(template, "", 30, Color.Black, TextAnchor.MiddleLeft);
            template.AddComponent<ScrollItem>(s => (s.indexText, s.dynamicScrollView) = (label, list));
            list.item = template;
            holder.SetActive(true);
        });
        f.Host.Step();
        return (f, list);
    }

    private static IEnumerable<string> Names(DynamicScrollView list) => list.gridLayout!.Object.Children.Select(c => c.Name);

    /// <summary>
    /// Reads the label on the item object itself, so an item without a PlainText there fails the
    /// test.
    /// </summary>
    private static IEnumerable<string> Shown(DynamicScrollView list) =>
        list.gridLayout!.Object.Children.Select(c => c.GetComponent<PlainText>()!.Text);

    [Theory]
    // items, cell height, vertical spacing, content height = cell × n + spacing × (n − 1)
    [InlineData(1, 100, 10, 100)]
    [InlineData(3, 100, 10, 320)]
    [InlineData(5, 80, 0, 400)]
    [InlineData(0, 100, 10, 0)]
    public void The_list_holds_its_numbered_items_and_its_content_is_as_tall_as_they_are(int items, float cell, float spacing, float height)
    {
        // For example, three items of 100 with gaps of 10 need 300 + 20 = 320. With no items the
        // formula would give -10, but the height expected is 0.
        var (f, list) = List(items, cell, spacing);
        using var _ = f;
        var expected = Enumerable.Range(1, items).Select(i => i.ToString()).ToArray();
        Assert.Equal(expected, Names(list));
        Assert.Equal(expected, Shown(list)); // each item shows its own name
        Assert.Equal(new Vector2(DynamicScrollView.ContentWidth, height), list.scrollContent!.Rect.Size);
    }

    [Theory]
    // frames after the add (1/20 s each), vertical position: from the top (1) to the bottom (0) in 0.2 s
    [InlineData(0, 0.75)]
    [InlineData(1, 0.5)]
    [InlineData(2, 0.25)]
    [InlineData(3, 0)]
    [InlineData(6, 0)]
    public void Adding_an_item_names_it_after_the_count_and_scrolls_to_the_bottom_in_a_fifth_of_a_second(int frames, float position)
    {
        // At 1/20 s a frame the 0.2 s scroll takes four steps of 0.25. AddNewElement makes the
        // first one itself, which is why zero frames already expect 0.75 and three frames reach 0;
        // later frames must leave it there.
        var (f, list) = List(3, frameSeconds: 0.05);
        using var _ = f;
        Assert.Equal(1, list.scrollRect!.VerticalNormalizedPosition, 3);
        list.AddNewElement();
        Assert.Equal(["1", "2", "3", "4"], Names(list));
        Assert.Equal("4", Shown(list).Last());
        // Four items now: 4 × 100 + 3 × 10 = 430, already set before another frame runs.
        Assert.Equal(430, list.scrollContent!.Rect.Height);
        f.Host.Step(frames);
        Assert.Equal(position, list.scrollRect.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void An_item_removes_itself_at_once_and_a_rebuild_leaves_no_room_for_the_old_items()
    {
        var (f, list) = List(4);
        using var _ = f;
        // The item is gone from the grid and the height drops from 430 to 320 without a frame in
        // between. The remaining items keep their names, so the numbering has a gap.
        list.gridLayout!.Object.Find("2")!.GetComponent<ScrollItem>()!.OnRemoveMe();
        Assert.Equal(["1", "3", "4"], Names(list));
        Assert.Equal(320, list.scrollContent!.Rect.Height);

        // Enabling builds four new items while the three old ones are still children, hence 3 + 4
        // = 7. The height must count only the new ones: 430, not the 760 that seven would take.
        list.Object.SetActive(false);
        list.Object.SetActive(true);
        Assert.Equal(7, list.gridLayout.Object.ChildCount); // the old ones go at the end of the frame
        Assert.Equal(430, list.scrollContent.Rect.Height);
        f.Host.Step();
        Assert.Equal(["1", "2", "3", "4"], Names(list));
        Assert.Equal(430, list.scrollContent.Rect.Height);
    }
}

/*
 * Checks the layout groups, the content size fitter and the rebuild bookkeeping by building small
 * object trees and reading back the rectangles they end up with. Most tests put a centred panel
 * under the fixture's root, add a group and children, then step the host so that layout runs
 * before anything is asserted. Positions come out relative to the panel's centre with Y pointing
 * up, so the tests add half the panel's size to measure from an edge. A change made after a step
 * shows only once the host has stepped again or a rebuild is forced.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace Engine.Tests.Ui;

public class LayoutTests
{
    /// <summary>
    /// Both anchors sit at the parent's centre, so the given width and height are the panel's size
    /// whatever the size of the root.
    /// </summary>
    private static SceneObject Panel(UiFixture ui, float width, float height)
    {
        var panel = UiFixture.Element(ui.Root, "Panel", new(0.5f, 0.5f), new(0.5f, 0.5f), new(width, height));
        return panel;
    }

    /// <summary>
    /// A value left at -1 counts as not set, so the group gets no wish from the child for that
    /// size.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name, float minWidth = -1, float preferredWidth = -1, float flexibleWidth = -1, float preferredHeight = -1)
    {
        var o = new SceneObject(name, parent);
        o.AddComponent<LayoutElement>(e => { e.MinWidth = minWidth; e.PreferredWidth = preferredWidth; e.FlexibleWidth = flexibleWidth; e.PreferredHeight = preferredHeight; });
        return o;
    }

    /// <summary>Left edge and width of each child, measured from the panel's left edge.</summary>
    private static (float X, float W)[] Columns(SceneObject panel)
    {
        var left = panel.Transform.Rect.XMin;
        return panel.Children.Select(c =>
        {
            var r = c.Transform.Rect;
            // LocalPosition places the child's pivot and Rect.XMin is measured from that pivot, so
            // their sum is the left edge in the panel's space. Subtracting the panel's own XMin
            // makes the panel's left edge zero.
            return (c.Transform.LocalPosition.X + r.XMin - left, r.Width);
        }).ToArray();
    }

    // panel width, force expand, then per child: min, preferred, flexible → expected x and width per child
    [Theory]
    [InlineData(300, false, new float[] { 50, 100, -1, 50, 100, -1 }, new float[] { 10, 100, 120, 100 })]    // room to spare: preferred sizes, left aligned
    [InlineData(150, false, new float[] { 50, 100, -1, 50, 100, -1 }, new float[] { 10, 60, 80, 60 })]      // too narrow: between min and preferred
    [InlineData(100, false, new float[] { 50, 100, -1, 50, 100, -1 }, new float[] { 10, 50, 70, 50 })]      // below the minimums: minimums, overflowing
    [InlineData(300, false, new float[] { 0, 100, 1, 0, 100, 3 }, new float[] { 10, 117.5f, 137.5f, 152.5f })] // surplus of 70 shared 1:3 by flexible size
    [InlineData(300, true, new float[] { 0, 50, -1, 0, 50, -1 }, new float[] { 10, 135, 155, 135 })]        // force expand makes both flexible
    public void Horizontal_group_sizes_children_between_minimum_preferred_and_flexible(float width, bool expand, float[] children, float[] expected)
    {
        using var ui = new UiFixture();
        var panel = Panel(ui, width, 80);
        var group = panel.AddComponent<HorizontalLayoutGroup>();
        // The first two values take 20 off the width and the spacing takes 10 more. At width 150
        // that leaves 120 for two children with minimum 50 and preferred 100, so each gets 50 plus
        // half of the remaining 20, which is 60. The second then starts at 10 + 60 + 10 = 80.
        group.Padding = new Padding(10, 10, 5, 5);
        group.Spacing = 10;
        group.ChildForceExpandWidth = expand;
        // The children array holds three numbers per child, so its length divided by three is the
        // number of children.
        for (int i = 0; i < children.Length / 3; i++) Child(panel, $"C{i}", children[i * 3], children[i * 3 + 1], children[i * 3 + 2]);
        ui.Host.Step();

        var columns = Columns(panel);
        for (int i = 0; i < columns.Length; i++)
        {
            Assert.Equal(expected[i * 2], columns[i].X, 2);
            Assert.Equal(expected[i * 2 + 1], columns[i].W, 2);
        }
    }

    [Fact]
    public void Vertical_group_stacks_from_the_top_honours_alignment_and_reverse_order_and_ignores_ignored_children()
    {
        using var ui = new UiFixture();
        var panel = Panel(ui, 200, 400);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.ChildForceExpandHeight = false;
        group.ChildAlignment = Engine.Ui.TextAnchor.LowerCenter;
        var a = Child(panel, "A", preferredHeight: 50);
        var b = Child(panel, "B", preferredHeight: 70);
        var dragged = Child(panel, "Dragged", preferredHeight: 500);
        // At 500 high this child would overflow the 400 panel if it were counted. Taken out of the
        // layout, it must neither push A and B nor lose the anchored position set on the next
        // line.
        dragged.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        dragged.Transform.AnchoredPosition = new(33, 44);
        ui.Host.Step();

        // 130 of content at the bottom of 400: A from y=-70 to -120 (panel top is +200), B below it.
        Assert.Equal(new Rect(-100, -200 + 70 + 10, 200, 50).YMin, a.Transform.LocalPosition.Y + a.Transform.Rect.YMin, 2);
        Assert.Equal(-200f, b.Transform.LocalPosition.Y + b.Transform.Rect.YMin, 2);
        Assert.Equal(new Vector2(33, 44), dragged.Transform.AnchoredPosition);

        // Reversing puts A last, so its bottom edge now rests on the panel's bottom at -200, where
        // B's was. Setting the property has to be enough to cause a new layout on the next step.
        group.ReverseArrangement = true;
        ui.Host.Step();
        Assert.Equal(-200f, a.Transform.LocalPosition.Y + a.Transform.Rect.YMin, 2);
    }

    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, 0, 0, 1, 0, 0, 1)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, 0, 0, 0, 1, 1, 1)]
    [InlineData(GridCorner.LowerRight, GridAxis.Horizontal, 2, 1, 1, 1, 2, 0)]
    public void Grid_fills_cells_from_its_start_corner_along_its_start_axis(GridCorner corner, GridAxis axis, int c0, int r0, int c1, int r1, int c3, int r3)
    {
        using var ui = new UiFixture();
        // The panel fits three columns and two rows exactly: 3 * 100 + 2 * 20 = 340 and 2 * 100 +
        // 20 = 220. No slack is left for alignment to shift the cells.
        var panel = Panel(ui, 340, 220);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new(100, 100);
        grid.Spacing = new(20, 20);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        // The fixed count is the number of cells along the start axis before the grid turns to the
        // next line: three columns when filling across, two rows when filling down.
        grid.Constraint = axis == GridAxis.Horizontal ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        grid.ConstraintCount = axis == GridAxis.Horizontal ? 3 : 2;
        for (int i = 0; i < 5; i++) new SceneObject($"Cell{i}", panel);
        ui.Host.Step();

        (int Column, int Row) Cell(int i)
        {
            var t = panel.GetChild(i).Transform;
            // 170 and 110 are half the panel's size and move the origin to its top-left corner,
            // with top growing downwards. Cells repeat every 120 units (100 plus 20 spacing), so a
            // cell with left 240 and top 120 is column 2, row 1, where the LowerRight case starts.
            float left = t.LocalPosition.X + t.Rect.XMin + 170, top = 110 - (t.LocalPosition.Y + t.Rect.YMax);
            return ((int)MathF.Round(left / 120), (int)MathF.Round(top / 120));
        }
        Assert.Equal((c0, r0), Cell(0));
        Assert.Equal((c1, r1), Cell(1));
        Assert.Equal((c3, r3), Cell(3));
        // The fifth cell lies in a line that is not full and still has to keep the full cell size.
        Assert.Equal(new Vector2(100, 100), panel.GetChild(4).Transform.Rect.Size);
    }

    [Fact]
    public void Fitter_grows_a_list_to_its_content_and_flow_wraps_children_into_rows()
    {
        using var ui = new UiFixture();
        var list = Panel(ui, 300, 10);
        list.AddComponent<VerticalLayoutGroup>(g => { g.Spacing = 5; g.ChildForceExpandHeight = false; g.Padding = Padding.All(10); });
        list.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        for (int i = 0; i < 4; i++) Child(list, $"Row{i}", preferredHeight: 40);
        ui.Host.Step();
        // Padding, four rows and the three gaps between them give 195, so the panel's starting
        // height of 10 has been replaced.
        Assert.Equal(10 + 4 * 40 + 3 * 5 + 10, list.Transform.Rect.Height, 2);

        var flow = Panel(ui, 250, 200);
        flow.AddComponent<FlowLayoutGroup>(f => f.Spacing = new(10, 10));
        // In a width of 250 two 100s fit (210 with the gap) but a third would need 320, so it
        // wraps. 240 does not fit beside that one, nor 30 beside 240, which makes four rows. Each
        // row is 20 high plus a gap of 10, so the tops are 0, 30, 60 and 90 and the preferred
        // height is 4 * 20 + 3 * 10 = 110.
        foreach (var w in new float[] { 100, 100, 100, 240, 30 }) Child(flow, $"W{w}", preferredWidth: w, preferredHeight: 20);
        ui.Host.Step();
        float[] tops = flow.Children.Select(c => 100 - (c.Transform.LocalPosition.Y + c.Transform.Rect.YMax)).ToArray();
        Assert.Equal(new float[] { 0, 0, 30, 60, 90 }, tops);
        Assert.Equal(110f, flow.GetComponent<FlowLayoutGroup>()!.PreferredHeight, 2);
    }

    [Fact]
    public void Layout_runs_only_when_something_changed_and_a_disabled_group_freezes_its_children()
    {
        using var ui = new UiFixture();
        var panel = Panel(ui, 300, 100);
        var group = panel.AddComponent<HorizontalLayoutGroup>();
        var a = Child(panel, "A", preferredWidth: 100);
        Child(panel, "B", preferredWidth: 100);
        ui.Host.Step();
        // The count is taken after the first layout, so the five idle frames that follow must add
        // nothing to it.
        int runs = ui.Ui.Rebuilder.RebuildCount;
        ui.Host.Step(5);
        Assert.Equal(runs, ui.Ui.Rebuilder.RebuildCount);

        a.GetComponent<LayoutElement>()!.PreferredWidth = 50;
        ui.Host.Step();
        Assert.True(ui.Ui.Rebuilder.RebuildCount > runs);

        var before = a.Transform.Rect;
        // The rectangle was read after A's width change had been laid out. A new child would
        // normally make the group share out its width again; with the group disabled, A must keep
        // what it had.
        group.Enabled = false;
        new SceneObject("C", panel).AddComponent<LayoutElement>(e => e.PreferredWidth = 100);
        ui.Host.Step();
        Assert.Equal(before, a.Transform.Rect);
    }

    [Fact]
    public void Texts_in_a_vertical_group_take_their_wrapped_height_at_the_width_they_were_given()
    {
        using var ui = new UiFixture();
        var panel = Panel(ui, 400, 1000);
        panel.AddComponent<VerticalLayoutGroup>(g => g.ChildForceExpandHeight = false);
        var text = new SceneObject("Text", panel).AddComponent<RichText>(t => { t.Text = "A sentence long enough to wrap over more than one line at forty units wide"; t.FontSize = 40; });
        // Forces the rebuild directly instead of stepping the host, so the results can be read at
        // once.
        LayoutRebuilder.ForceRebuildNow(panel.Transform);
        // More than one line proves that the text wrapped, so its preferred height depends on the
        // width of 400 and is only right if the width was settled first.
        Assert.True(text.LineCount > 1);
        Assert.Equal(text.PreferredHeight, text.Transform.Rect.Height, 2);
        Assert.Equal(400, text.Transform.Rect.Width, 2);
    }
}

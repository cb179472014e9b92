/*
 * Checks how a transform's rectangle, local position and world corners follow from its anchors,
 * pivot, size delta and anchored position. Each test starts an empty scene on a headless host,
 * sets the properties and reads the results straight back without stepping a frame, so the values
 * must be current as soon as a property is set. Rect is measured from the object's own pivot,
 * while LocalPosition places that pivot relative to the parent's pivot. Nested parents, scale and
 * rotation come in only through the world corners.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Ui;

public class RectTransformTests
{
    /// <summary>
    /// The object sits directly in the scene with no parent rectangle to stretch over, so the tests
    /// take its size delta as its size.
    /// </summary>
    private static SceneObject Parent(Scene scene, float width, float height, Vector2 pivot)
    {
        var parent = new SceneObject("Parent", scene);
        parent.Transform.Pivot = pivot;
        parent.Transform.SizeDelta = new Vector2(width, height);
        return parent;
    }

    // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition, parent size and pivot → rect (x, y, w, h) and local position (x, y)
    public static TheoryData<float[], float[]> Cases => new()
    {
        // centred point anchors: the size delta is the size
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 400, 200, 0.5f, 0.5f], [-50, -25, 100, 50, 0, 0] },
        // bottom-left anchors in a centred parent, pivot at the corner
        { [0, 0, 0, 0, 0, 0, 100, 50, 10, 20, 400, 200, 0.5f, 0.5f], [0, 0, 100, 50, -190, -80] },
        // stretched over the whole parent with no margins
        { [0, 0, 1, 1, 0.5f, 0.5f, 0, 0, 0, 0, 400, 200, 0.5f, 0.5f], [-200, -100, 400, 200, 0, 0] },
        // stretched with 10 units of margin on each side
        { [0, 0, 1, 1, 0.5f, 0.5f, -20, -20, 0, 0, 400, 200, 0.5f, 0.5f], [-190, -90, 380, 180, 0, 0] },
        // stretched across the top, 60 high, pivot at the top
        { [0, 1, 1, 1, 0.5f, 1, 0, 60, 0, 0, 400, 200, 0.5f, 0.5f], [-200, -60, 400, 60, 0, 100] },
        // parent with a bottom-left pivot: its rectangle starts at its origin
        { [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 100, 0, 0, 400, 200, 0, 0], [-50, -50, 100, 100, 200, 100] },
        // right half, pivot right, moved left by 5
        { [0.5f, 0, 1, 1, 1, 0.5f, 0, 0, -5, 0, 400, 200, 0.5f, 0.5f], [-200, -100, 200, 200, 195, 0] },
    };

    /// <summary>
    /// The size is the anchor span times the parent's size plus the size delta. The local position
    /// is the point at the pivot's fraction between the anchors plus the anchored position. In the
    /// right-half case the width is 0.5 * 400 + 0 = 200, and a pivot at the right edge puts the
    /// rectangle's x at -200. The anchor point is the parent's right edge at 200, and moving 5 left
    /// gives 195.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_and_local_position_follow_from_anchors_pivot_and_size(float[] input, float[] expected)
    {
        using var host = new HeadlessHost();
        var scene = host.Start("t", _ => { });
        var parent = Parent(scene, input[10], input[11], new Vector2(input[12], input[13]));
        var child = new SceneObject("Child", parent);
        var t = child.Transform;
        t.AnchorMin = new(input[0], input[1]);
        t.AnchorMax = new(input[2], input[3]);
        t.Pivot = new(input[4], input[5]);
        t.SizeDelta = new(input[6], input[7]);
        t.AnchoredPosition = new(input[8], input[9]);

        Assert.Equal(new Rect(expected[0], expected[1], expected[2], expected[3]), t.Rect);
        Assert.Equal(new Vector3(expected[4], expected[5], 0), t.LocalPosition);
    }

    [Fact]
    public void World_corners_run_bottom_left_top_left_top_right_bottom_right_through_nested_parents()
    {
        using var host = new HeadlessHost();
        var scene = host.Start("t", _ => { });
        var root = Parent(scene, 400, 200, Vector2.Zero);
        // The root's pivot is its bottom-left corner, so a point p inside it lands in the world at
        // (1000, 500) + 2 * p.
        root.Transform.LocalPosition = new(1000, 500, 0);
        root.Transform.LocalScale = new(2, 2, 1);
        var middle = new SceneObject("Middle", root);
        middle.Transform.Stretch();
        middle.Transform.SizeDelta = new(-100, -100); // 50 margin each side
        var leaf = new SceneObject("Leaf", middle);
        leaf.Transform.AnchorMin = leaf.Transform.AnchorMax = Vector2.One;
        leaf.Transform.Pivot = Vector2.One;
        // The leaf's pivot and anchors are all at the top right, so it spans 330..350 x 140..150
        // of the root. Doubled and shifted, that is 1660..1700 x 780..800.
        leaf.Transform.SizeDelta = new(20, 10);

        var corners = leaf.Transform.GetWorldCorners();

        // Middle spans 50..350 x 50..150 of the root; the leaf sits in its top-right corner; the root doubles everything.
        Assert.Equal(new Vector3[] { new(1660, 780, 0), new(1660, 800, 0), new(1700, 800, 0), new(1700, 780, 0) }, corners);
    }

    [Fact]
    public void A_tilt_turns_the_corners_about_the_pivot_and_a_half_turn_about_the_vertical_axis_squashes_to_nothing()
    {
        using var host = new HeadlessHost();
        var scene = host.Start("t", _ => { });
        var o = new SceneObject("O", scene);
        o.Transform.SizeDelta = new(100, 50);
        o.Transform.LocalEulerAngles = new(0, 0, 90);
        var tilted = o.Transform.GetWorldCorners();
        // A turn of 90 degrees about Z takes (x, y) to (-y, x), so the bottom-left corner (-50,
        // -25) goes to (25, -50).
        AssertNear(new Vector3(25, -50, 0), tilted[0]);

        o.Transform.LocalEulerAngles = new(0, 90, 0);
        var flipped = o.Transform.GetWorldCorners();
        // At 90 degrees about Y the rectangle is seen edge-on and its width runs along Z. The
        // range allows for the cosine not being exactly zero in floating point.
        Assert.All(flipped, c => Assert.InRange(c.X, -0.001f, 0.001f));
    }

    [Fact]
    public void Offsets_move_the_edges_and_keep_the_other_edge_in_place()
    {
        using var host = new HeadlessHost();
        var scene = host.Start("t", _ => { });
        var parent = Parent(scene, 400, 200, new(0.5f, 0.5f));
        var t = new SceneObject("C", parent).Transform;
        t.Stretch();
        t.OffsetMin = new(10, 20);
        // The offsets inset the edges of the 400 x 200 parent, leaving 400 - 10 - 30 = 360 by 200
        // - 20 - 40 = 140. The centre moves by half the difference of the insets, (10 - 30) / 2
        // and (20 - 40) / 2, which is -10 on both axes.
        t.OffsetMax = new(-30, -40);
        Assert.Equal(new Rect(-180, -70, 360, 140), t.Rect);
        Assert.Equal(new Vector3(-10, -10, 0), t.LocalPosition);
        Assert.Equal(new Vector2(10, 20), t.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), t.OffsetMax);
    }

    [Fact]
    public void Changing_the_pivot_keeps_the_anchored_position_so_the_rect_grows_from_the_new_pivot()
    {
        using var host = new HeadlessHost();
        var scene = host.Start("t", _ => { });
        var t = new SceneObject("Logo", Parent(scene, 400, 200, new(0.5f, 0.5f))).Transform;
        t.SizeDelta = new(100, 40);
        t.Pivot = new(0, 0.5f);
        Assert.Equal(new Rect(0, -20, 100, 40), t.Rect);
        // The anchored position is still zero, so the pivot, now on the left edge, stays at the
        // parent's centre and the extra 60 units all go to the right.
        t.SizeDelta = new(160, 40);
        var corners = t.GetWorldCorners();
        Assert.Equal(0, corners[0].X); // the left edge stays where it is
    }

    [Fact]
    public void Size_changes_reach_the_subtree_once_and_clones_copy_the_rect()
    {
        using var host = new HeadlessHost();
        var scene = host.Start("t", _ => { });
        var parent = Parent(scene, 400, 200, new(0.5f, 0.5f));
        var child = new SceneObject("C", parent);
        child.Transform.Stretch();
        var fixedSize = new SceneObject("F", parent);
        int childChanges = 0, fixedChanges = 0;
        // The handlers are attached after the set-up, so only the changes to the parent below are
        // counted.
        child.Transform.RectChanged += _ => childChanges++;
        fixedSize.Transform.RectChanged += _ => fixedChanges++;

        parent.Transform.SizeDelta = new(500, 200);
        // Setting the same size again must raise no second event. The object with the default
        // anchors keeps its own size when the parent grows, so it must get no event at all.
        parent.Transform.SizeDelta = new(500, 200);

        Assert.Equal(1, childChanges);
        Assert.Equal(0, fixedChanges);
        var copy = child.Clone(parent);
        Assert.Equal(child.Transform.Rect, copy.Transform.Rect);
        Assert.Equal(Vector2.One, copy.Transform.AnchorMax);
    }

    /// <summary>
    /// Rotated corners carry floating-point error, so they are compared by distance and not for
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"expected {expected}, got {actual}");
}

/*
 * Checks how a canvas gets its size from the screen, how points convert between screen and canvas,
 * and how canvas groups combine down the tree. The scaler cases call CanvasSize directly without a
 * host, while the others build a whole interface through UiFixture. Screen y runs down from the
 * top and canvas y runs up from the bottom, so each conversion flips y as well as scaling.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class CanvasTests
{
    [Theory]
    [InlineData(1080, 1920, 1, 1080, 1920, 0)]     // 9:16 matching height
    [InlineData(1440, 1920, 1, 1440, 1920, 0)]     // 3:4 matching height widens the canvas
    [InlineData(768, 1024, 1, 1440, 1920, 0)]      // the same aspect at another resolution
    [InlineData(1440, 1920, 0, 1080, 1440, 0)]     // matching width
    [InlineData(1200, 1600, 0.5f, 1260, 1680, 0)]  // halfway between the two
    [InlineData(1440, 1920, 1, 1440, 1920, 1)]     // expand: the screen's pixels
    [InlineData(800, 600, 1, 800, 600, 1)]
    public void Scaler_gives_the_canvas_size(int screenWidth, int screenHeight, float match, float expectedWidth, float expectedHeight, int mode)
    {
        // Matching height divides by screenHeight / 1920: at 768 × 1024 the width becomes 768 /
        // 0.5333 = 1440. Halfway is the mean of the two canvas sizes, not of the scales: at 1200 ×
        // 1600 they are 1080 × 1440 and 1440 × 1920, which gives 1260 × 1680.
        var scaler = new CanvasScaler { ReferenceResolution = new(1080, 1920), MatchWidthOrHeight = match, ScreenMatchMode = (ScreenMatchMode)mode };
        var size = scaler.CanvasSize(screenWidth, screenHeight);
        Assert.Equal(expectedWidth, size.X, 2);
        Assert.Equal(expectedHeight, size.Y, 2);
    }

    [Fact]
    public void Canvas_fills_the_screen_and_converts_between_screen_and_local_points()
    {
        using var ui = new UiFixture(540, 960, new Vector2(1080, 1920));
        Assert.Equal(new Vector2(1080, 1920), ui.Canvas.Size);
        // The screen has half the pixels of the canvas in each direction, so one canvas unit is
        // 0.5 pixel.
        Assert.Equal(0.5f, ui.Canvas.ScaleFactor);

        var box = UiFixture.Element(ui.Root, "Box", Vector2.Zero, Vector2.Zero, new(200, 100), Vector2.Zero, new(100, 200));
        // The box covers canvas 100..300 x 200..300, so screen 50..150 x (960-150)..(960-100).
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box.Transform, new(60, 840), out var local));
        // Screen (60, 840) is canvas (60 × 2, (960 - 840) × 2) = (120, 240); less the box's corner
        // at (100, 200) that leaves (20, 40).
        Assert.Equal(new Vector2(20, 40), local, new Vector2Comparer());
        // Screen x 149 is canvas 298, just inside the right edge at 300; 151 in the next line is
        // 302, just outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box.Transform, new(149, 811)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(box.Transform, new(151, 811)));
        // Corner 0 is the bottom left, canvas (100, 200), so screen (50, 960 - 100).
        Assert.Equal(new Vector2(50, 860), RectTransformUtility.WorldToScreenPoint(box.Transform, box.Transform.GetWorldCorners()[0]));
        // 135 / 540 = 0.25 across; 240 / 960 = 0.25 from the top is 0.75 from the bottom.
        Assert.Equal(new Vector2(0.25f, 0.75f), ui.Canvas.ScreenToViewportPoint(new(135, 240)));
    }

    [Fact]
    public void Resizing_the_window_resizes_stretched_elements()
    {
        using var ui = new UiFixture(1080, 1920, new Vector2(1080, 1920));
        var panel = UiFixture.Element(ui.Root, "Panel", Vector2.Zero, Vector2.One, Vector2.Zero);
        int changes = 0;
        // Added after the panel is built, so the count covers the resize alone. Exactly one event
        // is expected, since a second would mean the rectangle was set twice.
        panel.Transform.RectChanged += _ => changes++;
        ui.Host.HeadlessWindow.Width = 1440;
        ui.Host.Step();
        Assert.Equal(new Vector2(1440, 1920), panel.Transform.Rect.Size);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Canvas_groups_multiply_alpha_and_switch_off_interaction_and_blocking_below_them()
    {
        using var ui = new UiFixture();
        var outer = new SceneObject("Outer", ui.Root);
        var inner = new SceneObject("Inner", outer);
        var leaf = new SceneObject("Leaf", inner);
        // Outer lets input through but stays interactable, and Inner does the reverse, so each
        // flag on the leaf can be traced to one group. Alpha multiplies: 0.5 × 0.5 = 0.25.
        outer.AddComponent<CanvasGroup>(g => { g.Alpha = 0.5f; g.BlocksInput = false; });
        var innerGroup = inner.AddComponent<CanvasGroup>(g => { g.Alpha = 0.5f; g.Interactable = false; });

        Assert.Equal(0.25f, CanvasGroup.AlphaOf(leaf));
        Assert.False(CanvasGroup.IsInteractable(leaf));
        Assert.True(CanvasGroup.IsInteractable(outer));
        Assert.False(CanvasGroup.BlocksInputAt(leaf));

        // Cuts the leaf off from Outer: only Inner's alpha of 0.5 counts, and Outer's BlocksInput
        // no longer applies.
        innerGroup.IgnoreParentGroups = true;
        Assert.Equal(0.5f, CanvasGroup.AlphaOf(leaf));
        Assert.True(CanvasGroup.BlocksInputAt(leaf));
        // A disabled group has no effect, so its Interactable = false stops counting for the leaf.
        innerGroup.Enabled = false;
        Assert.True(CanvasGroup.IsInteractable(leaf));
    }

    /// <summary>
    /// Compares by distance to absorb rounding. The constant hash keeps the rule that equal values
    /// have equal hashes, which nearly equal vectors would break with any hash of their components.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.001f;
        public int GetHashCode(Vector2 v) => 0;
    }
}

using System.Numerics;
using App.Quiz.WordFill;
using Engine.Scenes;

namespace App.Tests.Quiz.WordFill;

/// <summary>Which gap a dropped tile goes to: the pointer inside a gap, else the nearest centre of a gap it touches.</summary>
public class GapNearnessTests
{
    /// <summary>Corners bottom-left, top-left, top-right, bottom-right of a box of the given centre and size.</summary>
    private static Vector3[] Box(float x, float y, float w = 100, float h = 40) =>
        [new(x - w / 2, y - h / 2, 0), new(x - w / 2, y + h / 2, 0), new(x + w / 2, y + h / 2, 0), new(x + w / 2, y - h / 2, 0)];

    private static readonly Vector3[][] Gaps = [Box(0, 0), Box(150, 0), Box(75, 200)];

    private static bool Inside(Vector3[] gap, Vector2 p) => p.X >= gap[0].X && p.X <= gap[2].X && p.Y >= gap[0].Y && p.Y <= gap[2].Y;

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]              // pointer in gap 0
    [InlineData(150, 0, 80, 0, 1)]           // the pointer decides over a nearer centre
    [InlineData(75, 0, 75, 0, 0)]            // pointer between two gaps, tile touching both: the first of equal distances wins
    [InlineData(110, 300, 110, 10, 1)]       // pointer off every gap: the nearer centre of the gaps the tile touches
    [InlineData(500, 500, 500, 500, -1)]     // touching none
    [InlineData(0, 500, 0, 36, 0)]           // the tile's bottom edge 1 unit above gap 0: inside the tolerance of 2
    [InlineData(0, 500, 0, 38, -1)]          // 3 units above: out
    [InlineData(75, 120, 75, 180, 2)]        // touches only the gap above
    public void The_nearest_gap_is_the_one_holding_the_pointer_else_the_nearest_centre_of_those_the_tile_touches(float pointerX, float pointerY, float tileX, float tileY, int nearest)
    {
        var tile = Box(tileX, tileY, 100, 30);
        var pointer = new Vector2(pointerX, pointerY);
        var measures = Gaps.Select(g => GapNearness.Measure(g, tile, Inside(g, pointer))).ToArray();
        Assert.Equal(nearest, GapNearness.Nearest(measures));
    }

    [Fact]
    public void Two_gaps_both_holding_the_pointer_give_the_first()
    {
        var measures = new[] { float.PositiveInfinity, 0f, 0f };
        Assert.Equal(1, GapNearness.Nearest(measures));
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(-600, 0, -450, 0)]           // the tile's left edge stops at the layer's
    [InlineData(600, 1000, 450, 930)]        // right and top
    [InlineData(10, -2000, 10, -930)]
    public void A_dragged_tile_stays_inside_the_drag_layer(float x, float y, float clampedX, float clampedY)
    {
        var layer = new Rect(-500, -960, 1000, 1920);
        var tile = new Rect(-50, -30, 100, 60);
        Assert.Equal(new Vector2(clampedX, clampedY), DragClamp.Clamp(new Vector2(x, y), layer, tile));
    }
}

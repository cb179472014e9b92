using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

public class ScrollMathTests
{
    // View 0..100 along the axis.
    [Theory]
    [InlineData(-200, 100, true, 0)]     // covers the view exactly at its max end
    [InlineData(-150, 150, true, 0)]     // in the middle
    [InlineData(20, 320, true, -20)]     // pulled past the min end: back down
    [InlineData(-300, 0, true, 100)]     // pushed past the max end: back up
    [InlineData(-10, 40, true, 60)]      // smaller than the view: to the max side (a list at its top)
    [InlineData(-10, 40, false, 10)]     // smaller than the view: to the min side
    public void Content_is_pulled_back_over_the_view(float contentMin, float contentMax, bool alignMax, float offset) =>
        Assert.Equal(offset, ScrollMath.ClampOffset(0, 100, contentMin, contentMax, alignMax), 3);

    [Theory]
    [InlineData(0, 300, 0f)]        // view at the content's min end (bottom)
    [InlineData(-200, 100, 1f)]     // view at the max end (top)
    [InlineData(-100, 200, 0.5f)]
    [InlineData(-300, 0, 1.5f)]     // over-scrolled: beyond 1 until clamped
    public void Normalised_position_runs_from_min_to_max(float contentMin, float contentMax, float expected) =>
        Assert.Equal(expected, ScrollMath.NormalizedPosition(0, 100, contentMin, contentMax, alignMax: true), 3);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -200f)]
    [InlineData(0.25f, -50f)]
    [InlineData(-3f, 0f)]   // clamped to 0..1
    [InlineData(7f, -200f)]
    public void Setting_a_normalised_position_places_the_content(float normalized, float contentMin) =>
        Assert.Equal(contentMin, ScrollMath.ContentMinAt(normalized, 0, 100, 300, alignMax: true), 3);

    [Fact]
    public void Content_that_fits_has_one_position()
    {
        Assert.Equal(1f, ScrollMath.NormalizedPosition(0, 100, 50, 100, alignMax: true));
        Assert.Equal(60f, ScrollMath.ContentMinAt(0.2f, 0, 100, 40, alignMax: true));
    }

    [Theory]
    [InlineData(0.34f, 0, 0.34f)]
    [InlineData(0.34f, 3, 0.5f)]
    [InlineData(0.2f, 3, 0f)]
    [InlineData(0.9f, 5, 1f)]
    [InlineData(1.7f, 0, 1f)]
    [InlineData(-1f, 4, 0f)]
    public void Scrollbar_values_snap_to_their_steps(float value, int steps, float snapped) =>
        Assert.Equal(snapped, ScrollMath.Snap(value, steps), 4);

    [Theory]
    [InlineData(50f)]
    [InlineData(500f)]
    [InlineData(-5000f)]
    public void Elastic_overscroll_follows_less_than_the_drag_and_stays_within_the_view(float drag)
    {
        float shown = ScrollMath.RubberBand(drag, 100);
        Assert.Equal(Math.Sign(drag), Math.Sign(shown));
        Assert.True(Math.Abs(shown) < Math.Abs(drag) && Math.Abs(shown) < 100);
    }

    [Fact]
    public void Inertia_slows_down_and_stops()
    {
        float v = 1000;
        for (int i = 0; i < 600 && v != 0; i++) v = ScrollMath.Decelerate(v, 0.135f, 1 / 60f);
        Assert.Equal(0, v);
    }

    [Fact]
    public void The_elastic_return_lands_on_its_target()
    {
        float x = 50, velocity = 0;
        for (int i = 0; i < 120; i++) x = ScrollMath.SmoothDamp(x, 0, ref velocity, 0.1f, 1 / 60f);
        Assert.Equal(0, x, 2);
    }
}

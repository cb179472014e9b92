/*
 * Checks how a scroll view, its content and a linked scrollbar stay in step under wheel, drag,
 * fling and direct assignment. The constructor builds the scene in the fixture's callback, links
 * the bar and steps, so tests start from a settled layout. Content is 1200 high in a 400 view,
 * which leaves 800 of travel: content Y runs from 0 at the top to 800 at the bottom, while the
 * normalised position runs the other way, from 1 to 0.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tests.Ui.Events;
using Engine.Ui;
using Engine.Ui.Controls;

namespace Engine.Tests.Ui.Controls;

/// <summary>A 400 × 400 view at (100, 100) on the screen over a 400 × 1200 list, with a vertical scrollbar.</summary>
public class ScrollViewTests : IDisposable
{
    private readonly EventFixture f;
    private readonly ScrollRect scroll;
    private readonly Scrollbar bar;
    private readonly SceneObject lastItem;

    public ScrollViewTests()
    {
        ScrollRect s = null!;
        Scrollbar b = null!;
        SceneObject last = null!;
        f = new EventFixture((_, root) =>
        {
            var view = EventFixture.Box(root, "Scroll View", 100, 100, 400, 400);
            view.AddComponent<Mask>();
            var content = UiFixture.Element(view, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1200), new Vector2(0.5f, 1));
            // Each pass overwrites the captured local, so it ends up holding Item 11, whose top is
            // 1100 below the content's top.
            for (int i = 0; i < 12; i++)
                last = UiFixture.Element(content, $"Item {i}", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 90), new Vector2(0.5f, 1), new Vector2(0, -100 * i));
            var track = EventFixture.Box(root, "Scrollbar", 520, 100, 20, 400);
            var handle = UiFixture.Element(track, "Handle", Vector2.Zero, Vector2.One, Vector2.Zero);
            handle.AddComponent<Box>();
            b = track.AddComponent<Scrollbar>(x => { x.HandleRect = handle.Transform; x.Direction = TrackDirection.BottomToTop; });
            s = view.AddComponent<ScrollRect>(x => x.Content = content.Transform);
        });
        (scroll, bar, lastItem) = (s, b, last);
        scroll.VerticalScrollbar = bar;
        scroll.Horizontal = false;
        // The first test reads the bar's size and value without stepping again, so the link has to
        // take effect here.
        f.Step(2);
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_list_starts_at_its_top_and_the_bar_shows_the_visible_share()
    {
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The handle's share is view over content, 400 / 1200.
        Assert.Equal(1 / 3f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 3);
    }

    [Theory]
    [InlineData(0f, 800f)]
    [InlineData(0.5f, 400f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]  // clamped
    [InlineData(-2f, 800f)]
    public void Setting_the_normalised_position_moves_the_content(float normalized, float contentY)
    {
        scroll.VerticalNormalizedPosition = normalized;
        // Content Y is (1 - position) × 800 after clamping to 0..1, so 0.5 gives 400 and -2 gives
        // 800. It is read without a step, so the setter must move the content at once.
        Assert.Equal(contentY, scroll.ContentPosition.Y, 2);
    }

    [Theory]
    [InlineData(-3f, 120f)]   // three notches down move the list up
    [InlineData(-100f, 800f)] // and stop at its end
    [InlineData(3f, 0f)]      // up at the top stays
    public void The_wheel_scrolls_and_stops_at_the_ends(float notches, float contentY)
    {
        // The pointer has to be over the view for the wheel to reach it. One notch moves 40, so
        // three give 120, and a hundred would give 4000 but stop at 800.
        f.Device.MoveTo(300, 300);
        f.Device.Scroll(notches);
        f.Step();
        Assert.Equal(contentY, scroll.ContentPosition.Y, 2);
    }

    [Theory]
    [InlineData(MovementType.Elastic)]
    [InlineData(MovementType.Clamped)]
    public void Pulling_past_the_top_shows_overscroll_only_when_elastic_and_always_springs_back(MovementType movement)
    {
        scroll.MovementType = movement;
        // Without inertia the release adds no glide, so what moves the content afterwards is the
        // elastic return alone.
        scroll.Inertia = false;
        f.Device.MoveTo(300, 200);
        f.Device.ButtonDown();
        f.Step();
        f.Device.MoveTo(300, 450);
        f.Step(3);
        float pulled = scroll.ContentPosition.Y;
        // The pointer travels 250 downwards, and an elastic view must follow by less than that.
        if (movement == MovementType.Elastic) Assert.InRange(pulled, -249, -1);
        else Assert.Equal(0, pulled, 2);
        f.Device.ButtonUp();
        f.Ui.Host.StepSeconds(1);
        Assert.Equal(0, scroll.ContentPosition.Y, 1);
    }

    [Fact]
    public void A_fling_glides_on_and_then_stops_inside_the_content()
    {
        // The drag covers 300 of the 800 available, which leaves room to glide on after the
        // release.
        f.Drag(new Vector2(300, 450), new Vector2(300, 150), steps: 3);
        float released = scroll.ContentPosition.Y;
        f.Step(5);
        Assert.True(scroll.ContentPosition.Y > released);
        f.Ui.Host.StepSeconds(5);
        Assert.InRange(scroll.ContentPosition.Y, 0, 800.01f);
        // The comparison is exact, so the velocity has to reach zero and not merely decay towards
        // it.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Dragging_the_scrollbar_scrolls_the_list()
    {
        var handle = f.CentreOf(bar.HandleRect!.Object);
        // Dragging 400 takes the pointer past the end of the track, so the value stops at 0.
        f.Drag(handle, handle + new Vector2(0, 400));
        Assert.Equal(0f, bar.Value, 2);
        Assert.Equal(800f, scroll.ContentPosition.Y, 1);
    }

    [Fact]
    public void Bringing_an_item_into_view_scrolls_just_enough()
    {
        scroll.BringIntoView(lastItem.Transform);
        // The last item ends 1100 + 90 = 1190 below the content's top, and 1190 - 400 = 790. The
        // second call finds it in view already and must not move anything.
        Assert.Equal(790f, scroll.ContentPosition.Y, 1); // the last item's bottom at the view's bottom
        scroll.BringIntoView(lastItem.Transform);
        Assert.Equal(790f, scroll.ContentPosition.Y, 1);
    }

    [Fact]
    public void Moving_the_content_raises_its_normalised_position()
    {
        var seen = new List<Vector2>();
        scroll.OnValueChanged.AddListener(seen.Add);
        scroll.ContentPosition = new Vector2(0, 400);
        f.Step();
        // Half of the 800 travel gives 0.5, and one move must raise exactly one event.
        Assert.Equal(0.5f, Assert.Single(seen).Y, 3);
    }
}

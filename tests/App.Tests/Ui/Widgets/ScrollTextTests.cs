using System.Numerics;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Tests.Ui.Widgets;

public class ScrollTextTests
{
    private const string Headline = "Compliance news: the new data protection course is out";

    /// <summary>A ticker whose box is <paramref name="boxMinusText"/> narrower than its text (wider when negative); 1/8 s frames, speed 50.</summary>
    private static (WidgetFixture, ScrollText, RichText) Ticker(ScrollText.Style style, float boxMinusText, string headline = Headline)
    {
        ScrollText ticker = null!;
        RichText text = null!;
        var f = new WidgetFixture().Start(f =>
        {
            var box = f.Element("Box", new Vector2(100, 60), new Vector2(100, 900));
            var label = UiElements.Stretch(box, "Text");
            text = UiElements.RichLabel(label, headline, 36, Color.Black, TextAnchor.MiddleLeft);
            text.WordWrap = false;
            box.Transform.SizeDelta = new Vector2(text.PreferredWidth - boxMinusText, 60);
            ticker = box.AddComponent<ScrollText>(t => t.style = style);
        });
        return (f, ticker, text);
    }

    [Theory]
    [InlineData(ScrollText.Style.wrap)]
    [InlineData(ScrollText.Style.other)]
    [InlineData(ScrollText.Style.wrap_small_gap)]
    public void A_text_narrower_than_its_box_never_moves(ScrollText.Style style)
    {
        var (f, _, text) = Ticker(style, boxMinusText: -40);
        using var _ = f;
        for (int frame = 0; frame < 48; frame++)
        {
            f.Host.Step();
            Assert.Equal(Vector4.Zero, text.Margin);
            Assert.Equal(Headline, text.Text);
        }
    }

    [Fact]
    public void Wrap_slides_at_its_speed_keeping_top_and_bottom_and_jumps_back_once_the_text_has_gone()
    {
        var (f, _, text) = Ticker(ScrollText.Style.wrap, boxMinusText: 100);
        using var _ = f;
        text.Margin = new Vector4(0, 4, 0, 2);
        float w = text.PreferredWidth;
        f.Host.Step(16); // 2 s at 50 units a second
        Assert.Equal(new Vector4(-100, 4, -100, 2), text.Margin);
        float last = text.Margin.X;
        while (text.Margin.X < 0 && text.Margin.X > -w - 10)
        {
            last = text.Margin.X;
            f.Host.Step();
        }
        Assert.True(last >= -w && last - 6.25f < -w, $"it jumps in the frame its left margin passes -{w}, not at {last}");
        Assert.Equal(Vector4.Zero, text.Margin); // all four, top and bottom too
        f.Host.Step();
        Assert.Equal(-6.25f, text.Margin.X);
    }

    [Theory]
    // frames after enabling, left margin, phase (0 start pause, 1 scrolling, 2 end pause)
    [InlineData(7, 0, 0)]
    [InlineData(8, 0, 1)]      // the start pause of 1 s is over
    [InlineData(9, -6.25, 1)]
    [InlineData(24, -100, 1)]  // the text's end meets the box's end
    [InlineData(25, -100, 2)]  // one step further is held there
    [InlineData(32, -100, 2)]
    [InlineData(33, -100, 0)]  // the end pause of 1 s is over; the margins stay for one frame
    [InlineData(34, 0, 0)]     // back at the start, resting again
    [InlineData(41, 0, 1)]
    [InlineData(42, -6.25, 1)]
    public void Other_rests_slides_until_its_end_shows_rests_and_jumps_back(int frames, float left, int state)
    {
        var (f, ticker, text) = Ticker(ScrollText.Style.other, boxMinusText: 100);
        using var _ = f;
        f.Host.Step(frames);
        Assert.Equal((left, left, state), (text.Margin.X, text.Margin.Z, ticker.state));
    }

    [Fact]
    public void Wrap_small_gap_doubles_its_text_and_goes_round_only_while_its_box_is_on_screen()
    {
        var (f, ticker, text) = Ticker(ScrollText.Style.wrap_small_gap, boxMinusText: 100);
        using var _ = f;
        f.Host.Step();
        Assert.Equal(Headline + "......", text.Text);
        f.Host.Step();
        Assert.Equal(Headline + "......" + Headline, text.Text);
        Assert.Equal(ticker.smallGapWidth, PreferredWidthOf(f, Headline + "......"), 2);

        f.Host.Step(5);
        Assert.Equal(0, text.Margin.X); // the start pause
        f.Host.Step();
        Assert.Equal((-6.25f, 6.25f), (text.Margin.X, text.Margin.Z)); // 1 s on screen: the box keeps its width and slides

        f.Host.Step(3);
        ticker.Transform.AnchoredPosition = new Vector2(2000, 900); // off screen
        f.Host.Step();
        Assert.Equal((0f, 0f, 1f), (text.Margin.X, text.Margin.Z, ticker.timer));
        ticker.Transform.AnchoredPosition = new Vector2(100, 900);
        f.Host.Step(7);
        Assert.Equal(0, text.Margin.X);
        f.Host.Step();
        Assert.Equal(-6.25f, text.Margin.X);

        // One round is the width of the text and its gap: past it, the second copy stands where the first began.
        while (text.Margin.X >= -ticker.smallGapWidth) f.Host.Step();
        f.Host.Step();
        Assert.Equal(-6.25f, text.Margin.X);
    }

    [Fact]
    public void Wrap_small_gap_without_a_main_camera_stays_at_its_start()
    {
        var (f, _, text) = Ticker(ScrollText.Style.wrap_small_gap, boxMinusText: 100);
        using var _ = f;
        f.Camera.SetActive(false);
        f.Host.Step(40);
        Assert.Equal(Vector4.Zero, text.Margin);
    }

    [Fact]
    public void A_text_that_comes_to_fit_is_restored_and_the_ticker_then_stays_still()
    {
        var (f, ticker, text) = Ticker(ScrollText.Style.wrap_small_gap, boxMinusText: 100);
        using var _ = f;
        f.Host.Step(12);
        ticker.Transform.SizeDelta = new Vector2(5000, 60);
        f.Host.Step();
        Assert.Equal((Headline, -1), (text.Text, ticker.wrapFormed));
        ticker.Transform.SizeDelta = new Vector2(100, 60);
        var margin = text.Margin;
        f.Host.Step(16);
        Assert.Equal(margin, text.Margin);
        ticker.Object.SetActive(false);
        ticker.Object.SetActive(true); // an enabling does not start it again
        f.Host.Step(16);
        Assert.Equal((margin, Headline), (text.Margin, text.Text));
    }

    [Theory]
    // lower-left corner of a 200 × 100 box on the 1080 × 1920 screen, corners on screen
    [InlineData(100, 100, 4)]
    [InlineData(980, 100, 2)]   // half over the right edge
    [InlineData(-100, -50, 1)]  // over the lower-left corner: only its top-right corner is on
    [InlineData(880, 1820, 4)]  // touching the top-right corner still counts
    [InlineData(1500, 100, 0)]
    public void Corners_on_screen_are_counted_through_a_camera(float x, float y, int corners)
    {
        using var f = new WidgetFixture();
        SceneObject box = null!;
        f.Start(f => box = f.Element("Box", new Vector2(200, 100), new Vector2(x, y)));
        var camera = f.Camera.GetComponent<Camera>()!;
        Assert.Equal(corners, box.Transform.CountCornersVisibleFrom(camera));
        Assert.Equal((corners > 0, corners == 4), (box.Transform.IsVisibleFrom(camera), box.Transform.IsFullyVisibleFrom(camera)));
        Assert.Equal(corners, ScrollText.CountCornersVisibleFrom(box.Transform, camera));
        Assert.Equal(0, ScrollText.CountCornersVisibleFrom(box.Transform, null));
    }

    private static float PreferredWidthOf(WidgetFixture f, string s)
    {
        var probe = UiElements.RichLabel(new SceneObject("Probe", f.Canvas), s, 36, Color.Black, TextAnchor.MiddleLeft);
        return probe.PreferredWidth;
    }
}

/*
 * Tests the single-purpose widgets through a real scene on a headless 1080 × 1920 host, plus the
 * patterns used to print time spans. Most widget tests get their object from With, which returns
 * the started fixture and the widget; the others build a larger scene in Start. They then move the
 * pointer, step 1/8 s frames or call the widget, and read the transform, text or active states.
 * Whoever receives a fixture must dispose it.
 */
using System.Numerics;
using App.Tests.Core;
using App.Ui.Flow;
using App.Ui.Panels;
using App.Ui.Widgets;
using Engine.Scenes;
using Engine.Ui;

namespace App.Tests.Ui.Widgets;

/// <summary>The one-job widgets that move, turn, scale or fill their own object, and the time-span formats.</summary>
public class TransformWidgetTests
{
    /// <summary>
    /// Builds an element with its lower-left corner at (100, 100), 100 × 100 unless a size is
    /// given, and adds the widget to it. The configure action runs inside AddComponent and gets
    /// both the object and the widget. The caller owns the returned fixture.
    /// </summary>
    private static (WidgetFixture, T) With<T>(Action<SceneObject, T>? configure = null, Vector2? size = null) where T : Component, new()
    {
        T widget = null!;
        var f = new WidgetFixture().Start(f =>
        {
            var o = f.Element("Widget", size ?? new Vector2(100, 100), new Vector2(100, 100));
            widget = o.AddComponent<T>(w => configure?.Invoke(o, w));
        });
        return (f, widget);
    }

    /// <summary>
    /// The offset from the middle is divided by half the window and held to -1..1, then multiplied.
    /// Vertical offset tilts about x and horizontal about y, while the z multiplier is used as the
    /// angle itself. For (2000, 480): (2000 - 540) / 540 is above 1 and counts as 1, times 2 gives
    /// y = 2; (960 - 480) / 960 = 0.5 gives x = 0.5.
    /// </summary>
    [Theory]
    // pointer in window pixels (from the top-left of 1080 × 1920), multiplier, rotation
    [InlineData(540, 960, 1, 0, 0, 0, 0, 0)]      // the middle: no tilt
    [InlineData(540, 0, 1, 0, 0, 1, 0, 0)]        // the top edge: 1 degree about x
    [InlineData(0, 1920, 1, 2, 5, -1, -2, 5)]     // the lower-left corner
    [InlineData(2000, 480, 1, 2, 5, 0.5, 2, 5)]   // beyond the right edge counts as the edge
    public void The_object_tilts_towards_the_mouse(float px, float py, float mx, float my, float mz, float rx, float ry, float rz)
    {
        var (f, look) = With<LookTowardMouse>((_, l) => l.axisMultiplier = new Vector3(mx, my, mz));
        using var _ = f;
        f.Input.MoveTo(px, py);
        f.Host.Step();
        Assert.Equal(new Vector3(rx, ry, rz), look.Transform.LocalEulerAngles);
        f.Camera.SetActive(false); // no main camera: it stays as it is
        // The pointer goes back to the middle, which would give no tilt if the widget still
        // followed it.
        f.Input.MoveTo(540, 960);
        f.Host.Step();
        Assert.Equal(new Vector3(rx, ry, rz), look.Transform.LocalEulerAngles);
    }

    [Fact]
    public void Rotate_turns_the_object_backwards_about_its_vertical_axis_at_ten_degrees_a_second()
    {
        var (f, rotate) = With<Rotate>();
        using var _ = f;
        // Eight frames of 1/8 s make one second, hence -10 degrees, and -20 after the next eight.
        f.Host.Step(8);
        Assert.Equal(-10, rotate.Transform.LocalEulerAngles.Y, 3);
        f.Host.Step(8);
        // Only Y is rounded, for the error that adds up over the frames; X and Z must be exactly
        // zero.
        Assert.Equal(new Vector3(0, -20, 0), rotate.Transform.LocalEulerAngles with { Y = MathF.Round(rotate.Transform.LocalEulerAngles.Y, 3) });
    }

    [Theory]
    // seconds after its first frame, x, y, still gliding; from (0, 0) to where it stood, (100, 100), in 2 s
    [InlineData(0, 0, 0, true)]
    [InlineData(1, 50, 50, true)]
    [InlineData(2, 100, 100, false)]
    [InlineData(3, 100, 100, false)]
    public void The_glide_goes_from_its_start_to_where_the_object_stood_and_stays(double seconds, float x, float y, bool active)
    {
        var (f, glide) = With<ZScaleScript>((_, z) => z.duration = 2);
        using var _ = f;
        // This step is the glide's first frame, from which the seconds count: with 0 more the
        // object stands at (0, 0), and after 1 of 2 s at 100 × 1 / 2 = 50.
        f.Host.Step();
        f.Host.StepSeconds(seconds);
        var at = glide.Transform.WorldPosition;
        Assert.Equal((x, y, active), (MathF.Round(at.X, 3), MathF.Round(at.Y, 3), glide.active));
    }

    [Fact]
    public void A_shadow_takes_the_size_of_the_element_it_lies_under()
    {
        ShadowMeshScaler shadow = null!;
        SceneObject card = null!;
        using var f = new WidgetFixture().Start(f =>
        {
            card = f.Element("Card", new Vector2(300, 100), new Vector2(100, 100));
            shadow = f.Element("Shadow", new Vector2(1, 1), Vector2.Zero, card).AddComponent<ShadowMeshScaler>();
        });
        f.Host.Step();
        // The scale is a tenth of the parent's size, 300 × 100 giving 30 × 10, with a fixed depth
        // of 0.1. The shadow's own 1 × 1 size plays no part.
        Assert.Equal(new Vector3(30, 10, 0.1f), shadow.Transform.LocalScale);
        // Resizing the card after the first frame shows that the size is read again later, not
        // just once.
        card.Transform.SizeDelta = new Vector2(500, 200);
        f.Host.Step();
        Assert.Equal(new Vector3(50, 20, 0.1f), shadow.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, 0.5625f)] // 1080 / 1920
    [InlineData(false, 1)]
    public void The_rescaler_scales_by_the_canvas_aspect_only_for_its_own_cameras(bool listed, float scale)
    {
        // Declared before the fixture, so it is disposed after it.
        using var state = new AppState();
        using var f = new WidgetFixture();
        Rescaler rescaler = null!;
        f.Start(f =>
        {
            f.Canvas.AddComponent<CanvasScaler>(s => s.ReferenceResolution = new Vector2(1080, 1920));
            f.Canvas.AddComponent<CanvasManager>(m => m.canvasScaler = f.Canvas.GetComponent<CanvasScaler>());
            // Inactive at first, so the camera list can be filled before the widget is enabled;
            // the scale is checked right after that, with no frame in between.
            var o = new SceneObject("Scaled", f.Canvas, active: false);
            rescaler = o.AddComponent<Rescaler>();
        });
        if (listed) rescaler.scaleCameras.Add(f.Camera.GetComponent<Camera>()!);
        rescaler.Object.SetActive(true);
        Assert.Equal(new Vector3(scale, scale, scale), rescaler.Transform.LocalScale);
    }

    [Fact]
    public void The_frame_counter_shows_the_engine_frame_count()
    {
        // The label sits in an inactive child and is not handed to the counter, which must find it
        // by itself.
        var (f, counter) = With<FrameCounter>((o, _) => UiElements.PlainLabel(new SceneObject("Text", o, active: false), "", 20, Color.Black, TextAnchor.MiddleLeft));
        using var _ = f;
        f.Host.Step(5);
        // Compared with the host's own count rather than with 5, so the test does not depend on
        // how many frames Start accounts for.
        Assert.Equal(f.Host.Time.FrameCount.ToString(), counter.text!.Text);
    }

    [Fact]
    public void Presses_step_through_the_pictures_and_the_press_after_the_last_leaves_the_panel()
    {
        FAMR_HackDemo demo = null!;
        SceneObject panel = null!, next = null!, hotspot = null!;
        var pictures = Enumerable.Range(1, 3).Select(i => new Sprite(new Texture(new Engine.Backend.ImageData(1, 1)), "Picture" + i)).ToList();
        using var f = new WidgetFixture().Start(f =>
        {
            panel = new SceneObject("Panel", f.Canvas);
            next = new SceneObject("Next", f.Canvas, active: false);
            panel.AddComponent<PlaceholderPanel>(p => p.nextObject = next);
            var screen = UiElements.Box(new SceneObject("Screen", panel), Color.White);
            hotspot = new SceneObject("Hotspot", panel, active: false);
            demo = panel.AddComponent<FAMR_HackDemo>(d => (d.screenImage, d.images, d.hotspot) = (screen, pictures, hotspot));
        });
        f.Host.Step();
        // The first frame shows the first picture and switches the hotspot on; it was built
        // inactive. The first press switches it off again.
        Assert.Equal(("Picture1", true), (demo.screenImage!.Sprite?.Name, hotspot.ActiveSelf));
        demo.OnScreenPressed();
        Assert.Equal(("Picture2", false), (demo.screenImage.Sprite?.Name, hotspot.ActiveSelf));
        demo.OnScreenPressed();
        Assert.Equal("Picture3", demo.screenImage.Sprite?.Name);
        // 30 frames are 3.75 s: the last picture stays up without a press, however long the
        // panel's later change-over takes.
        f.Host.Step(30);
        Assert.True(panel.ActiveSelf);
        demo.OnScreenPressed();
        // Leaving the panel may take several frames, so three seconds pass before the two panels
        // are checked.
        f.Host.StepSeconds(3);
        Assert.Equal((false, true), (panel.ActiveSelf, next.ActiveSelf));
    }

    [Theory]
    // days, hours, minutes, seconds, ticks of fraction, the span shown with the pattern for its sign
    [InlineData(1, 2, 3, 4, 5_000_000, "1:2:03:04.5")]
    [InlineData(0, 12, 0, 59, 1_234_567, "0:12:00:59.1234567")]
    [InlineData(0, 0, 0, 0, 0, "0:0:00:00.")]
    [InlineData(-3, -4, -5, -6, -1_000_000, "-3:4:05:06.1")]
    public void Time_span_patterns_show_every_part_and_a_negative_span_with_its_sign(int days, int hours, int minutes, int seconds, long ticks, string shown)
    {
        // For a negative span all the parts are negative and add up: -6 s and -1,000,000 ticks
        // make -6.1 s.
        var span = new TimeSpan(days, hours, minutes, seconds) + TimeSpan.FromTicks(ticks);
        var pattern = span < TimeSpan.Zero ? ExtensionMethods.FullTimeSpanNegativePattern(null) : ExtensionMethods.FullTimeSpanPositivePattern(null);
        // Hours are not padded, while minutes and seconds have two digits. Trailing zeros of the
        // fraction are dropped but its point stays, so a zero span ends in a bare point.
        Assert.Equal(shown, span.ToString(pattern, System.Globalization.CultureInfo.InvariantCulture));
        // Custom TimeSpan formats print no sign of their own, so the negative pattern must carry a
        // quoted minus.
        Assert.Equal("'-'" + ExtensionMethods.FullTimeSpanPositivePattern(null), ExtensionMethods.FullTimeSpanNegativePattern(null));
        Assert.Same(ExtensionMethods.FullTimeSpanPositivePattern(null), ExtensionMethods.FullTimeSpanPositivePattern(System.Globalization.DateTimeFormatInfo.InvariantInfo));
    }
}

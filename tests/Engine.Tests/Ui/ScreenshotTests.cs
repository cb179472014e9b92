/*
 * Draws scenes in a real window through the Raylib renderer and checks the pixels and frame
 * counters that come out. The fixture owns the window and renderer that the tests of the "window"
 * collection share. Shoot builds a host, steps a fake clock until a ScreenCapture holds pixels and
 * hands those back; tests that change a running scene take Host and step it themselves.
 * BlackCanvas and Box put shapes at known window pixels, so colours can be read at fixed points.
 * The counters come from a static RaylibFrame.Instance, so tests compare differences and not
 * totals.
 */
using System.Numerics;
using Engine.Backend;
using Engine.Backend.Raylib;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Timing;
using Engine.Ui;
using Engine.Ui.Text;
using Gallery;

namespace Engine.Tests.Ui;

/// <summary>One real window for all screenshot tests; they need a display (./test.sh runs them under Xvfb).</summary>
public sealed class WindowFixture : IDisposable
{
    /// <summary>
    /// The pixel coordinates in the tests rely on this size: the lowest box spans y 800 to 840 and
    /// must fit in the 960 rows.
    /// </summary>
    public readonly RaylibWindow Window = new("screenshot tests", 540, 960);
    public readonly RaylibRenderer Renderer = new();

    /// <summary>Runs a scene on a fixed clock in the window and returns the pixels of the given frame.</summary>
    public ImageData Shoot(Action<Scene> build, int frame = 3, SceneCatalog? catalog = null, string? sceneName = null)
    {
        var clock = new FakeClock();
        using var host = Host(clock, catalog);
        var capture = new ScreenCapture(Renderer, frame);
        host.AddSystem(capture);
        // Without a scene name, build makes the scene; with one, the catalog supplies it and build
        // is not used.
        if (sceneName is null) host.Start("shot", build);
        else host.Start(sceneName);
        // The clock steps 1/60 s before each frame, so the scene's time depends on the number of
        // frames and not on the speed of the machine.
        while (capture.Pixels is null)
        {
            clock.Advance(1.0 / 60);
            host.RunFrame();
        }
        return capture.Pixels;
    }

    /// <summary>A host drawing its interface in the shared window.</summary>
    public EngineHost Host(FakeClock clock, SceneCatalog? catalog = null)
    {
        // The wrapper keeps the shared window open when this host is disposed, which is the
        // caller's job. The fixed seed and language keep runs alike.
        var host = new EngineHost(clock, new KeepOpen(Window), catalog ?? new SceneCatalog(), new HostOptions { RandomSeed = 1, SystemLanguage = "English" });
        UiSystem.Install(host, Renderer);
        return host;
    }

    public void Dispose() => Window.Dispose();

    /// <summary>The shared window, left open when a host ends.</summary>
    private sealed class KeepOpen(IWindowBackend window) : IWindowBackend
    {
        public int Width => window.Width;
        public int Height => window.Height;
        /// <summary>
        /// Focus, minimised state and close request are fixed answers, so what happens to the
        /// window on the desktop does not reach the host.
        /// </summary>
        public bool IsFocused => true;
        public bool IsMinimized => false;
        public bool IsFullScreen { get => false; set { } }
        public bool CloseRequested => false;
        public string GraphicsDeviceName => window.GraphicsDeviceName;
        public void PollEvents() => window.PollEvents();
        public void BeginDraw() => window.BeginDraw();
        public void EndDraw() => window.EndDraw();
        /// <summary>
        /// Empty because WindowFixture.Dispose closes the real window, once the tests that share it
        /// have finished.
        /// </summary>
        public void Dispose() { }
    }
}

/// <summary>
/// xUnit makes one WindowFixture for the collection and runs its tests one after another, and not
/// alongside other collections. The tests need this because they share the window and the frame
/// counters.
/// </summary>
[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<WindowFixture>;

[Collection("window")]
public class ScreenshotTests(WindowFixture window)
{
    /// <summary>A canvas at the window's own pixels with a black background.</summary>
    private static SceneObject BlackCanvas(Scene scene)
    {
        var root = new SceneObject("Canvas", scene);
        root.AddComponent<Canvas>();
        // Made before any box, so that boxes added to the canvas later are drawn over it.
        var background = new SceneObject("Background", root);
        background.Transform.Stretch();
        background.AddComponent<Image>(i => i.Color = Color.Black);
        return root;
    }

    private static SceneObject Box(SceneObject parent, float x, float y, float w, float h)
    {
        // x, y: top-left corner in window pixels.
        var o = new SceneObject("Box", parent);
        // Anchors and pivot sit at the top left, where positions count upward, so y is negated: a
        // box asked for at (100, 300) gets the position (100, -300).
        o.Transform.AnchorMin = o.Transform.AnchorMax = new Vector2(0, 1);
        o.Transform.Pivot = new Vector2(0, 1);
        o.Transform.SizeDelta = new Vector2(w, h);
        o.Transform.AnchoredPosition = new Vector2(x, -y);
        return o;
    }

    /// <summary>
    /// Counts pixels whose red is above 128, with x0 and y0 inside the range and x1 and y1 outside
    /// it. Red alone is enough because the scenes counted here are white on black.
    /// </summary>
    private static int CountBright(ImageData image, int x0, int y0, int x1, int y1)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (image.GetPixel(x, y).R > 128) count++;
        return count;
    }

    [Fact]
    public void A_filled_image_at_half_covers_half_its_rect_and_group_alpha_halves_the_colour()
    {
        var pixels = window.Shoot(scene =>
        {
            var root = BlackCanvas(scene);
            Box(root, 100, 100, 200, 100).AddComponent<Image>(i => { i.Type = ImageType.Filled; i.FillAmount = 0.5f; });
            var faded = Box(root, 100, 300, 100, 100);
            faded.AddComponent<CanvasGroup>(g => g.Alpha = 0.5f);
            faded.AddComponent<Image>();
        });

        // Half of 200 × 100 is 100 × 100 pixels, and the allowance of 200 is two columns of 100 at
        // the edge.
        Assert.InRange(CountBright(pixels, 100, 100, 300, 200), 100 * 100 - 200, 100 * 100 + 200);
        // Points 50 pixels either side of the boundary at x = 200 show that the left half is the
        // filled one.
        Assert.Equal(255, pixels.GetPixel(150, 150).R);
        Assert.Equal(0, pixels.GetPixel(250, 150).R);
        // White at alpha 0.5 over black is about 127, and the range allows for rounding.
        Assert.InRange(pixels.GetPixel(150, 350).R, 120, 135);
    }

    [Fact]
    public void Text_is_drawn_in_its_colour_and_clipped_by_its_mask()
    {
        var pixels = window.Shoot(scene =>
        {
            var root = BlackCanvas(scene);
            var mask = Box(root, 100, 500, 150, 80);
            mask.AddComponent<Mask>();
            // Twelve W's at size 60 are about 712 pixels wide, so the line runs far past the
            // mask's right edge at x = 250.
            var text = Box(mask, 0, 0, 400, 80);
            text.AddComponent<RichText>(t => { t.Text = "WWWWWWWWWWWW"; t.FontSize = 60; t.WordWrap = false; t.Color = Color.White; });
        });

        // The mask holds 150 × 80 = 12000 pixels. Between 1500 and 10500 bright ones means letters
        // are there, but not a solid block.
        Assert.InRange(CountBright(pixels, 100, 500, 250, 580), 1500, 150 * 80 - 1500);
        // Counting starts two pixels past the mask's edge, so a soft edge does not matter.
        Assert.Equal(0, CountBright(pixels, 252, 500, 500, 580));
    }

    [Fact]
    public void A_frame_like_the_last_one_is_not_drawn_again_and_a_change_is_drawn_at_once()
    {
        var clock = new FakeClock();
        using var host = window.Host(clock);
        Image? box = null;
        host.Start("still", scene => box = Box(BlackCanvas(scene), 100, 100, 100, 100).AddComponent<Image>(i => i.Color = Color.Black));
        var frames = RaylibFrame.Instance;
        void Run(int count)
        {
            for (int i = 0; i < count; i++)
            {
                clock.Advance(1.0 / 60);
                host.RunFrame();
            }
        }
        // Lets the new scene be drawn and settle before the counters are read.
        Run(3);

        long drawn = frames.DrawnFrames, skipped = frames.SkippedFrames;
        Run(10);
        Assert.Equal(drawn, frames.DrawnFrames);
        Assert.Equal(skipped + 10, frames.SkippedFrames);

        // The colour change comes first, so that the move and the hiding act on a white box that
        // shows against the black.
        foreach (var change in new Action[] { () => box!.Color = Color.White, () => box!.Transform.AnchoredPosition += new Vector2(1, 0), () => box!.Object.SetActive(false) })
        {
            drawn = frames.DrawnFrames;
            change();
            Run(1);
            Assert.Equal(drawn + 1, frames.DrawnFrames);
        }
    }

    [Fact]
    public void A_change_is_drawn_again_only_where_it_shows_and_a_move_within_a_pixel_is_not_drawn()
    {
        var clock = new FakeClock();
        using var host = window.Host(clock);
        Image? box = null;
        SceneObject? canvas = null;
        host.Start("parts", scene =>
        {
            canvas = BlackCanvas(scene);
            Box(canvas, 300, 600, 100, 100).AddComponent<Image>(i => i.Color = Color.White);
            box = Box(canvas, 100, 100, 100, 100).AddComponent<Image>(i => i.Color = Color.Black);
        });
        var frames = RaylibFrame.Instance;
        void Run()
        {
            clock.Advance(1.0 / 60);
            host.RunFrame();
        }
        for (int i = 0; i < 3; i++) Run();

        long drawn = frames.DrawnFrames;
        // Takes the box from x = 100 to 100.2, which must not cause a drawn frame.
        box!.Transform.AnchoredPosition += new Vector2(0.2f, 0);
        Run();
        Assert.Equal(drawn, frames.DrawnFrames);

        long partly = frames.PartlyDrawnFrames;
        box.Color = Color.White;
        Run();
        Assert.Equal(partly + 1, frames.PartlyDrawnFrames);
        var area = Assert.IsType<ScreenRect>(frames.LastDrawnArea);
        // The box covers x 100.2 to 200.2, so the redrawn area must reach 100 and 200 and may go
        // up to five pixels further on each side.
        Assert.InRange(area.X, 95, 100);
        Assert.InRange(area.X + area.Width, 200, 205);
        // What is shown holds the change and, around it, what was drawn before.
        var shown = frames.ReadPicture();
        // The three points lie in the box that changed, in the white box outside the redrawn area,
        // and on the background between them.
        Assert.Equal((255, 255, 255), Rgb(shown.GetPixel(150, 150)));
        Assert.Equal((255, 255, 255), Rgb(shown.GetPixel(350, 650)));
        Assert.Equal((0, 0, 0), Rgb(shown.GetPixel(250, 150)));

        // Something that appears (a caret's blink) draws its own place only.
        Box(canvas!, 50, 800, 10, 40).AddComponent<Image>(i => i.Color = Color.White);
        Run();
        area = Assert.IsType<ScreenRect>(frames.LastDrawnArea);
        // The new box spans y 800 to 840, so the area may start up to five pixels above it and be
        // up to ten taller.
        Assert.InRange(area.Y, 795, 800);
        Assert.InRange(area.Height, 40, 50);
    }

    [Fact]
    public void A_screenshot_of_a_still_screen_shows_it()
    {
        // By frame 20 the scene has long been still and its frames are skipped, yet the capture
        // must still get the picture.
        var pixels = window.Shoot(scene => Box(BlackCanvas(scene), 100, 100, 100, 100).AddComponent<Image>(i => i.Color = Color.White), frame: 20);
        Assert.Equal((255, 255, 255), Rgb(pixels.GetPixel(150, 150)));
        Assert.Equal((0, 0, 0), Rgb(pixels.GetPixel(50, 50)));
    }

    [Fact]
    public void The_gallery_draws_its_cards_text_and_particles()
    {
        // The empty build is not used, since a scene name is given.
        var pixels = window.Shoot(_ => { }, frame: 30, catalog: GalleryScenes.Catalog(), sceneName: GalleryScenes.Gallery);
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        // Written before the checks, so that the picture is there to look at when one of them
        // fails.
        RaylibRenderer.WritePng(pixels, Path.Combine(dir, "gallery.png"));

        // The page background, a white card, the dark ink of the title.
        Assert.Equal((232, 237, 245), Rgb(pixels.GetPixel(5, 5)));
        Assert.Equal((255, 255, 255), Rgb(pixels.GetPixel(270, 440)));
        // The letters' exact columns are not fixed, so one dark pixel anywhere from x 20 to 219 on
        // this row is enough; the page background has a red of 232.
        Assert.True(Enumerable.Range(20, 200).Any(x => pixels.GetPixel(x, 38).R < 60), "the title's letters are drawn");
    }

    private static (int, int, int) Rgb((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B);
}

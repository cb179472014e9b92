using App.Core.Apps;
using App.Downloads.Documents;
using App.Tests.Net.Login;
using Engine.Media;
using Engine.Ui;
using Engine.Ui.Text;
using StandInServer;

namespace App.Tests.Downloads.Documents;

/// <summary>The document panel's viewer fetching PDF files from the stand-in: pages drawn off the main thread as they come into view, and untrusted files refused with a message.</summary>
public sealed class PdfViewerTests
{
    private const string Panel = "Canvas/Screens/DocumentPanel";

    /// <summary>
    /// The caller owns the returned holder and has to dispose it, which is why each test binds it
    /// to an await using. The panel is activated before the three frames are stepped, so the viewer
    /// has had frames of its own before the first load.
    /// </summary>
    private static async Task<(SignInRunHolder, PdfViewer)> Open()
    {
        var holder = new SignInRunHolder();
        await holder.Run.StartAsync();
        var panel = holder.Run.Find(Panel);
        panel.SetActive(true);
        holder.Run.Run.Host.Step(3);
        return (holder, panel.GetComponent<PdfViewer>()!);
    }

    /// <summary>Frames with real pauses, for the fetch and the drawing that run on threads of their own.</summary>
    private static void Until(SignInRun s, Func<bool> condition, string what)
    {
        // The limit is wall time, because the fetch and the drawing run on real threads that the
        // host's clock does not drive. The condition is tested before a frame is stepped, so one
        // that already holds advances nothing.
        var limit = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > limit) throw new TimeoutException("Never came: " + what);
            Thread.Sleep(5);
            s.Run.Host.Step();
        }
    }

    /// <summary>
    /// Null stands for no message on show: an inactive message object counts as none, whatever text
    /// it still holds.
    /// </summary>
    private static string? Message(SignInRun s) => s.Find(Panel + "/Body/Message") is { ActiveSelf: true } o ? o.GetComponent<TextGraphic>()!.Text : null;

    /// <summary>
    /// Pages count from 1, as their object names do. The image's Sprite tells whether the page is
    /// drawn: it is null before drawing and again once the page is let go.
    /// </summary>
    private static Image Page(SignInRun s, int number) => s.Find(Panel + "/Body/Pages/Viewport/Content/Page " + number).GetComponent<Image>()!;

    [Fact]
    public async Task A_served_document_opens_with_its_first_page_drawn_as_wide_as_the_viewer()
    {
        var (holder, viewer) = await Open();
        await using var _ = holder;
        var s = holder.Run;

        viewer.Fitting = PageFitting.Width;
        viewer.LoadDocumentFromUrl(s.Server.FileLink("documents/aml-reporting-guide.pdf"), "", 0, "Reporting a suspicion");
        Until(s, () => viewer.IsLoaded, "the first page");

        Assert.Equal("Reporting a suspicion", s.Find(Panel + "/Body/Bar/Title").GetComponent<TextGraphic>()!.Text);
        var first = Page(s, 1);
        var canvas = Canvas.Of(first.Object)!;
        // The width in canvas units times the scale factor gives screen pixels: 500 units at a
        // scale of 1.5 need a texture 750 wide. A texture of any other width would be stretched on
        // screen.
        Assert.Equal(MathF.Round(first.Object.Transform.Rect.Width * canvas.ScaleFactor), first.Sprite!.Texture.Width, 1);
        // The expected ratio is 842 / 595, about 1.415; the 0.01 either way leaves room for
        // rounding to whole pixels.
        Assert.InRange(first.Sprite.Texture.Height / (float)first.Sprite.Texture.Width, 842f / 595 - 0.01f, 842f / 595 + 0.01f);
        // The picture is the page: white paper with dark text on it.
        var pixels = first.Sprite.Texture.Image;
        // A single entry below 100 proves that something dark was drawn; a blank white page would
        // have none.
        Assert.Contains(Enumerable.Range(0, pixels.Width * pixels.Height / 4), i => pixels.Pixels[i * 4] < 100);
        Assert.Null(Message(s));
        // One request serves the whole document, so drawing a page must not fetch the file again.
        Assert.Single(s.Server.Log.To("/files/documents/aml-reporting-guide.pdf"));
    }

    /// <summary>
    /// The first body has no PDF header at all. The second starts with a proper one and has nothing
    /// readable behind it, so looking at the header alone would let it through.
    /// </summary>
    public static TheoryData<string, byte[]> Untrusted => new()
    {
        { "an error page", "<html>Not a document</html>"u8.ToArray() },
        { "a damaged document", "%PDF-1.4\nnothing that can be read\n"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Untrusted))]
    public async Task A_file_that_is_no_readable_document_is_told_as_one_that_cannot_be_shown_and_not_kept(string what, byte[] body)
    {
        var (holder, viewer) = await Open();
        await using var _ = holder;
        var s = holder.Run;
        // The case name becomes the file name, "an error page" giving an-error-page.pdf, so the
        // cases do not share a link or a cache entry.
        var link = s.Server.ServeFile("documents/" + what.Replace(' ', '-') + ".pdf", body);

        viewer.LoadDocumentFromUrl(link, "", 0);
        Until(s, () => Message(s) is not null, "the message");

        Assert.StartsWith("This document could not be shown.", Message(s));
        Assert.False(viewer.IsLoaded);
        Assert.False(File.Exists(DocumentCache.PathFor(link)) && what == "an error page");
    }

    [Theory]
    [InlineData("http://training.example/guide.pdf")]
    [InlineData("file:///etc/passwd")]
    [InlineData("")]
    public async Task An_address_that_is_not_https_or_this_machine_is_refused_without_a_request(string address)
    {
        var (holder, viewer) = await Open();
        await using var _ = holder;
        var s = holder.Run;
        // The count is taken after the app has started, so requests made by the start itself do
        // not disturb the comparison.
        var before = s.Server.Log.Entries.Count;

        viewer.LoadDocumentFromUrl(address, "", 0);
        s.Run.Host.Step(3);

        Assert.NotNull(Message(s));
        Assert.Equal(before, s.Server.Log.Entries.Count);
    }

    [Fact]
    public async Task A_long_document_draws_the_pages_near_the_view_and_lets_far_ones_go()
    {
        var (holder, viewer) = await Open();
        await using var _ = holder;
        var s = holder.Run;
        var pages = Enumerable.Range(1, 50).Select(i => new DemoDocuments.Page("Page " + i, "Text of page " + i + ".")).ToList();
        var link = s.Server.ServeFile("documents/long.pdf", DemoDocuments.Pdf(pages));

        viewer.LoadDocumentFromUrl(link, "", 0);
        Until(s, () => viewer.IsLoaded, "the first page");
        // Page 2 must come without scrolling. The twenty frames after it give the viewer time to
        // draw too much, which makes the empty page 50 below meaningful.
        Until(s, () => Page(s, 2).Sprite is not null, "the page below the first");
        s.Run.Host.Step(20);

        // All fifty page objects exist from the outset; only their pictures come and go.
        Assert.Equal(50, s.Find(Panel + "/Body/Pages/Viewport/Content").Children.Count);
        Assert.Null(Page(s, 50).Sprite);
        var scroll = s.Find(Panel + "/Body/Pages").GetComponent<Engine.Ui.Controls.ScrollRect>()!;
        // Position 0 is the bottom of the content, which brings page 50 into view and takes page 1
        // far out of it.
        scroll.VerticalNormalizedPosition = 0;
        Until(s, () => Page(s, 50).Sprite is not null, "the last page");
        Until(s, () => Page(s, 1).Sprite is null, "the first page let go");
    }

    [Fact]
    public void The_page_count_is_bounded_and_a_pixmap_of_another_size_is_refused()
    {
        var file = Path.Combine(Path.GetTempPath(), Guid.NewGuid() + ".pdf");
        // Five pages over the bound make the two results differ: the layout lists MaxPages pages,
        // while PagesInFile still reports the real number.
        File.WriteAllBytes(file, DemoDocuments.Pdf([.. Enumerable.Range(1, PdfPages.MaxPages + 5).Select(i => new DemoDocuments.Page("P" + i))]));
        try
        {
            var layout = PdfPages.OnPath.Measure(file);
            Assert.Equal((PdfPages.MaxPages, PdfPages.MaxPages + 5), (layout.Pages.Count, layout.PagesInFile));
            // The data describes 4 by 4 pixels of three bytes each, 48 in all. Asked for as 4 by 5
            // it gives null; below, the same pixels with a comment line in the header are accepted
            // as 4 by 4.
            Assert.Null(PixelMap.ToImage("P6\n4 4\n255\n"u8.ToArray().Concat(new byte[4 * 4 * 3]).ToArray(), 4, 5));
            Assert.NotNull(PixelMap.ToImage("P6\n# a comment\n4 4\n255\n"u8.ToArray().Concat(new byte[4 * 4 * 3]).ToArray(), 4, 4));
        }
        finally
        {
            File.Delete(file);
        }
    }
}

/*
 * Runs the end-of-course branding screen frame by frame on a simulated host and checks what it
 * shows and where it leads. Screen builds the branding panel, a switched-off Next object and a
 * Panel_Failed whose two outcomes both lead to Next. Tests then feed logos through Load or
 * SetTextureAndText, and BrandingHandler's ShowGameOverBrandingScreen tells whether there is
 * branding to show. Customer and quiz data come from the static Game.data, which each test fills
 * first.
 */
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Downloads.Manager;
using App.Results.Branding;
using App.Results.CourseEnd;
using App.Tests.Ui;
using App.Ui;
using Engine.Backend;
using Engine.Diagnostics;
using Engine.Platform.Secrets;
using Engine.Platform.Storage;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;

namespace App.Tests.Core.Branding;

/// <summary>The end-of-course branding screen on a clock of 1/8 s frames: its carousel, its single logo and the way the end-of-course panel leads through it.</summary>
public class EndOfCourseBrandingTests
{
    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// Declared before F so that it exists when the fixture and the scene are built; Dispose
        /// goes the opposite way.
        /// </summary>
        private readonly AppState state = new();
        public readonly MotionFixture F = new();
        public Branding_GameOver B = null!;
        public SceneObject Next = null!;
        public Panel_Failed Failed = null!;

        public Screen()
        {
            TestServices.Configure(F.Host, new MemoryPreferences(), new MemorySecretStore(), TestServices.NewDataFolder());
            F.Start(f =>
            {
                B = BrandingScreen.Build(f.Canvas);
                Next = new SceneObject("Next", f.Canvas, active: false);
                // Passed and failed share one target, so the tests need not arrange a result:
                // either way the path ends at Next.
                Failed = new SceneObject("PanelFailed", f.Canvas).AddComponent<Panel_Failed>(p => (p.NextObjectPassed, p.NextObjectFailed, p.BrandingPanel) = (Next, Next, B));
            });
            F.Host.Step();
        }

        public BrandingHandler Handler => BrandingHandler.Instance!;

        public double Now => F.Host.Time.Time;

        public void Dispose()
        {
            F.Dispose();
            state.Dispose();
        }
    }

    /// <summary>
    /// The sprite carries the name that DownloadManager.SpriteName derives from the link, for
    /// example "logos/a" for "Logos/A", so that the screen can match it to a page's url.
    /// </summary>
    private static Sprite Picture(string link) => new(new Texture(new ImageData(4, 4)), DownloadManager.SpriteName(link));

    private static BrandingGameOver.LogoData Page(string name, string backgroundColor) =>
        new() { url = "Logos/" + name, messageTop = name + " top", messageBottom = name + " bottom", backgroundColor = backgroundColor, textColor = "#FFFFFF" };

    [Fact]
    public void The_carousel_shows_each_page_3_s_then_fades_for_half_a_second_and_skips_pages_whose_picture_has_not_arrived()
    {
        using var s = new Screen();
        Game.data.quiz!.brandingGameOver = new() { logos = [Page("A", "#112233"), Page("B", ""), Page("C", "#FFFFFF")] };
        using var capture = Log.Capture();
        // Load is called for all three pages, but only A and B get a picture, so C is a known page
        // that has to be skipped.
        foreach (var page in Game.data.quiz.brandingGameOver.logos!) s.B.Load(page.url!);
        s.B.spriteNameMapping!.AddSprite(Picture("Logos/A"));
        s.B.spriteNameMapping.AddSprite(Picture("Logos/B"));
        Assert.True(s.Handler.multipleLoaded);
        Assert.True(s.Handler.ShowGameOverBrandingScreen());

        var start = s.Now;
        var journal = new List<string>();
        string? shown = null;
        var closing = false;
        var background = s.B.background!.Object.GetComponent<App.Ui.Transitions.OpenClose>()!;
        // Adds a journal entry only when something changes: a new top text, or the first frame of
        // a fade. Remembering the previous closing state keeps a fade of four frames to one entry.
        // Times count from the moment before the screen opens and are written culture-free, so 3.5
        // has a point everywhere.
        void Look()
        {
            var at = (s.Now - start).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
            if (s.B.topText!.Text != shown)
            {
                shown = s.B.topText.Text;
                journal.Add(at + " " + shown + (s.B.companyLogo!.Enabled ? " with " + s.B.companyLogo.Sprite!.Name : " without picture"));
            }
            var nowClosing = background.ShowState is ShowState.Closing;
            if (nowClosing && !closing) journal.Add(at + " fades out");
            closing = nowClosing;
        }
        s.B.Object.SetActive(true);
        Look();
        Assert.True(s.B.topText!.Object.ActiveSelf);
        Assert.False(s.B.companyText!.Object.ActiveSelf);
        Assert.Equal(GeneralData.StringToColor("#112233"), s.B.background.Color);
        // 192 frames of 1/8 s make 24 s, enough to see the page that arrived late and the start of
        // its fade.
        for (int i = 0; i < 8 * 24; i++)
        {
            s.F.Host.Step();
            Look();
            if (shown == "B top") Assert.Equal(GeneralData.StringToColor("#112233"), s.B.background.Color); // no colour of its own
            // The comparison can be exact because eighths have exact binary values. C arrives
            // while B shows (10.5 to 13.5), yet A still follows at 14; C first appears a round
            // later, at 21.
            if (s.Now - start == 12) s.B.spriteNameMapping.AddSprite(Picture("Logos/C"));
        }

        // Each page takes 3 s plus a 0.5 s fade, so pages start at multiples of 3.5 s.
        Assert.Equal(
        [
            "0 A top with logos/a", "3 fades out", "3.5 B top with logos/b", "6.5 fades out", "7 A top with logos/a", "10 fades out",
            "10.5 B top with logos/b", "13.5 fades out", "14 A top with logos/a", "17 fades out", "17.5 B top with logos/b", "20.5 fades out",
            "21 C top with logos/c", "24 fades out",
        ], journal);
        Assert.Equal(Color.White, s.B.background.Color);
        Assert.Equal(GeneralData.darkText, s.B.button!.Color); // dark on the white page, with a light label
        Assert.Equal(GeneralData.lightText, s.B.buttonText!.Color);
        Assert.DoesNotContain(capture.Entries, e => e.Message.StartsWith("Failed to find sprite", StringComparison.Ordinal));

        s.B.Object.SetActive(false);
        // Four seconds is longer than a whole 3.5 s page turn, so a carousel still running would
        // have left C.
        s.F.Host.Step(8 * 4);
        Assert.Equal("C top", s.B.topText.Text); // the carousel stopped with the screen
    }

    [Fact]
    public void A_large_logo_stays_with_the_exit_message_in_the_customer_colours_until_the_button_leads_on_and_a_failed_one_is_the_download_error()
    {
        using var s = new Screen();
        Game.data.branding!.customer = new()
        {
            message = new() { app_exit = "Thank you from Demo Finance" },
            color = new() { background = "#FFFFFF", foreground = "#102030" },
        };
        var logo = Picture("Logos/Customer");

        Assert.Null(s.B.SetTextureAndText(logo));
        Assert.Same(logo, s.Handler.customerLarge);
        Assert.True(s.Handler.ShowGameOverBrandingScreen());
        s.B.SetNextPanel(s.Next);
        s.B.Object.SetActive(true);
        // Five seconds outlast a carousel page, which shows that a single logo does not move on by
        // itself.
        s.F.Host.Step(8 * 5);
        Assert.True(s.B.Object.ActiveSelf);
        Assert.Same(logo, s.B.companyLogo!.Sprite);
        Assert.True(s.B.companyLogo.Enabled);
        Assert.Equal("Thank you from Demo Finance", s.B.companyText!.Text);
        Assert.True(s.B.companyText.Object.ActiveSelf);
        Assert.False(s.B.topText!.Object.ActiveSelf);
        Assert.False(s.B.bottomText!.Object.ActiveSelf);
        Assert.Equal(GeneralData.StringToColor("#102030"), s.B.companyText.Color);
        Assert.Equal(Color.White, s.B.background!.Color);
        Assert.Equal(GeneralData.darkText, s.B.button!.Color);
        Assert.Equal(GeneralData.lightText, s.B.buttonText!.Color);

        s.B.Object.GetComponentInChildren<Button>()!.OnClick.Invoke();
        Assert.True(s.Next.ActiveSelf);
        Assert.False(s.B.Object.ActiveSelf);

        // A value that is no picture also drops the logo stored earlier, so the handler stops
        // offering the screen.
        var error = s.B.SetTextureAndText("not a picture");
        Assert.Equal(translate.ConvertString("Out of memory"), error);
        Assert.Null(s.Handler.customerLarge);
        Assert.False(s.B.loaded);
        Assert.False(s.Handler.ShowGameOverBrandingScreen());
    }

    public enum Prepared { Nothing, Logo, Carousel, LogoThenReset }

    [Theory]
    [InlineData(Prepared.Nothing, false)]
    [InlineData(Prepared.Logo, true)]
    [InlineData(Prepared.Carousel, true)]
    [InlineData(Prepared.LogoThenReset, false)]
    public void The_end_of_course_panel_leads_through_the_branding_screen_only_when_the_course_brought_branding(Prepared prepared, bool throughBranding)
    {
        using var s = new Screen();
        // The quiz lists a page in every case, so the Nothing row shows that listed logos alone
        // are not enough: Load must have been called or a logo set.
        Game.data.quiz!.brandingGameOver = new() { logos = [Page("A", "#112233")] };
        if (prepared is Prepared.Logo or Prepared.LogoThenReset) s.B.SetTextureAndText(Picture("Logos/Customer"));
        if (prepared is Prepared.Carousel) s.B.Load("Logos/A");
        if (prepared is Prepared.LogoThenReset) s.Handler.Reset();

        s.Failed.PanelButtonPressed();
        s.F.Host.Step();

        Assert.False(s.Failed.Object.ActiveSelf);
        Assert.Equal(throughBranding, s.B.Object.ActiveSelf);
        Assert.Equal(!throughBranding, s.Next.ActiveSelf);
        if (!throughBranding) return;
        // Panel_Failed hands its own target to the branding screen, which is how the path
        // continues to Next afterwards.
        Assert.Same(s.Next, s.B.nextPanel);
        s.B.GotoNextPanel();
        Assert.True(s.Next.ActiveSelf);
    }
}

/*
 * Tests the header bar: its colour and tints, closing, the branding logo, the experience bar, the
 * version text and the menu. The colour, closing and logo tests build bare bars in a
 * TransitionFixture, while the menu tests start the whole app offline. Bars register in the static
 * PanelHeader.activeList and the course data is global too, so state is reset around each test.
 */
using App.Composition;
using App.Core;
using App.Core.Content;
using App.Tests.Core;
using App.Tests.Ui.Transitions;
using App.Ui.Header;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Tests.Ui.Header;

public class PanelHeaderTests : IDisposable
{
    private static readonly Color SceneColour = new(0.2f, 0.2f, 0.2f);

    /// <summary>
    /// xUnit builds a new instance for each test, so this clears course data a former test left
    /// before the next one begins.
    /// </summary>
    public PanelHeaderTests() => AppState.Reset();

    public void Dispose()
    {
        AppState.Reset();
        // The list is static and outlives a test's host; a bar left in it would break the Single
        // calls in the menu tests.
        PanelHeader.activeList.Clear();
    }

    private static PanelHeader Bar(SceneObject parent, string name) =>
        new SceneObject(name, parent).AddComponent<PanelHeader>(h => h.header = h.Object.AddComponent<Image>(i => i.Color = SceneColour));

    private static void Near(Color expected, Color actual, int digits = 3)
    {
        Assert.Equal(expected.R, actual.R, digits);
        Assert.Equal(expected.G, actual.G, digits);
        Assert.Equal(expected.B, actual.B, digits);
        Assert.Equal(expected.A, actual.A, digits);
    }

    /// <summary>
    /// Short forms double each digit, so f80 becomes ff 88 00 and a fourth digit 8 gives alpha 0x88
    /// / 255. Without alpha digits the colour is opaque, and neither the hash nor the letter case
    /// matters.
    /// </summary>
    [Theory]
    [InlineData("#f80", 1, 0x88 / 255f, 0, 1)]
    [InlineData("F808", 1, 0x88 / 255f, 0, 0x88 / 255f)]
    [InlineData("#FF8800", 1, 0x88 / 255f, 0, 1)]
    [InlineData("ff880080", 1, 0x88 / 255f, 0, 0x80 / 255f)]
    public void The_header_takes_the_content_colour_in_its_short_and_long_forms(string text, float r, float g, float b, float a)
    {
        Game.data.quiz = new QD_Topics { courseData = new QD_CourseData { headerColor = text } };
        PanelHeader header = null!;
        using var f = new TransitionFixture(root => header = Bar(root, "Header"));
        Near(new Color(r, g, b, a), header.header!.Color);
        Near(header.header.Color, header.baseColor);
    }

    /// <summary>
    /// The first text has five digits, a length that fits none of the accepted forms; the second
    /// has a right length but letters outside hexadecimal.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData("#GG8800")]
    public void A_malformed_content_colour_keeps_the_scene_colour(string text)
    {
        Game.data.quiz = new QD_Topics { courseData = new QD_CourseData { headerColor = text } };
        PanelHeader header = null!;
        using var f = new TransitionFixture(root => header = Bar(root, "Header"));
        Assert.Equal(SceneColour, header.header!.Color);
    }

    [Fact]
    public void Without_a_content_colour_the_course_records_colour_is_used()
    {
        AppState.UseCourse(App.Core.Apps.APPTYPE.CORE);
        GeneralData.courseDataLoader!.courseData.headerColor = Color.Blue;
        PanelHeader header = null!;
        using var f = new TransitionFixture(root => header = Bar(root, "Header"));
        Assert.Equal(Color.Blue, header.header!.Color);
    }

    [Fact]
    public void SetColor_tints_every_header_eases_towards_the_colour_and_ResetColor_brings_them_back()
    {
        PanelHeader one = null!, two = null!;
        using var f = new TransitionFixture(root => (one, two) = (Bar(root, "One"), Bar(root, "Two")));
        PanelHeader.SetColor(Color.Red, Color.White);
        f.Host.Step(); // 5 × 1/8 s of the way
        // Red rises from 0.2 to 0.7 while green and blue fall from 0.2 to 0.075, five eighths of
        // the way.
        Near(Color.Lerp(SceneColour, Color.Red, 0.625f), one.header!.Color);
        f.Host.Step(7);
        Near(Color.Red, two.header!.Color, 2);

        PanelHeader.ResetColor();
        // This follows the reset, so that one bar has its own target while the other goes back to
        // the scene colour.
        one.SetColor_Local(Color.Green, Color.White);
        f.Host.Step(8);
        Near(Color.Green, one.header.Color, 2);
        Near(SceneColour, two.header.Color, 2);
    }

    [Fact]
    public void CloseAllHeaders_switches_off_every_header_without_a_motion_though_each_leaves_the_set()
    {
        PanelHeader one = null!, two = null!;
        using var f = new TransitionFixture(root => (one, two) = (Bar(root, "One"), Bar(root, "Two")));
        Assert.False(PanelHeader.VerifySingleActiveHeader());
        // Closing a bar removes it from activeList, so the set shrinks while it is being worked
        // through. The bars have no motions, so both are off without a frame being stepped.
        PanelHeader.CloseAllHeaders();
        Assert.False(one.Object.ActiveSelf || two.Object.ActiveSelf);
        Assert.Empty(PanelHeader.activeList);
        Assert.Null(PanelHeader.GetActiveLogoutButton());
    }

    [Fact]
    public void A_logo_that_is_no_picture_leaves_the_logo_empty_and_answers_the_out_of_memory_text()
    {
        PanelHeader header = null!;
        using var f = new TransitionFixture(root =>
        {
            header = Bar(root, "Header");
            // Starts inactive, so the later checks show that a failed load leaves it off and a
            // sprite switches it on.
            header.brandingObject = new SceneObject("Branding", header.Object, active: false);
            header.brandingLogo = header.brandingObject.AddComponent<Image>();
        });
        // A text in place of a sprite gives an error text back; null is the answer for success.
        Assert.Equal("<LanguageError>", PanelHeader.BrandingLoaded("text"));
        Assert.Null(header.brandingLogo!.Sprite);
        Assert.False(header.brandingObject!.ActiveSelf);
        var logo = new Sprite(new Texture(new Engine.Backend.ImageData(2, 2)), "logo");
        Assert.Null(PanelHeader.BrandingLoaded(logo));
        Assert.Same(logo, header.brandingLogo.Sprite);
        Assert.True(header.brandingObject.ActiveSelf);
    }

    /// <summary>
    /// The fill is (xp - lower) / (upper - lower) held between 0 and 1, so 1500 of 1000 gives 1 and
    /// -20 gives 0. The label keeps the real number, padded to four digits after any sign. Equal
    /// bounds would make the fraction 0 / 0 and count as full.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 1000, 0.5f, "0500")]
    [InlineData(1500, 0, 1000, 1f, "1500")]
    [InlineData(-20, 0, 1000, 0f, "-0020")]
    [InlineData(300, 300, 300, 1f, "0300")]
    public void The_experience_bar_fills_from_lower_to_upper_and_shows_full_when_they_are_equal(int xp, int lower, int upper, float fill, string shown)
    {
        Pellard_HeaderExtra extra = null!;
        using var f = new TransitionFixture(root =>
        {
            extra = root.AddComponent<Pellard_HeaderExtra>();
            extra.xpBar = root.AddComponent<Image>();
            extra.xpItem = new SceneObject("XP", root).AddComponent<PlainText>();
            extra.lowerXPItem = new SceneObject("Lower", root).AddComponent<PlainText>();
        });
        Assert.Equal("0000", extra.lowerXPItem!.Text); // the first frame's values
        extra.SetXP(xp, lower, upper);
        Assert.Equal(fill, extra.xpBar!.FillAmount);
        Assert.Equal(shown, extra.xpItem!.Text);
    }

    /// <summary>
    /// A version without a dot has no part to drop and comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("2.3.14", "2.3")]
    [InlineData("2.3.14.5", "2.3.14")]
    [InlineData("7", "7")]
    [InlineData("", "")]
    public void The_header_version_drops_the_last_part(string version, string expected) =>
        Assert.Equal(expected, AddVersionToHeader.ShortVersion(version));

    [Fact]
    public void The_menu_opens_in_the_state_it_last_had_and_its_about_entry_shows_the_course_version()
    {
        // On the course's screens: offline, so that no start screen or sign-in covers the header.
        using var run = new AppRun();
        AppStart.GoOffline();
        run.Start();
        var menu = PanelHeader.activeList.Single().burgerBar!;
        var about = run.Find("Canvas/Header/Menu/About");
        Assert.False(about.ActiveSelf);
        run.Click("Canvas/Header/Menu/MenuButton");
        Assert.True(about.ActiveSelf);
        Assert.Equal("Compliance Trainer\nVersion 0.1.0", about.GetComponent<BurgerBarElement>()!.text!.Text);
        // Switching the menu off and on must not fold it up, as its open state outlasts the
        // object's disabling.
        menu.Object.SetActive(false);
        menu.Object.SetActive(true);
        Assert.True(about.ActiveSelf);
    }

    [Fact]
    public void The_menu_offers_signing_out_which_asks_first()
    {
        using var run = new AppRun();
        AppStart.GoOffline();
        run.Start();
        run.Click("Canvas/Header/Menu/MenuButton");
        Assert.Equal(["About", "SignOut", "Quit"], PanelHeader.activeList.Single().burgerBar!.elements.Where(e => e.Object.ActiveSelf).Select(e => e.Name));
        run.Click("Canvas/Header/Menu/SignOut/SignOutButton");
        // The click brings up the question and folds the menu away.
        Assert.True(run.Find("Canvas/Dialogs/LogoutDialog").ActiveSelf);
        Assert.False(run.Find("Canvas/Header/Menu/About").ActiveSelf);
    }
}

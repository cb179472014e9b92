/*
 * Checks fonts, measuring, line breaking, fitting, repeated layout and the drawn quads of text,
 * without a real window. Measuring tests ask a FontFace directly; the others put a text component
 * in a UiFixture, whose headless host lays it out and whose recording renderer keeps the vertices.
 * Many expected widths and heights are worked out from the same Regular face. Vertices and
 * LayoutRuns are read after a Host.Step, while LineCount, FittedSize and PreferredWidth are read
 * straight after the component is set up.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace Engine.Tests.Ui;

public class TextTests
{
    private static FontFace Regular => FontLibrary.System.Face(FontStyle.Regular);

    [Fact]
    public void Faces_are_the_system_dejavu_fonts_with_the_explicit_codepoint_list()
    {
        foreach (var style in new[] { FontStyle.Regular, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic })
        {
            var face = FontLibrary.System.Face(style);
            Assert.Contains("DejaVuSans", Path.GetFileName(face.Path));
            Assert.Equal(Codepoints.Interface.Length, face.GlyphCount);
        }
        foreach (int cp in new[] { 'A', 'é', 'Ŵ', '’', '“', '”', '–', '—', '…', '€', '£', 0x2713, 0x2717 })
            Assert.True(Regular.Has(cp), $"U+{cp:X4} is loaded");
        Assert.InRange(Regular.LineHeight / Regular.EmSize, 1.1f, 1.25f);
    }

    [Fact]
    public async Task Faces_asked_for_from_several_threads_at_once_are_made_once_each()
    {
        // A fresh library, because the shared System one may already hold its faces and leave
        // nothing to race for.
        var library = new FontLibrary(16);
        var styles = new[] { FontStyle.Regular, FontStyle.Bold, FontStyle.Italic, FontStyle.BoldItalic };
        // Sixteen tasks over four styles, so four tasks ask for each face.
        var asked = await Task.WhenAll(Enumerable.Range(0, 16).Select(i => Task.Run(() => library.Face(styles[i % 4]))));
        for (int i = 0; i < asked.Length; i++)
        {
            // A later call must return the very object each task received, so no task was left
            // with a face that another one replaced.
            Assert.Same(library.Face(styles[i % 4]), asked[i]);
            Assert.Equal(styles[i % 4], asked[i].Style);
        }
    }

    /// <summary>
    /// The width is the sum of the advances in ems times the size: ten digits at 64 give 10 × 1303
    /// / 2048 × 64 ≈ 407, inside 390 to 410.
    /// </summary>
    [Theory]
    [InlineData("0123456789", 64, 390, 410)]   // DejaVu digits are all 1303/2048 em wide
    [InlineData("iiii", 64, 60, 75)]           // i is 569/2048 em
    [InlineData("WWWW", 64, 245, 260)]         // W is 2025/2048 em
    [InlineData("0123456789", 32, 195, 205)]   // half the size, half the width
    public void Measuring_uses_the_fonts_real_advances(string text, float size, float min, float max) =>
        Assert.InRange(Regular.Measure(text, size), min, max);

    [Fact]
    public void Bold_is_wider_than_regular()
    {
        var bold = FontLibrary.System.Face(FontStyle.Bold);
        Assert.True(bold.Measure("Compliance", 40) > Regular.Measure("Compliance", 40));
    }

    // box width in units of the measured width of "aaaa" (with its following space) → lines
    [Theory]
    [InlineData("aaaa aaaa aaaa", 3.2, true, 1)]
    [InlineData("aaaa aaaa aaaa", 2.2, true, 2)]
    [InlineData("aaaa aaaa aaaa", 1.1, true, 3)]
    [InlineData("aaaa aaaa aaaa", 1.1, false, 1)]
    [InlineData("aaaa\naaaa", 5, true, 2)]
    [InlineData("aaaa\n\naaaa", 5, true, 3)]
    [InlineData("aaaaaaaaaaaa", 1.1, true, 3)]          // a word wider than the box is split
    [InlineData("<nobr>aaaa aaaa</nobr> aaaa", 1.1, true, 2)]
    public void Lines_break_at_spaces_then_inside_words_never_inside_nobr(string text, float boxInWords, bool wrap, int lines)
    {
        using var ui = new UiFixture();
        float word = Regular.Measure("aaaa ", 40);
        // At 1.1 units one word fits and two do not; at 2.2 two fit and the third goes to a second
        // line. The height of 1000 is more than any case needs, so only the width decides.
        var o = UiFixture.Element(ui.Root, "T", new(0.5f, 0.5f), new(0.5f, 0.5f), new(word * boxInWords, 1000));
        var t = o.AddComponent<RichText>(r => { r.Text = text; r.FontSize = 40; r.WordWrap = wrap; });
        Assert.Equal(lines, t.LineCount);
        // LineHeight is in the font's own units, so dividing by EmSize and multiplying by 40 gives
        // the height of one line at this size. The last argument is the number of decimals
        // compared.
        Assert.Equal(lines * Regular.LineHeight * 40 / Regular.EmSize, t.RenderedHeight, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fitting_picks_the_largest_size_that_fits_and_reports_it(bool rich)
    {
        using var ui = new UiFixture();
        var o = UiFixture.Element(ui.Root, "T", new(0.5f, 0.5f), new(0.5f, 0.5f), new(300, 120));
        const string text = "A question long enough that it must shrink to fit";
        TextGraphic t = rich
            ? o.AddComponent<RichText>(r => { r.Text = text; r.AutoSize = true; r.FontSizeMin = 10; r.FontSizeMax = 80; })
            : o.AddComponent<PlainText>(p => { p.Text = text; p.BestFit = true; p.MinSize = 10; p.MaxSize = 80; });
        float fitted = t.FittedSize;
        // The upper bound is below the maximum of 80, so the text must really have been shrunk.
        Assert.InRange(fitted, 10, 79);
        Assert.False(t.IsOverflowing);
        // Plain text is fitted in whole sizes; rich text may land on a fraction.
        if (!rich) Assert.Equal(MathF.Floor(fitted), fitted);

        var probe = UiFixture.Element(ui.Root, "P", new(0.5f, 0.5f), new(0.5f, 0.5f), new(300, 120));
        // The same text in an equal box, one step larger: 1 for plain text, 0.5 for rich. If this
        // overflows, the fitted size was the largest to within that step.
        var bigger = probe.AddComponent<RichText>(r => { r.Text = text; r.FontSize = fitted + (rich ? 0.5f : 1); });
        Assert.True(bigger.IsOverflowing);
    }

    [Fact]
    public void Text_is_laid_out_again_only_when_text_size_or_rect_change()
    {
        using var ui = new UiFixture();
        var o = UiFixture.Element(ui.Root, "T", new(0.5f, 0.5f), new(0.5f, 0.5f), new(300, 100));
        var t = o.AddComponent<RichText>(r => r.Text = "Hello");
        // Lets the first layout finish before its count is taken as the base.
        ui.Host.Step(3);
        int runs = t.LayoutRuns;
        ui.Host.Step(5);
        Assert.Equal(runs, t.LayoutRuns);
        // Assigning an equal text must not count as a change.
        t.Text = "Hello";
        ui.Host.Step();
        Assert.Equal(runs, t.LayoutRuns);
        t.Text = "Goodbye";
        ui.Host.Step();
        Assert.Equal(runs + 1, t.LayoutRuns);
        o.Transform.SizeDelta = new(320, 100);
        ui.Host.Step();
        Assert.Equal(runs + 2, t.LayoutRuns);
    }

    [Fact]
    public void Margins_narrow_the_box_and_preferred_width_includes_them()
    {
        using var ui = new UiFixture();
        var o = UiFixture.Element(ui.Root, "T", new(0.5f, 0.5f), new(0.5f, 0.5f), new(300, 100));
        var t = o.AddComponent<RichText>(r => { r.Text = "Ticker"; r.FontSize = 40; });
        float plain = t.PreferredWidth;
        // X and Z are the sides that add to the width: 10 + 30 = 40.
        t.Margin = new Vector4(10, 0, 30, 0);
        Assert.Equal(plain + 40, t.PreferredWidth, 2);
        Assert.Equal(Regular.Measure("Ticker", 40), plain, 2);
    }

    [Fact]
    public void Every_text_below_an_object_is_found_inactive_ones_included()
    {
        using var ui = new UiFixture();
        // The inactive parent makes both texts below it inactive in the scene, and B lies one
        // level deeper than A.
        var screen = new SceneObject("Screen", ui.Root, active: false);
        new SceneObject("A", screen).AddComponent<PlainText>();
        new SceneObject("B", new SceneObject("Deep", screen)).AddComponent<RichText>();
        Assert.Equal(["A", "B"], TextGraphic.AllBelow(ui.Root).Select(t => t.Name));
    }

    [Fact]
    public void An_underline_is_one_rule_in_the_text_colour_under_the_underlined_words_only()
    {
        using var ui = new UiFixture();
        var o = UiFixture.Element(ui.Root, "T", new(0.5f, 0.5f), new(0.5f, 0.5f), new(800, 100));
        o.AddComponent<RichText>(r => (r.Text, r.FontSize, r.Alignment, r.Color) = ("<u>ab <color=#FF0000>c</color></u> d", 40, TextAnchor.UpperLeft, Color.White));
        ui.Host.Step();
        // Each quad is six vertices. Those of a rule all have a zero Uv, which sets them apart
        // from the quads of glyphs.
        var rules = ui.Renderer.Vertices.Chunk(6).Where(quad => quad.All(v => v.Uv == Vector2.Zero)).SelectMany(quad => quad).ToList();
        Assert.Equal(12, rules.Count); // "ab " in white, "c" in red
        var white = rules.Where(v => v.Color == Color.White).Select(v => v.Position.X).ToList();
        var red = rules.Where(v => v.Color == Color.Red).Select(v => v.Position.X).ToList();
        // The rule includes the space after "ab", as it lies inside the underlined part.
        Assert.Equal(Regular.Measure("ab ", 40), white.Max() - white.Min(), 1);
        // Red begins where white ends, so the line has no gap at the change of colour.
        Assert.Equal(white.Max(), red.Min(), 1);
        Assert.Equal(Regular.Measure("c", 40), red.Max() - red.Min(), 1);
    }

    [Fact]
    public void Thin_glyphs_of_small_text_on_a_small_window_keep_at_least_a_pixel_and_follow_a_change_of_scale()
    {
        // The fixture scales by height, 600 / 1920 = 0.3125, so size 24 comes out at 7.5 pixels,
        // where a thin letter can be narrower than one pixel.
        using var ui = new UiFixture(338, 600, reference: new Vector2(1080, 1920));
        var o = UiFixture.Element(ui.Root, "T", new(0.5f, 0.5f), new(0.5f, 0.5f), new(800, 100));
        o.AddComponent<PlainText>(t => (t.Text, t.FontSize, t.Alignment, t.Color) = ("i-i.l!i", 24, TextAnchor.UpperLeft, Color.White));
        ui.Host.Step();
        // Takes the glyph quads, leaving out rules by their zero Uv, and returns the width of the
        // narrowest one in pixels.
        float Narrowest() => ui.Renderer.Vertices.Chunk(6).Where(q => q.Any(v => v.Uv != Vector2.Zero)).Min(q => q.Max(v => v.Position.X) - q.Min(v => v.Position.X));
        Assert.InRange(Narrowest(), 0.999f, 3);
        // Halving the window brings the scale to 0.15625 and the text to 3.75 pixels. One step
        // must be enough to widen the glyphs for the new scale.
        var window = (Engine.Backend.HeadlessWindow)ui.Host.Window;
        (window.Width, window.Height) = (169, 300);
        ui.Host.Step();
        Assert.InRange(Narrowest(), 0.999f, 3);
    }
}

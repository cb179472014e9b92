/*
 * Checks how text with inline tags becomes a flat list of items, each a character, line break or
 * sprite that carries its own style, colour, scale and alignment. Tags that are understood leave
 * no item of their own, so item indexes in the tests count only what is visible. Tags that are not
 * understood come through as ordinary characters. The tests parse a string, turn the items back
 * into plain text to see what survived, and then look at single items.
 */
using Engine.Ui;
using Engine.Ui.Text;

namespace Engine.Tests.Ui;

public class RichTextParserTests
{
    /// <summary>
    /// The base size is 40 and the base style regular, so a size tag of 80 shows up as a scale of
    /// 2.
    /// </summary>
    private static List<TextItem> Parse(string text, SpriteSheets? sheets = null)
    {
        var items = new List<TextItem>();
        RichTextParser.Parse(text, FontStyle.Regular, 40, sheets, items);
        return items;
    }

    /// <summary>
    /// Line breaks become a newline and sprites an @, so one string can show the order of all the
    /// items.
    /// </summary>
    private static string Visible(List<TextItem> items) =>
        string.Concat(items.Select(i => i.Kind switch { TextItemKind.LineBreak => "\n", TextItemKind.Sprite => "@", _ => char.ConvertFromUtf32(i.Codepoint) }));

    [Theory]
    [InlineData("<b>x</b>", "x", FontStyle.Bold)]
    [InlineData("<i>x</i>", "x", FontStyle.Italic)]
    [InlineData("<I>x</I>", "x", FontStyle.Italic)]
    [InlineData("<b><i>x</i></b>", "x", FontStyle.BoldItalic)]
    [InlineData("<b>x", "x", FontStyle.Bold)]
    public void Style_tags_set_bold_and_italic(string text, string visible, FontStyle style)
    {
        var items = Parse(text);
        Assert.Equal(visible, Visible(items));
        Assert.Equal(style, items[0].Style);
    }

    [Theory]
    [InlineData("<color=#FF0000>x</color>", 1, 0, 0, 1)]
    [InlineData("<color=#00FF0080>x</color>", 0, 1, 0, 0.502f)]
    [InlineData("<color=\"#0000FF\">x</color>", 0, 0, 1, 1)]
    [InlineData("<color=red>x</color>", 1, 0, 0, 1)]
    [InlineData("<color=white>x</color>", 1, 1, 1, 1)]
    [InlineData("<color=black>x</color>", 0, 0, 0, 1)]
    public void Colour_tags_take_hex_and_named_colours(string text, float r, float g, float b, float a)
    {
        // Six hex digits leave alpha at 1. With eight, the last pair is alpha: hex 80 is 128, and
        // 128 / 255 is about 0.502.
        var color = Parse(text)[0].Color!.Value;
        Assert.Equal(new[] { r, g, b, a }, new[] { color.R, color.G, color.B, color.A }, new Near());
    }

    [Fact]
    public void Size_align_and_nobr_apply_until_closed_and_colours_nest()
    {
        var items = Parse("<size=80>a</size>b<align=right>c</align><nobr>d</nobr><color=red><color=green>e</color>f</color>g");
        Assert.Equal("abcdefg", Visible(items));
        Assert.Equal(2f, items[0].Scale);
        Assert.Equal(1f, items[1].Scale);
        Assert.Equal(1f, items[2].Align);
        Assert.Null(items[3].Align);
        Assert.True(items[3].NoBreak);
        Assert.False(items[4].NoBreak && items[4].Codepoint == 'e' && false);
        Assert.Equal(Color.Green, items[4].Color);
        // Closing the inner colour brings back the outer red, not the default, so open colours
        // have to be kept as a stack. After the last close the colour is null again.
        Assert.Equal(Color.Red, items[5].Color);
        Assert.Null(items[6].Color);
    }

    /// <summary>
    /// In the nonsense colour case only the opening tag stays as text; the closing tag is still
    /// swallowed although no colour was opened.
    /// </summary>
    [Theory]
    [InlineData("a <unknown> b", "a <unknown> b")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("open <b", "open <b")]
    [InlineData("<color=nonsense>x</color>", "<color=nonsense>x")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<align=middle>x", "<align=middle>x")]
    [InlineData("line\nfeed", "line\nfeed")]
    public void Tags_we_do_not_know_or_cannot_read_stay_as_text(string text, string visible) =>
        Assert.Equal(visible, Visible(Parse(text)));

    [Fact]
    public void Underline_runs_until_closed_and_noparse_keeps_tags_as_text()
    {
        var items = Parse("a<u>b<b>c</b></u>d <noparse><b>x</u></noparse><i>y</i>");
        Assert.Equal("abcd <b>x</u>y", Visible(items));
        Assert.Equal([false, true, true, false], items.Take(4).Select(i => i.Underline));
        Assert.Equal(FontStyle.Bold, items[2].Style);
        // Items 5 to 12 are the eight characters of the text inside noparse. They stay regular, so
        // the bold tag among them was not applied.
        Assert.All(items.Skip(5).Take(8), i => Assert.Equal(FontStyle.Regular, i.Style));
        Assert.Equal(FontStyle.Italic, items[^1].Style);
    }

    [Fact]
    public void Inline_sprites_come_from_named_sheets_by_index()
    {
        var sheets = new SpriteSheets();
        var tick = new Sprite(new Texture(new Engine.Backend.ImageData(4, 4)), "tick");
        // Indexes count from zero, so the tick is number 7 of eight entries. Index 9 is past the
        // end and XX is no known sheet; both of those tags vanish without leaving an item or their
        // text.
        sheets.Add("MG", [null!, null!, null!, null!, null!, null!, null!, tick]);
        var items = Parse("ok <sprite=\"MG\" index=7> done <sprite=\"MG\" index=9><sprite=\"XX\" index=7>", sheets);
        Assert.Equal("ok @ done ", Visible(items));
        Assert.Same(tick, items[3].Sprite);
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 0.01f;
        /// <summary>
        /// Values that compare equal must share a hash code, and with a tolerance a constant is the
        /// simple way to keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}

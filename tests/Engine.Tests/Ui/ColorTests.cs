/*
 * Checks parsing of hex colours, conversion to and from hue, saturation and value, and
 * interpolation. Parsed channels are compared as bytes, which matches the two hex digits exactly,
 * whereas the float conversions are compared within a tolerance.
 */
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ColorTests
{
    /// <summary>
    /// Short forms double each digit, so the alpha 8 in F008 becomes 88 hex = 136. Without an alpha
    /// part the result is opaque, 255.
    /// </summary>
    [Theory]
    [InlineData("#F00", 255, 0, 0, 255)]
    [InlineData("F008", 255, 0, 0, 136)]
    [InlineData("#1D7A3A", 29, 122, 58, 255)]
    [InlineData("1d7a3a80", 29, 122, 58, 128)]
    public void Hex_colours_read_in_every_length_with_or_without_the_hash(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        Assert.Equal((r, g, b, a), (Color.Byte(c.R), Color.Byte(c.G), Color.Byte(c.B), Color.Byte(c.A)));
    }

    /// <summary>
    /// Two and five digits fit no accepted length; "#GG0000" and "red" have a valid length but
    /// contain characters that aren't hex digits.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("red")]
    public void Anything_else_is_refused(string text) => Assert.False(Color.TryParseHex(text, out _));

    [Theory]
    [InlineData(1, 0, 0, 0, 1, 1)]
    [InlineData(0, 1, 0, 1 / 3f, 1, 1)]
    [InlineData(0.5f, 0.5f, 1, 2 / 3f, 0.5f, 1)]
    [InlineData(0.2f, 0.2f, 0.2f, 0, 0, 0.2f)]
    public void Hsv_converts_both_ways(float r, float g, float b, float h, float s, float v)
    {
        // Hue runs from 0 to 1, so green is 1/3. For (0.5, 0.5, 1) the saturation is (1 - 0.5) / 1
        // = 0.5, and a grey gives hue 0 and saturation 0.
        var (hh, ss, vv) = new Color(r, g, b).ToHsv();
        Assert.Equal(h, hh, 3);
        Assert.Equal(s, ss, 3);
        Assert.Equal(v, vv, 3);
        var back = Color.FromHsv(h, s, v);
        Assert.Equal(new[] { r, g, b }, new[] { back.R, back.G, back.B }, new Near());
    }

    [Fact]
    public void Lerp_clamps_its_fraction()
    {
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 2));
        Assert.Equal(Color.Black, Color.Lerp(Color.Black, Color.White, -1));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Color.Lerp(Color.Black, Color.White, 0.5f));
    }

    /// <summary>
    /// Allows for thirds that a float can't hold exactly; the constant hash goes with equality by
    /// tolerance.
    /// </summary>
    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) < 0.002f;
        public int GetHashCode(float obj) => 0;
    }
}

/*
 * Checks how an image is turned into a chain of ever smaller levels stored one after another in a
 * single byte array. The tests cover the averaged values, the number of levels and a packed form
 * that keeps only gray and alpha. They also check that a chain prepared in advance matches one
 * made on demand.
 */
using Engine.Backend;

namespace Engine.Tests.Ui;

public class MipChainTests
{
    [Fact]
    public void Each_level_halves_the_one_before_down_to_one_pixel_and_averages_its_squares()
    {
        var image = new ImageData(4, 2);
        // Alpha 0, 40, 80, … along the top row and 255 along the bottom one.
        for (int x = 0; x < 4; x++)
        {
            image.SetPixel(x, 0, 255, 255, 255, (byte)(40 * x));
            image.SetPixel(x, 1, 255, 255, 255, 255);
        }

        // Levels of 4x2, 2x1 and 1x1 pixels at four bytes each take 32, 8 and 4 bytes, so they
        // start at bytes 0, 32 and 40.
        var chain = MipChain.Of(image, out int levels);

        Assert.Equal(3, levels);
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, chain.Length);
        Assert.Equal(image.Pixels, chain[..32]);
        // Level 1: (0 + 40 + 255 + 255) / 4 and (80 + 120 + 255 + 255) / 4, rounded; level 2 averages its one row.
        Assert.Equal([255, 255, 255, 138, 255, 255, 255, 178], chain[32..40]);
        // Byte 43 is the alpha of the single last pixel: (138 + 178) / 2 = 158.
        Assert.Equal(158, chain[43]);

        // Made ahead (as a font's atlas is, off the main thread), the upload gets the same levels.
        var ahead = new ImageData(4, 2, [.. image.Pixels]);
        MipChain.Prepare(ahead);
        Assert.Equal(chain, MipChain.Of(ahead, out int preparedLevels));
        Assert.Equal(levels, preparedLevels);
    }

    [Theory]
    [InlineData(2048, 1024, 12)]
    [InlineData(5, 3, 3)]
    [InlineData(1, 1, 1)]
    public void An_image_of_any_size_has_a_level_for_each_halving(int width, int height, int expected)
    {
        // The longer side decides the count, and odd sizes round down: 5 goes to 2 and then 1,
        // which is three levels, while 2048 takes eleven halvings plus the full image.
        MipChain.Of(new ImageData(width, height), out int levels);
        Assert.Equal(expected, levels);
    }

    [Theory]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(1, 1)]
    [InlineData(3, 8)]
    public void Gray_and_alpha_levels_are_the_red_and_alpha_bytes_of_the_four_byte_levels(int width, int height)
    {
        var image = new ImageData(width, height);
        // Seeding from the size gives each case the same pixels on every run, so a failure can be
        // repeated.
        var random = new Random(width * 31 + height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                byte gray = (byte)random.Next(256);
                image.SetPixel(x, y, gray, gray, gray, (byte)random.Next(256));
            }

        var full = MipChain.Of(image, out int levels);
        var packed = MipChain.Of(image, out int packedLevels, grayAlpha: true);

        Assert.Equal(levels, packedLevels);
        // Two bytes per pixel instead of four, over the same levels, makes exactly half the
        // length.
        Assert.Equal(full.Length / 2, packed.Length);
        for (int i = 0; i < packed.Length / 2; i++)
            Assert.Equal((full[4 * i], full[4 * i + 3]), (packed[2 * i], packed[2 * i + 1]));

        // Made ahead in one packing, the other is still made as asked.
        var ahead = new ImageData(width, height, [.. image.Pixels]);
        MipChain.Prepare(ahead, grayAlpha: true);
        Assert.Equal(packed, MipChain.Of(ahead, out _, grayAlpha: true));
        Assert.Equal(full, MipChain.Of(ahead, out _));
    }
}

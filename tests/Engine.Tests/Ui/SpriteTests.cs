/*
 * Checks that a PNG written by the renderer decodes to the same size and pixel with the pivot
 * asked for, and that bytes which are no image give a blank sprite and a warning instead of an
 * exception.
 */
using Engine.Backend;
using Engine.Backend.Raylib;
using Engine.Diagnostics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class SpriteTests
{
    [Fact]
    public void A_png_decodes_to_its_pixels_and_bad_bytes_give_a_blank_16_by_16_with_a_warning()
    {
        var image = new ImageData(3, 2);
        // The only pixel set, in the far corner of an image that is not square, so a flipped row
        // or swapped width and height would show.
        image.SetPixel(2, 1, 10, 20, 30, 255);
        var path = Path.Combine(Path.GetTempPath(), $"sprite-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(RaylibRenderer.WritePng(image, path));
            var sprite = Sprite.FromEncoded(File.ReadAllBytes(path), "logo", new(0, 0.5f));
            Assert.Equal((3f, 2f), (sprite.Size.X, sprite.Size.Y));
            Assert.Equal((10, 20, 30, 255), ToInts(sprite.Texture.Image.GetPixel(2, 1)));
            Assert.Equal(new System.Numerics.Vector2(0, 0.5f), sprite.Pivot);
        }
        finally { File.Delete(path); }

        using var log = Log.Capture();
        var blank = Sprite.FromEncoded([1, 2, 3, 4], "broken");
        Assert.Equal((16f, 16f), (blank.Size.X, blank.Size.Y));
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Warning && e.Message.Contains("broken"));
    }

    private static (int, int, int, int) ToInts((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);
}

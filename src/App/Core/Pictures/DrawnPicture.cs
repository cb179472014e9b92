using Engine.Backend;
using Engine.Ui;

namespace App.Core.Pictures;

/// <summary>Pictures drawn in code, pixel by pixel, rather than shipped as files.</summary>
public static class DrawnPicture
{
    /// <summary>A sprite of the given size whose pixel at (x, y), y growing downwards, is <paramref name="pixel"/>'s colour.</summary>
    public static Sprite Draw(string name, int width, int height, Func<int, int, Color> pixel)
    {
        var image = new ImageData(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                int i = (y * width + x) * 4;
                (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]) = (Color.Byte(c.R), Color.Byte(c.G), Color.Byte(c.B), Color.Byte(c.A));
            }
        return new Sprite(new Texture(image, name), name);
    }

    /// <summary>How much of a pixel a shape covers, from its signed distance (positive inside), smoothed over one pixel.</summary>
    public static float Cover(float distance) => Math.Clamp(distance + 0.5f, 0, 1);
}

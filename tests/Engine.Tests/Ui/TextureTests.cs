/*
 * Checks that replaced pixels reach the renderer late and once: ReplacePixels uploads nothing, the
 * next HandleFor uploads them under the same handle, and a further call uploads nothing.
 */
using Engine.Backend;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class TextureTests
{
    [Fact]
    public void A_texture_whose_pixels_are_replaced_is_updated_once_at_its_next_draw()
    {
        var renderer = new RecordingRenderer();
        var texture = new Texture(new ImageData(2, 2));
        var handle = texture.HandleFor(renderer);
        // Sixteen bytes are 2 × 2 pixels of four channels.
        texture.ReplacePixels(Enumerable.Repeat((byte)9, 16).ToArray());
        Assert.Equal(0, renderer.TextureUpdates);
        Assert.Equal(handle, texture.HandleFor(renderer));
        Assert.Equal(handle, texture.HandleFor(renderer));
        Assert.Equal(1, renderer.TextureUpdates);
        Assert.Equal(9, renderer.Textures[handle].Pixels[15]);
    }
}

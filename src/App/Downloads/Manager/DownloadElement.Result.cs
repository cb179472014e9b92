using System.Collections;
using App.Core.Utilities;
using Engine.Ui;

namespace App.Downloads.Manager;

public partial class DownloadElement
{
    /// <summary>How long a read waits when another program holds the cached picture.</summary>
    public const float LockedReadDelay = 0.25f;

    /// <summary>The platform's error code for a file another process holds open.</summary>
    private const int SharingViolation = 32;

    /// <summary>Turns the cache file into what the caller asked for: a video record, a texture or a sprite.</summary>
    private IEnumerator BuildResult()
    {
        if (type is DownloadManager.Type.video or DownloadManager.Type.subtitles)
        {
            var video = obj as VideoObject ?? new VideoObject();
            obj = new VideoObject { localFilename = localName, length = (int)LengthOf(localName), progressText = video.progressText };
            yield break;
        }
        byte[] bytes = [];
        while (true)
        {
            try
            {
                bytes = File.ReadAllBytes(localName);
                break;
            }
            catch (IOException e) when ((e.HResult & 0xFFFF) == SharingViolation)
            {
                Debug.LogWarning("The cached picture " + localName + " is in use; reading it again shortly.", e);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning("The cached picture " + localName + " could not be read: " + e.Message, e);
                break;
            }
            yield return Engine.Scenes.Wait.Seconds(LockedReadDelay);
        }
        var name = DownloadManager.TextureName(url!.Text);
        var image = Engine.Ui.ImageDecoder.Decode(bytes) ?? new Engine.Backend.ImageData(Sprite.BlankSize, Sprite.BlankSize);
        texture = new Texture(image, name);
        obj = texture;
        if (type != DownloadManager.Type.sprite) yield break;
        sprite = new Sprite(texture, DownloadManager.SpriteName(url.Text), pivot: spritePivotPoint);
        obj = sprite;
    }
}

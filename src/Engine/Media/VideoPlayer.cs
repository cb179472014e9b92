using Engine.Audio;
using Engine.Platform.Files;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Media;

/// <summary>
/// The video element: plays a video and shows its picture in an image (its own object's, unless
/// another is set), fitted inside the image's rectangle with the video's proportions. Until the
/// first picture the image shows the poster. The video is let go when the element is destroyed.
/// </summary>
public sealed class VideoPlayer : Component
{
    private IVideo? video;
    private Texture? shown;
    private bool resumeOnEnable;

    /// <summary>The video's path or link, read by <see cref="Open()"/>.</summary>
    public string Path { get; set; } = "";

    public VideoLocation Location { get; set; } = VideoLocation.AbsolutePath;

    /// <summary>Whether opening starts playing as soon as the video can play.</summary>
    public bool AutoStart { get; set; } = true;

    public bool Loop
    {
        get => Video.Loop;
        set => Video.Loop = value;
    }

    /// <summary>The image the picture goes into; null means the image on this object.</summary>
    public Image? Display { get; set; }

    /// <summary>Shown until the first picture is decoded, and when the video cannot be shown; without one the image is hidden then.</summary>
    public Sprite? Poster { get; set; }

    /// <summary>
    /// The video itself, made on first use by the host's video factory (ffmpeg unless a test put in a fake); its log names
    /// files in the host's data folder relative to it.
    /// </summary>
    public IVideo Video => video ??= Host.Services.Find<IVideoFactory>()?.Create()
        ?? new FfmpegVideo(Host.Services.Find<SoundSystem>(), logRoot: Host.Services.Find<PlatformFolders>()?.DataFolder);

    /// <summary>Opens <see cref="Path"/>; false when the video is refused at once.</summary>
    public bool Open()
    {
        bool accepted = Video.Open(Path, Location, AutoStart);
        ShowPicture();
        return accepted;
    }

    /// <summary>Sets the path, its kind and auto-start, then opens.</summary>
    public bool Open(string path, VideoLocation location, bool autoStart)
    {
        Path = path;
        Location = location;
        AutoStart = autoStart;
        return Open();
    }

    protected internal override void OnUpdate()
    {
        if (video is null) return;
        video.Update(Time.UnscaledDeltaTime);
        ShowPicture();
    }

    private void ShowPicture()
    {
        var image = Display ?? GetComponent<Image>();
        if (image is null) return;
        var picture = video?.Frame;
        if (picture == shown && image.Sprite is not null) return;
        shown = picture;
        image.Sprite = picture is null ? Poster : new Sprite(picture, "video");
        image.PreserveAspect = true;
        // Without a picture or a poster the image would be a plain white box.
        image.Enabled = image.Sprite is not null;
    }

    protected internal override void OnEnable()
    {
        if (resumeOnEnable) video?.Play();
        resumeOnEnable = false;
    }

    protected internal override void OnDisable()
    {
        resumeOnEnable = video is { IsPlaying: true };
        video?.Pause();
    }

    protected internal override void OnDestroy() => video?.Dispose();
}

using Engine.Backend;
using Engine.Ui;

namespace Engine.Media;

/// <summary>
/// Videos for screen tests, without decoding: every path opens (except those listed as refused)
/// as a clip of the set length and size whose picture is one plain colour per second.
/// </summary>
public sealed class FakeVideoFactory : IVideoFactory
{
    public long DurationMs { get; set; } = 10_000;
    public int Width { get; set; } = 64;
    public int Height { get; set; } = 36;

    /// <summary>Paths that open as unavailable videos, as a missing decoder or a broken file would.</summary>
    public HashSet<string> Refused { get; } = [];

    /// <summary>Every video made, in order.</summary>
    public List<FakeVideo> Made { get; } = [];

    public IVideo Create()
    {
        var video = new FakeVideo(this);
        Made.Add(video);
        return video;
    }
}

/// <summary>
/// A video that plays on the frame clock: opening and seeking complete at the next update, and
/// the picture's colour is <see cref="ColourOfSecond"/> of the second shown.
/// </summary>
public sealed class FakeVideo : IVideo
{
    private readonly FakeVideoFactory clip;
    private bool autoStart, opened;
    private double position;
    private int shownSecond = -1;

    internal FakeVideo(FakeVideoFactory clip)
    {
        this.clip = clip;
    }

    /// <summary>The colour of second k: red, green, blue, white, then again.</summary>
    public static Color ColourOfSecond(int second) => (second % 4) switch
    {
        0 => new Color(1, 0, 0),
        1 => new Color(0, 1, 0),
        2 => new Color(0, 0, 1),
        _ => Color.White,
    };

    public string Path { get; private set; } = "";
    public VideoLocation Location { get; private set; }
    public VideoState State { get; private set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1;
    public long DurationMs => opened ? clip.DurationMs : 0;
    public long PositionMs => (long)Math.Round(position * 1000);
    public int Width => opened ? clip.Width : 0;
    public int Height => opened ? clip.Height : 0;
    public bool CanPlay => opened && State is VideoState.Paused or VideoState.Playing or VideoState.Finished;
    public bool IsPlaying => State == VideoState.Playing;
    public bool IsPaused => State == VideoState.Paused;
    public bool IsSeeking { get; private set; }
    public bool IsFinished => State == VideoState.Finished;
    public bool IsBuffering => false;
    public Texture? Frame { get; private set; }

    public bool Open(string path, VideoLocation location, bool autoStart)
    {
        Close();
        Path = path;
        Location = location;
        if (path.Length == 0 || clip.Refused.Contains(path))
        {
            State = VideoState.Unavailable;
            return false;
        }
        this.autoStart = autoStart;
        State = VideoState.Opening;
        return true;
    }

    public void Play()
    {
        if (State == VideoState.Opening) autoStart = true;
        else if (State == VideoState.Finished) Seek(0);
        if (opened) State = VideoState.Playing;
    }

    public void Pause()
    {
        if (State == VideoState.Opening) autoStart = false;
        if (State == VideoState.Playing) State = VideoState.Paused;
    }

    public void Stop()
    {
        Pause();
        if (opened) Seek(0);
    }

    public void Seek(long ms)
    {
        if (!opened) return;
        position = Math.Clamp(ms, 0, clip.DurationMs) / 1000.0;
        if (State == VideoState.Finished) State = VideoState.Paused;
        IsSeeking = true;
    }

    public void Update(double seconds)
    {
        if (State == VideoState.Opening)
        {
            opened = true;
            Frame = new Texture(new ImageData(clip.Width, clip.Height), "video");
            State = autoStart ? VideoState.Playing : VideoState.Paused;
        }
        else if (IsSeeking) IsSeeking = false;
        else if (State == VideoState.Playing) position += seconds;
        if (!opened) return;
        if (position * 1000 >= clip.DurationMs)
        {
            if (Loop) position = 0;
            else
            {
                position = clip.DurationMs / 1000.0;
                State = VideoState.Finished;
            }
        }
        Paint();
    }

    private void Paint()
    {
        int second = (int)Math.Min(position, (clip.DurationMs - 1) / 1000.0);
        if (second == shownSecond || Frame is null) return;
        shownSecond = second;
        var c = ColourOfSecond(second);
        byte[] rgba = [Color.Byte(c.R), Color.Byte(c.G), Color.Byte(c.B), 255];
        var pixels = new byte[clip.Width * clip.Height * 4];
        for (int i = 0; i < pixels.Length; i += 4) rgba.CopyTo(pixels, i);
        Frame.ReplacePixels(pixels);
    }

    public void Close()
    {
        opened = IsSeeking = false;
        Frame = null;
        position = 0;
        shownSecond = -1;
        State = VideoState.Closed;
    }

    public void Dispose() => Close();
}

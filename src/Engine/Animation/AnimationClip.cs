namespace Engine.Animation;

/// <summary>A call into code at a time in a clip: the named message goes to the animated object's components.</summary>
public readonly record struct AnimationEvent(float Time, string Message, object? Argument = null);

/// <summary>A named, timed set of tracks and events played by a <see cref="ClipPlayer"/>.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];
    private float? length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    /// <summary>Starts over at the end instead of stopping there.</summary>
    public bool Loop { get; set; }

    /// <summary>The clip's duration in seconds; unless set, the time of its last key or event.</summary>
    public float Length
    {
        get => length ?? Math.Max(tracks.Count == 0 ? 0 : tracks.Max(t => t.EndTime), events.Count == 0 ? 0 : events.Max(e => e.Time));
        set => length = value;
    }

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationTrack Track(TrackProperty property, string path = "")
    {
        var track = new AnimationTrack(property, path);
        tracks.Add(track);
        return track;
    }

    public AnimationClip Event(float time, string message, object? argument = null)
    {
        events.Add(new AnimationEvent(time, message, argument));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}

namespace Engine.Media;

/// <summary>The subtitles of one video, in the order of the file.</summary>
public sealed class SubtitleTrack
{
    public SubtitleTrack(IReadOnlyList<SubtitleItem> items)
    {
        Items = items;
    }

    public IReadOnlyList<SubtitleItem> Items { get; }

    /// <summary>
    /// The text of the first item running at the time: one that started before it and has not
    /// ended before it. Null when none runs.
    /// </summary>
    public string? TextAt(long ms)
    {
        foreach (var item in Items)
            if (item.StartMs < ms && item.EndMs >= ms) return item.Text;
        return null;
    }
}

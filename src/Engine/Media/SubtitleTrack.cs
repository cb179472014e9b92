namespace Engine.Media;

/// <summary>The subtitles of one video, in the order of the file.</summary>
public sealed class SubtitleTrack
{
    public SubtitleTrack(IReadOnlyList<SubtitleItem> items)
    {
        Items = items;
    }

    public IReadOnlyList<SubtitleItem> Items { get; }

    /// <summary>The text of the item running at the time (<see cref="ItemAt"/>); null when none runs.</summary>
    public string? TextAt(long ms) => ItemAt(Items, ms)?.Text;

    /// <summary>The first item running at the time: one that started before it and has not ended before it. Null when none runs.</summary>
    public static SubtitleItem? ItemAt(IReadOnlyList<SubtitleItem> items, long ms)
    {
        foreach (var item in items)
            if (item.StartMs < ms && item.EndMs >= ms) return item;
        return null;
    }
}

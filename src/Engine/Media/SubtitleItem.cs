namespace Engine.Media;

/// <summary>One subtitle: shown after <see cref="StartMs"/> up to and including <see cref="EndMs"/>.</summary>
public sealed record SubtitleItem(long StartMs, long EndMs, IReadOnlyList<string> Lines)
{
    /// <summary>The lines as one text, one space between them.</summary>
    public string Text => string.Join(' ', Lines);
}

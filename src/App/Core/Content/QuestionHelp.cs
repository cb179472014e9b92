namespace App.Core.Content;

/// <summary>The document library's records that other screens are handed.</summary>
public static class QuestionHelp
{
    /// <summary>A help video to play in the video panel instead of a topic video.</summary>
    public sealed class VideoOverride
    {
        public string? video_url;
        public string? subtitles_url;
        public string? title;
        public string? guid;
    }
}

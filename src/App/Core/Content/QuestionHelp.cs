namespace App.Core.Content;

/// <summary>The document library of nudge apps; here, the records it hands other screens (its screen is the nudges').</summary>
public partial class QuestionHelp
{
    /// <summary>A help video to play in the video panel instead of a topic video.</summary>
    public sealed class VideoOverride
    {
        public string? video_url;
        public string? subtitles_url;
        public string? title;
        public string? guid;
    }

    /// <summary>A help document to open in the document panel's viewer.</summary>
    public sealed class PDFOverride
    {
        public string? pdf_url;
        public string? title;
    }
}

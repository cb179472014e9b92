namespace App.Core.Content;

/// <summary>The intro video and document of one nudge topic.</summary>
public class QD_NudgeMediaAsset
{
    public string? topic;
    public string? video_normal_url;
    public string? video_wide_url;
    public string? subtitles_url;
    public string? pdf_url;
}

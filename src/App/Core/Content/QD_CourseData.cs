namespace App.Core.Content;

/// <summary>Course colours (hexadecimal texts) and the aspect limits of the video panel.</summary>
public class QD_CourseData
{
    public string? headerColor;
    public string? videoTitleColor;
    public string? videoPanelColor;
    public string? videoSubtitleUnderlay;
    public float videoAspectMin;
    public float videoAspectMax;
}

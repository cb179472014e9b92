using Newtonsoft.Json;

namespace App.Core.Content;

/// <summary>The video, subtitles and document links of one topic.</summary>
public class QD_MediaAsset
{
    public string? video_download_url;
    public string? video_download_url_md5;
    public string? video_download_HQ_url;
    public string? video_download_HQ_md5;
    public string? video_stream_url;
    public string? video_stream_url_md5;
    public string? subtitles_url;
    public int subtitles_url_length;
    public string? subtitles_url_md5;
    public int video_download_url_length;
    public int video_download_HQ_length;
    public string? pdf_url;

    // Written with the stored content after the fields; reading ignores them.
    [JsonProperty] public string? Video_url => video_download_url;
    [JsonProperty] public int Video_url_length => video_download_url_length;
    [JsonProperty] public string? Video_md5 => video_download_url_md5;

    /// <summary>The high-quality variant is never chosen.</summary>
    public bool UseHQ() => false;
}

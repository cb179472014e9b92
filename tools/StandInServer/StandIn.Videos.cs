using System.Text.Json.Nodes;

namespace StandInServer;

public sealed partial class StandIn
{
    /// <summary>
    /// Gives each listed topic its media list, linking the video and subtitles on this server with their
    /// lengths and MD5s, as the training server does; a video whose file is not in the "Media" folder (the
    /// demo clip is made by a script) is left out, so the topic plays without one.
    /// </summary>
    private void AddVideoLinks(JsonObject document, StandInData.Course course)
    {
        if (document["quiz"]?["topic"] is not JsonArray topics) return;
        foreach (var video in course.Videos)
        {
            var file = Path.Combine(MediaFolder, video.Video);
            if (video.Topic < 0 || video.Topic >= topics.Count || topics[video.Topic] is not JsonObject topic || !File.Exists(file)) continue;
            var media = new JsonObject
            {
                ["video_download_url"] = MediaLink(video.Video),
                ["video_download_url_length"] = new FileInfo(file).Length,
                ["video_download_url_md5"] = Md5Of(file),
            };
            var subtitles = Path.Combine(MediaFolder, video.Subtitles);
            if (video.Subtitles.Length > 0 && File.Exists(subtitles))
            {
                media["subtitles_url"] = MediaLink(video.Subtitles);
                media["subtitles_url_length"] = new FileInfo(subtitles).Length;
                media["subtitles_url_md5"] = Md5Of(subtitles);
            }
            topic["mediaAssets"] = new JsonArray(media);
        }
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351", Justification = "The content names its files by the MD5 the app checks.")]
    private static string Md5Of(string file)
    {
        using var stream = File.OpenRead(file);
        return Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(stream));
    }
}

using App.Core.Content;
using Newtonsoft.Json;

namespace App.Downloads.Videos;

public partial class TopicVideoManagerMP4
{
    /// <summary>The stored state: one entry per topic of the course, in content order.</summary>
    public class TopicAnimations
    {
        public TopicAnimation[] topicAnimations = [];
    }

    /// <summary>The media state of one topic; a part is one element of the topic's media list, and part 0 is the one played.</summary>
    public partial class TopicAnimation
    {
        /// <summary>The topic's media list as it stood at the last reconcile.</summary>
        public QD_MediaAsset[] localMedia = [];

        /// <summary>Per part: the full path of the video file; unset when the part has no video link.</summary>
        public string?[] localFilenames = [];

        public string?[] localFilenamesSubtitles = [];

        [JsonIgnore] public float[] progress = [];
        [JsonIgnore] public long downloadedBytes;
        [JsonIgnore] public long downloadedLength;

        public DownloadState videoDownloadState = DownloadState.Uninitialised;
        public DownloadState subtitleDownloadState = DownloadState.Uninitialised;

        public string? LocalFullPath(int i) => i >= 0 && i < localFilenames.Length ? GetFullPathFromFilename(localFilenames[i]) : null;

        public string? LocalFullPathSubtitles(int i) => i >= 0 && i < localFilenamesSubtitles.Length ? GetFullPathFromFilename(localFilenamesSubtitles[i]) : null;

        /// <summary>Stored paths are full paths and are used as they stand.</summary>
        public static string? GetFullPathFromFilename(string? fileName) => fileName;

        public bool HasLocalVideo() => localMedia.Length > 0 && !string.IsNullOrEmpty(localMedia[0]?.video_download_url);

        public bool HasLocalSubtitles() => localMedia.Length > 0 && !string.IsNullOrEmpty(localMedia[0]?.subtitles_url);

        public bool NeedToDownloadVideo() => HasLocalVideo() && videoDownloadState is not (DownloadState.Downloaded or DownloadState.FileNotFound);

        /// <summary>Without subtitles there is nothing to fetch, and the state says so from then on.</summary>
        public bool NeedToDownloadSubtitles()
        {
            if (HasLocalSubtitles()) return subtitleDownloadState is not (DownloadState.Downloaded or DownloadState.FileNotFound);
            subtitleDownloadState = DownloadState.Downloaded;
            return false;
        }

        public bool NeedToDownloadData()
        {
            var video = NeedToDownloadVideo();
            return NeedToDownloadSubtitles() || video;
        }

        public void ForceStubtitleDownload() => subtitleDownloadState = DownloadState.Uninitialised;

        public bool CompareServerVideos(QD_MediaAsset[]? media) => CompareLinks(media, m => m?.video_download_url, log: true);

        public bool CompareServerSubtitle(QD_MediaAsset[]? media) => CompareLinks(media, m => m?.subtitles_url, log: false);

        private bool CompareLinks(QD_MediaAsset[]? media, Func<QD_MediaAsset?, string?> link, bool log)
        {
            if (localMedia.Length == 0 || media is null || media.Length != localMedia.Length) return false;
            for (int i = 0; i < media.Length; i++)
            {
                if (string.Equals(link(localMedia[i]), link(media[i]), StringComparison.Ordinal)) continue;
                if (log) App.Core.Utilities.Debug.Log(link(localMedia[i]) + " != " + link(media[i]));
                return false;
            }
            return true;
        }
    }
}

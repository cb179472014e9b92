using System.Globalization;
using System.Text;
using App.Core;
using App.Core.Utilities;
using App.Net.Queue.Items;

namespace App.Downloads.VideoPanel;

public partial class videoclipPanel
{
    /// <summary>The text of a showing in which nothing played.</summary>
    public const string NoHeatMap = "0000";

    /// <summary>Running sums behind the record's millisecond times.</summary>
    private float totalPausedSeconds, totalWatchedSeconds, totalWatchedWithSubtitlesSeconds;

    private void NewRecord()
    {
        videoStats = new videoclipPanelStats { public_id = GeneralData.Public_id };
        statsQueued = false;
        heatmap = null;
        heatmap_start = 0;
        totalPausedSeconds = totalWatchedSeconds = totalWatchedWithSubtitlesSeconds = 0;
    }

    /// <summary>A heat map for the video's length, all cells unplayed, playing from the start.</summary>
    private void NewHeatMap()
    {
        heatmap = new int[(int)((timeSlider?.MaxValue ?? 0) / heatmapResolutionDivider)];
        heatmap_start = 0;
    }

    /// <summary>Paused time, or watched time (and watched with subtitles on), for this frame.</summary>
    private void CountTimes(float frame)
    {
        if (videoStats is not { } stats) return;
        if (paused)
        {
            totalPausedSeconds += frame;
            stats.pauseMs = (int)(totalPausedSeconds * 1000);
            return;
        }
        totalWatchedSeconds += frame;
        stats.watchMs = (int)(totalWatchedSeconds * 1000);
        if (!GeneralData.ShowSubtitles) return;
        totalWatchedWithSubtitlesSeconds += frame;
        stats.subtitleMs = (int)(totalWatchedWithSubtitlesSeconds * 1000);
    }

    /// <summary>Every cell from the start of the current stretch up to the scrubber's position counts as played once more.</summary>
    public void UpdateHeatMapFromCurrentTime()
    {
        if (heatmap is null) return;
        var to = timeSlider?.Value ?? 0;
        Debug.Log("Heatmap from " + heatmap_start.ToString(CultureInfo.InvariantCulture) + " to " + to.ToString(CultureInfo.InvariantCulture));
        var first = (int)(heatmap_start / heatmapResolutionDivider);
        if (first < 0)
        {
            Debug.Log("heatmap_start < 0 " + heatmap_start.ToString(CultureInfo.InvariantCulture));
            first = 0;
        }
        var end = (int)(to / heatmapResolutionDivider);
        if (end > heatmap.Length)
        {
            Debug.Log("heatMapEnd_Index (" + end + " >=  heatmap.Length :" + heatmap.Length);
            end = heatmap.Length;
        }
        for (int i = first; i < end; i++) heatmap[i]++;
        heatmap_start = heatmapResolutionDivider * end;
    }

    /// <summary>
    /// One character a second (by default), telling how often, rounded, that second was played; and the
    /// share of cells played at least once, in percent. Without a heat map: "0000" and 0.
    /// </summary>
    public string GetHeatMapAsString(out int percent)
    {
        percent = 0;
        if (heatmap is null) return NoHeatMap;
        if (heatmap.Length == 0) return "";
        var group = Math.Max(1, (int)(heatMapStringResolution / heatmapResolutionDivider));
        var text = new StringBuilder();
        for (int start = 0; start < heatmap.Length; start += group)
        {
            var cells = heatmap.AsSpan(start, Math.Min(group, heatmap.Length - start));
            var sum = 0;
            foreach (var c in cells) sum += c;
            var index = Clamp((int)(sum / (float)cells.Length + 0.3f), 0, outCharacters.Length - 1);
            text.Append(outCharacters[index]);
        }
        percent = Clamp((int)(heatmap.Count(c => c > 0) / (float)heatmap.Length * 100 + 0.5f), 0, 100);
        return text.ToString();
    }

    public static T Clamp<T>(T value, T min, T max) where T : IComparable<T> =>
        value.CompareTo(min) < 0 ? min : value.CompareTo(max) > 0 ? max : value;
}

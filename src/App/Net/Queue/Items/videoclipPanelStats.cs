using App.Core;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace App.Net.Queue.Items;

/// <summary>How one showing of a video was watched: times in milliseconds, control presses and the heat map of the parts played.</summary>
public class videoclipPanelStats : DataListObject
{
    /// <summary>The topic whose video was shown; 0 for a help video.</summary>
    public int topicID;

    /// <summary>One digit a second of video: how often, rounded, that second was played.</summary>
    public string heatMap = "";

    public int pcWatched;
    public int lenMs;
    public int watchMs;
    public int pauseMs;
    public int subtitleMs;
    public int scrubPress;
    public int fastFPress;
    public int rewPress;
    public int pausePress;
    public int skipPress;

    /// <summary>The help video's id; empty for a topic video.</summary>
    public string nudges_quid = "";

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        // The current student's id, as the server expects; the signature still uses the record's own key.
        var request = CreateHTTPRequest(APIUrls.VideoViewingStatsURL, RequestMethod.Post);
        request.AddField("public_id", GeneralData.Public_id);
        request.AddField("video_stats", StatsJson());
        return request;
    }

    /// <summary>The record as the server reads it: compact, these members in this order, no text absent.</summary>
    internal string StatsJson() => new JObject
    {
        ["public_id"] = public_id ?? "",
        ["isNudge"] = isNudge,
        ["topicID"] = topicID,
        ["heatMap"] = heatMap ?? "",
        ["pcWatched"] = pcWatched,
        ["lenMs"] = lenMs,
        ["watchMs"] = watchMs,
        ["pauseMs"] = pauseMs,
        ["subtitleMs"] = subtitleMs,
        ["scrubPress"] = scrubPress,
        ["fastFPress"] = fastFPress,
        ["rewPress"] = rewPress,
        ["pausePress"] = pausePress,
        ["skipPress"] = skipPress,
        ["nudges_quid"] = nudges_quid ?? "",
    }.ToString(Formatting.None);
}

using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>A topic's score (topic 0: the whole course) for the leaderboards.</summary>
public class SendLeaderboardData : DataListObject
{
    public uint topicID;
    public int score;

    /// <summary>Milliseconds.</summary>
    public int app_duration;

    public bool passed;
    public bool ninja;
    public int numStars;
    public string? extraJSONData;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var address = isNudge ? APIUrls.NudgeScore_URL : topicID != 0 ? APIUrls.TopicScore_URL : APIUrls.HighScore_URL;
        var request = CreateHTTPRequest(address, RequestMethod.Put);
        request.Request.SetHeader("Content-Type", "application/json; charset=UTF-8");
        request.AddField("public_id", public_id);
        if (isNudge)
        {
            request.AddField("score", FormValue.Of(score));
            request.AddField("stars", FormValue.Of(numStars));
            request.AddField("table", FormValue.Of(topicID));
            return request;
        }
        if (topicID != 0) request.AddField("topic_id", FormValue.Of(topicID));
        request.AddField("score", FormValue.Of(score));
        request.AddField("app_duration", FormValue.Of(app_duration));
        request.AddField("passed", FormValue.Of(passed));
        request.AddField("ninja", FormValue.Of(ninja));
        // Stars and statistics belong to a topic: the course-wide score (topic 0) has neither, as in the direct score upload.
        if (topicID == 0) return request;
        request.AddField("star_count", FormValue.Of(numStars));
        request.AddField("topic_stats", extraJSONData);
        return request;
    }
}

using App.Net.Addresses;
using App.Net.Signing;
using App.Results;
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
        AddScoreFields(request, isNudge, public_id, topicID, score, app_duration, passed, ninja, numStars, extraJSONData);
        return request;
    }

    /// <summary>An accepted score brings the topic's table again: a course table whole, a nudge table's top row and the student's.</summary>
    public override void ProcessSuccess(HttpRequest request, HttpResponse? response) => Leaderboards.GetLeaderboardFromServer(topicID, 1);

    /// <summary>
    /// The fields of a score, in order, as every score upload sends them. Stars and statistics
    /// belong to a topic: the course-wide score (topic 0) has neither.
    /// </summary>
    public static void AddScoreFields(HTTPRequest_Authentication_Token request, bool nudge, string? publicId, uint topicID, int score, int duration, bool passed, bool ninja,
        int stars, string? statistics)
    {
        request.AddField("public_id", publicId);
        if (nudge)
        {
            request.AddField("score", FormValue.Of(score));
            request.AddField("stars", FormValue.Of(stars));
            request.AddField("table", FormValue.Of(topicID));
            return;
        }
        if (topicID != 0) request.AddField("topic_id", FormValue.Of(topicID));
        request.AddField("score", FormValue.Of(score));
        request.AddField("app_duration", FormValue.Of(duration));
        request.AddField("passed", FormValue.Of(passed));
        request.AddField("ninja", FormValue.Of(ninja));
        if (topicID == 0) return;
        request.AddField("star_count", FormValue.Of(stars));
        request.AddField("topic_stats", statistics);
    }
}

/*
 * Posts the statistics of one answer as form fields, some of them only under a condition. The
 * values come from the item, except the app version and the uid, which are read when the request
 * is built.
 */
using System.Globalization;
using App.Core;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>The statistics of one answer, posted to "/stats".</summary>
public class SendStatsData : DataListObject
{
    public string nudges_guid = "";
    public uint course_element_id;
    public int question_round;
    public int question_sequence;
    public DateTime device_question_reported_time;
    public int correct_answer_position;
    public int chosen_answer_position;
    public int points;
    public int answer_time_millisecs;

    public StatsResult result;

    public float app_duration;
    public float app_duration_focused;
    public int questions_version;

    /// <summary>The chosen answer numbers joined by ","; unset when none were given.</summary>
    public string? answer_index_string;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(APIUrls.StatsURL, RequestMethod.Post);
        // An item without a public id is still sent, but its hashKeyString is then null, so Send
        // receives no key.
        if (!string.IsNullOrEmpty(public_id)) request.AddField("public_id", public_id);
        if (isNudge) request.AddField("nudges_guid", nudges_guid);
        request.AddField("course_element_id", FormValue.Of(course_element_id));
        request.AddField("question_round", FormValue.Of(question_round));
        request.AddField("question_sequence", FormValue.Of(question_sequence));
        request.AddField("device_question_reported_time", FormValue.Of(device_question_reported_time));
        request.AddField("correct_answer_position", FormValue.Of(correct_answer_position));
        request.AddField("chosen_answer_position", FormValue.Of(chosen_answer_position));
        request.AddField("points", FormValue.Of(points));
        request.AddField("answer_time_millisecs", FormValue.Of(answer_time_millisecs));
        // The result goes out as the number behind the enum member, so renumbering StatsResult
        // would change what the server is told.
        request.AddField("result", FormValue.Of((int)result));
        // The cast cuts off the fraction and does not round: 12.9 is sent as 12.
        request.AddField("app_duration", FormValue.Of((int)app_duration));
        // An item that waited in the store across an app update reports the version that sends it,
        // not the one that recorded the answer.
        request.AddField("app_version", AppHost.Current.Application.Version);
        request.AddField("uid", APIHelpers.UniqueID);
        request.AddField("questions_version", questions_version.ToString(CultureInfo.InvariantCulture));
        // Null leaves the field out altogether, while an empty string would still be sent as an
        // empty field.
        if (answer_index_string is not null) request.AddField("answer_index", answer_index_string);
        return request;
    }
}

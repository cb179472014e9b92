using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;
using Newtonsoft.Json;

namespace App.Net.Queue.Items;

/// <summary>
/// A finished survey's answers: stored with the queue before the first attempt, so a failed send, a
/// crash or leaving the survey keeps them until the server has them. The survey that waits for it
/// reads how the attempts went from the item in memory.
/// </summary>
public class SurveyAnswersSend : DataListObject
{
    /// <summary>The answer record as compact JSON, the "survey_data" form field.</summary>
    public string? survey_data;

    /// <summary>The server took the answers.</summary>
    [JsonIgnore]
    public bool Delivered { get; private set; }

    /// <summary>How the last failed attempt ended; none before a failure and once the waiting screen has taken it.</summary>
    [JsonIgnore]
    public (RequestState State, int Status)? Failure { get; set; }

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(Url.Combine(APIUrls.SurveyAnswers, public_id), RequestMethod.Post);
        request.AddField("survey_data", survey_data);
        return request;
    }

    public override void ProcessSuccess(HttpRequest request, HttpResponse? response) => Delivered = true;

    public override bool ProcessFailure(HttpRequest request, HttpResponse? response)
    {
        Failure = (request.State, response?.StatusCode ?? 0);
        return base.ProcessFailure(request, response);
    }
}

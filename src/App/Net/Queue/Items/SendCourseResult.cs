using App.Core;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Net.Queue.Items;

/// <summary>
/// The course result the end-of-course screen posts (unsigned, with the per-mode flags). It waits in
/// the queue until the server takes it, so a student who goes on without it loses nothing.
/// </summary>
public class SendCourseResult : DataListObject
{
    public bool sendPublicId;
    public int score;

    /// <summary>Whole seconds.</summary>
    public int app_duration;

    public bool passed;

    /// <summary>The per-mode flags; none in a nudge app.</summary>
    public bool hasModeFlags;

    public bool completed_ninja;
    public bool passed_ninja;
    public bool completed_normal;
    public bool passed_normal;
    public bool ninja;

    protected override bool SignsItsRequest => false;

    protected override HTTPRequest_Authentication_Token? CreateRequest()
    {
        var request = CreateHTTPRequest(APIUrls.PassFail_URL, RequestMethod.Post);
        if (sendPublicId) request.AddField("public_id", public_id);
        request.AddField("score", FormValue.Of(score));
        request.AddField("app_duration", FormValue.Of(app_duration));
        request.AddField("passed", FormValue.Of(passed));
        if (hasModeFlags)
        {
            request.AddField("completed_ninja", FormValue.Of(completed_ninja));
            request.AddField("passed_ninja", FormValue.Of(passed_ninja));
            request.AddField("completed_normal", FormValue.Of(completed_normal));
            request.AddField("passed_normal", FormValue.Of(passed_normal));
        }
        request.AddField("ninja", FormValue.Of(ninja));
        return request;
    }

    public override void ProcessSuccess(HttpRequest request, HttpResponse? response) => GeneralData.ProcessPassFailResponse(request, response);

    /// <summary>The failure is shown by the end-of-course panel; the queue keeps the result and tries again.</summary>
    public override bool ProcessFailure(HttpRequest request, HttpResponse? response)
    {
        GeneralData.ProcessPassFailResponse(request, response);
        return base.ProcessFailure(request, response);
    }
}

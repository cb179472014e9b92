using App.Core.Utilities;
using App.Net.Reachability;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Net.Queue;

/// <summary>The log line of a failed request; it also asks the reachability ping to check now. It shows nothing to the student.</summary>
public static class HTTPErrorHandling
{
    /// <summary>The line of a failed queued request, at error level.</summary>
    public static void ReportFail(HttpRequest request, HttpResponse? response) => ReportFail(request, response, line => Debug.LogError(line));

    /// <summary>The line at the level the caller writes it with; a reply's text goes to the device's log only, since it may carry a student's records.</summary>
    public static void ReportFail(HttpRequest request, HttpResponse? response, Action<string> log)
    {
        PingAPI.NetworkError();
        var address = request.Uri.ToString();
        if (request.State != RequestState.Finished || response is null)
        {
            log(request.Exception is { } e
                ? "Url:" + address + " Msg: " + e.Message + " (State:" + request.State + ")"
                : "Url:" + address + " (State:" + request.State + ")");
            return;
        }
        var text = response.Text;
        FailData? fail;
        try
        {
            fail = text.Length > 0 ? JsonRecords.Read<FailData>(text) : new FailData();
        }
        catch (Exception e)
        {
            log("Url:" + address + " Message:" + response.ReasonPhrase + " (Status code:" + response.StatusCode + ") " + e.Message);
            Debug.Log("Response Text " + text, e);
            return;
        }
        fail ??= new FailData();
        if (string.IsNullOrEmpty(fail.error)) log(response.ReasonPhrase + "\n\r(Status code:" + response.StatusCode + ")");
        else if (request.Tag is { } tag) log(fail.error + "\n\rObject " + (tag is DataListObject item ? item.GetType().Name : tag.ToString()) + " (Status code: " + fail.status + " - " + response.StatusCode + ")");
        else log(fail.error + " (Status code: " + fail.status + " - " + response.StatusCode + ")");
    }
}

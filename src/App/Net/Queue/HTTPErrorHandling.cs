using App.Core.Utilities;
using App.Net.Reachability;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Net.Queue;

/// <summary>The log line of a failed request; it also asks the reachability ping to check now. It shows nothing to the student.</summary>
public static class HTTPErrorHandling
{
    public static void ReportFail(HttpRequest request, HttpResponse? response)
    {
        PingAPI.NetworkError();
        var address = request.Uri.ToString();
        if (request.State != RequestState.Finished || response is null)
        {
            try
            {
                Debug.LogError(request.Exception is { } e
                    ? "Url:" + address + " Msg: " + e.Message + " (State:" + request.State + ")"
                    : "Url:" + address + " (State:" + request.State + ")");
            }
            catch (Exception e)
            {
                Debug.LogError("Url:" + address + " exception in error" + e.Message);
            }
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
            Debug.LogError("Url:" + address + " Message:" + response.ReasonPhrase + " (Status code:" + response.StatusCode + ") " + e.Message);
            // The reply's text only to the device's log: it may carry a student's records.
            Debug.Log("Response Text " + text);
            return;
        }
        fail ??= new FailData();
        if (fail.error == "") Debug.LogError(response.ReasonPhrase + "\n\r(Status code:" + response.StatusCode + ")");
        else if (request.Tag is DataListObject item) Debug.LogError(fail.error + "\n\rObject " + item.GetType().Name + " (Status code: " + fail.status + " - " + response.StatusCode + ")");
        else Debug.LogError(fail.error + " (Status code: " + fail.status + " - " + response.StatusCode + ")");
    }
}

using App.Net.Queue;
using Engine.Platform.Http;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The failure line of a direct request, at plain level: it stays in the device's log.</summary>
    public static void ReportFail(HttpRequest request, HttpResponse? response) => HTTPErrorHandling.ReportFail(request, response, line => Utilities.Debug.Log(line));
}

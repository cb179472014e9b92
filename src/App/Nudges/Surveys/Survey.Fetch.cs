using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Nudges.Surveys;

public partial class Survey
{
    public const string FetchMessage = "Getting survey questions";

    /// <summary>A pulse app's survey: an unsigned, uncached GET of the survey document for the student.</summary>
    public void FetchSurvey()
    {
        Status(FetchMessage);
        var id = GeneralData.Public_id;
        if (string.IsNullOrEmpty(id) || AppHost.FindHttp() is null)
        {
            Debug.Log("Oops - GeneralData.srd is null, GetServerSurveyData skipped");
            return;
        }
        var request = new HTTPRequest_Authentication_Token(Url.Combine(APIUrls.SurveyURL, id) + "?public_id=" + id, RequestMethod.Get, OnFetched);
        request.Request.DisableCache = true;
        request.Send(null);
    }

    /// <summary>
    /// A readable document starts the survey; every other end offers to fetch again or to leave,
    /// so the student is never left on a waiting panel.
    /// </summary>
    private void OnFetched(HttpRequest request, HttpResponse? response)
    {
        if (!Object.ActiveInHierarchy) return;
        if (request.State == RequestState.Finished && response is { StatusCode: 200 or 304 })
        {
            if (!string.IsNullOrEmpty(response.Text) && ReadDocument(response.Text) is { } content)
            {
                LoadLogoThenUse(content);
                return;
            }
            ShowError(translate.ConvertString("The survey could not be read."), FetchSurvey);
            return;
        }
        if (request.State == RequestState.Finished) Net.Queue.HTTPErrorHandling.ReportFail(request, response);
        ShowError(FailureText(request.State, response?.StatusCode ?? 0), FetchSurvey);
    }

    /// <summary>What went wrong, after the shared "Oops": the status code, or the time-out message, or the connection hint.</summary>
    public static string FailureText(RequestState state, int status) => translate.errorOops + state switch
    {
        RequestState.Finished => status.ToString(System.Globalization.CultureInfo.InvariantCulture),
        RequestState.ConnectionTimedOut or RequestState.TimedOut => TimeoutText,
        _ => translate.ConvertString("Please check your internet connection and try again."),
    };

    public static string TimeoutText =>
        translate.ConvertString("The server timed out. You may have a very poor internet connection.")
        + translate.ConvertString(GeneralData.IsDesktop ? "Please try again." : "Please find somewhere with a better WIFI signal and try again.");
}

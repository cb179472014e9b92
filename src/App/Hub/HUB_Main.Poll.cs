using System.Globalization;
using App.Core;
using App.Core.CourseList;
using App.Core.Students;
using App.Core.Translation;
using App.Core.Utilities;
using App.Net;
using App.Net.Reachability;
using Engine.Platform.Http;

namespace App.Hub;

public partial class HUB_Main
{
    public const double TimeToNextUpdatePoll = 60.0;

    /// <summary>Real time of the next poll; negative polls on the next frame.</summary>
    public double nextPolltime = -1;

    /// <summary>The server could not be reached while the hub had no cards: the connection message showed, and the hub polls at once when it is reachable again.</summary>
    public bool connectionLost;

    /// <summary>The poll waiting for its answer; one at a time.</summary>
    internal static HttpRequest? pollInFlight
    {
        get => AppHost.Session.SignIn.pollInFlight;
        set => AppHost.Session.SignIn.pollInFlight = value;
    }

    private void ConnectionSteps()
    {
        if (noCoursesText is not null && PingAPI.CannotReachOndoServers())
        {
            // Cards being built, or built from the stored list, take the message's place.
            if (sortedList.Count == 0 && !initialisingList && !updateList)
            {
                connectionLost = true;
                noCoursesText.Enabled = true;
                noCoursesText.Text = translate.ConvertString("Please check your internet connection.");
            }
            else if (connectionLost && sortedList.Count > 0) noCoursesText.Enabled = false;
        }
        if (connectionLost && !PingAPI.CannotReachOndoServers())
        {
            connectionLost = false;
            nextPolltime = -1;
        }
    }

    private void PollTimer()
    {
        double now = Time.RealtimeSinceStartup;
        if (nextPolltime < 0) nextPolltime = now;
        if (nextPolltime > now) return;
        nextPolltime = now + TimeToNextUpdatePoll;
        PollCourseList();
    }

    /// <summary>Asks for the course list again with the hub's PIN step; while one poll waits for its answer, no other is sent.</summary>
    public static void PollCourseList()
    {
        if (pollInFlight is { State: RequestState.Initial or RequestState.Queued or RequestState.Processing }) return;
        pollInFlight = GeneralData.SendPinCode_Hub(OnPollCourseList);
    }

    /// <summary>Polls as <see cref="PollCourseList"/> does and gives the poll waiting for its answer.</summary>
    public static HttpRequest? PollCourseListRequest()
    {
        PollCourseList();
        return pollInFlight;
    }

    /// <summary>A poll's answer: a new list replaces the hub's (rebuilding the cards when the courses changed); ignored while a course runs.</summary>
    public static void OnPollCourseList(HttpRequest request, HttpResponse? response)
    {
        try
        {
            if (suspendPoll) return;
            if (request.State == RequestState.Finished && response is not null)
            {
                switch (response.StatusCode)
                {
                    case 200 or 201:
                        TakeNewList(response.Text);
                        return;
                    case 202:
                        break;
                    case 401:
                        GeneralData.LoggedIn = false;
                        return;
                    default:
                        Debug.LogError("Poll Courses Server Response:" + response.StatusCode.ToString(CultureInfo.InvariantCulture));
                        break;
                }
            }
            else if (request.State is RequestState.Error or RequestState.Aborted or RequestState.ConnectionTimedOut or RequestState.TimedOut)
                Debug.LogError("Poll Courses HTTPRequestStates." + request.State + " " + (request.Uri?.ToString() ?? "<Request.Uri is null>"));
            RebuildOnFirstPoll();
        }
        catch (Exception e)
        {
            RebuildOnFirstPoll();
            Debug.LogError("Poll Courses Exception" + e.Message, e);
        }
    }

    private static void TakeNewList(string text)
    {
        var list = new HUB_CourseList();
        list.Decode(text);
        bool sameCourses = list.AreCoursesEqual(GeneralData.HubCourseData);
        GeneralData.HubCourseData = list;
        GeneralData.Public_id = list.FindValidPublicID();
        if (list.tags is not null) StudentTags.SetTags(list.tags);
        if (sameCourses) Of(AppHost.Current)?.RefreshCards();
        else updateList = true;
        RebuildOnFirstPoll();
        if (HubCourseIds.GetHubCourseListPublicIds()) Of(AppHost.Current)?.ShowUpdatingInformation();
    }

    private static void RebuildOnFirstPoll()
    {
        if (updateListOnPoll) updateList = true;
    }

    /// <summary>The door the silent sign-ins' answers come through: the course's card takes the public id.</summary>
    private static void CardTakesPublicId(string? mnemonic, string? publicId)
    {
        if (sortedList.Find(entry => entry.mnemonic == mnemonic)?.feedback is { } link) link.publicID = publicId;
    }

    public void ShowUpdatingInformation()
    {
        if (Object.ActiveInHierarchy && panelUpdatingInformation is { ActiveSelf: false } panel) panel.SetActive(true);
    }
}

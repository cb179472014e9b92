using App.Core;
using Engine.Platform.Http;

namespace App.Downloads.Updater;

public sealed partial class UpdateOperator
{
    /// <summary>The one course-list poll this screen sent because no sign-in request was there to wait for.</summary>
    private HttpRequest? poll;

    private bool pollSent;

    /// <summary>Sends the hub's course-list poll (unless one is waiting) and gives the request waiting for its answer; the screen's builder hands the hub's.</summary>
    public Func<HttpRequest?>? pollCourseList;

    /// <summary>
    /// True once the hub's course list (and with it the file server's address) is as current as it
    /// will get: the sign-in request in flight, or else the one course-list poll this screen sends, has
    /// been answered or has failed. The poll's answer reaches the hub's list through its own callback;
    /// a sign-in request's answer is the sign-in's, not a course list, so it is not handed on.
    /// </summary>
    private bool CourseListSettled()
    {
        var request = GeneralData.loginRequest ?? poll;
        if (request is null && !pollSent)
        {
            pollSent = true;
            poll = pollCourseList?.Invoke();
            return false;
        }
        if (request is { IsDone: false }) return false;
        if (request is not null) Log("Course list wait ended: " + request.State + (request.Response is { } response ? " " + response.StatusCode : ""));
        return true;
    }
}

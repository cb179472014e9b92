/*
 * Turns the server's leaderboard replies into the rows of this table. Both handlers take the same
 * path: Finished records the outcome in the session's fetch state and stops failed requests, Read
 * decodes the text, and Valid drops incomplete rows. A failed or unreadable reply leaves the
 * existing rows untouched. The student's row in a reply can also replace the kept one in
 * myLastScore, which the tables share, and AddMyLastScore then places the kept row, relying on a
 * list that is already sorted.
 */
using App.Core;
using App.Core.Translation;
using App.Core.Utilities;
using Engine.Platform.Http;
using Engine.Platform.Json;

namespace App.Results;

public partial class LeaderboardScores
{
    /// <summary>Course replies carry the time in milliseconds; a row under a second is no real result.</summary>
    private const uint MinimumMilliseconds = 1000;

    /// <summary>Nudge replies carry the time in days; a row of 1000 days or more is no real result.</summary>
    private const uint MaximumDays = 1000;

    /// <summary>
    /// A course table's reply: the rows become the table (added to it for a later page), sorted, with the
    /// student's own row placed for the course's totals, and the new table announced.
    /// </summary>
    public void OnLeaderboardDataRecieved(HttpRequest request, HttpResponse? response)
    {
        var tag = request.Tag is uint t ? t : 0;
        if (!Finished(request, response, nudge: false)) return;
        var reply = Read<ServerScoreData>(response!.Text);
        if (reply is null) return;
        // The offset was stored by GetQuizLeaderboard when it asked for the page. Clearing comes
        // before the null check, so a first page without rows leaves the table empty and
        // unannounced.
        if (offset == 0) scores.Clear();
        if (reply.scores is null)
        {
            Debug.LogWarning("Scores are Empty, topic_id:" + reply.topic_id);
            return;
        }
        foreach (var details in reply.scores)
        {
            if (details is null) continue;
            var row = new ScoreEntry { hashKey = details.i, avatarName = details.a, ninja = details.n, name = details.p, score = details.s };
            // In a course app 999 ms is dropped and 65500 ms becomes 65.5 seconds; in a nudge app
            // 999 days is kept as it is and 1000 is dropped.
            if (GeneralData.IsNudge ? details.t >= MaximumDays : details.t < MinimumMilliseconds) continue;
            row.timeInSeconds = GeneralData.IsNudge ? details.t : details.t / 1000f;
            if (!Valid(row)) continue;
            scores.Add(row);
            // The server's row replaces the kept one even if it scores lower. Topic tables are
            // left out because slot 0 belongs to the course's totals.
            if (tag == 0 && row.hashKey == MyKey && myLastScore.Count > 0) myLastScore[0] = row;
        }
        SortScores();
        // Sorting must come first: AddMyScore cuts the list to its first 100 rows and inserts
        // before the first weaker one, so an unsorted list would lose the wrong rows.
        if (tag == 0) AddMyLastScore(0, false);
        GeneralData.ScoreUpdated((uint)reply.topic_id);
    }

    /// <summary>A nudge or flow table's reply: the rows become the table, with the student's own row placed again.</summary>
    public void ProcessNudgeData(HttpRequest request, HttpResponse? response)
    {
        if (!Finished(request, response, nudge: true)) return;
        var reply = Read<NudgeScoreData>(response!.Text);
        if (reply is null) return;
        scores.Clear();
        if (reply.scores is null) Debug.LogWarning("Scores are Empty, table:" + reply.table);
        // Without rows in the reply the loop does nothing, and the table ends up with at most the
        // student's own row.
        foreach (var details in reply.scores ?? [])
        {
            if (details is null) continue;
            var row = new ScoreEntry { hashKey = details.i, avatarName = details.a, name = details.p, score = details.s, stars = details.sc };
            if (!Valid(row)) continue;
            scores.Add(row);
            SortScores();
            // The table number comes from the reply, so it is checked against the slots before it
            // serves as an index. A flow app has one slot, so its table 1 keeps no own row.
            if (row.hashKey == MyKey && reply.table >= 0 && reply.table < myLastScore.Count) myLastScore[reply.table] = row;
        }
        // Forced, so the kept row replaces the student's row in the list even if that one ranks
        // higher.
        if (reply.table >= 0) AddMyLastScore((uint)reply.table, true);
    }

    /// <summary>
    /// A row needs both a name and an avatar name. This holds for the student's own row too; when
    /// it is dropped here, the previously kept row stays in use.
    /// </summary>
    private static bool Valid(ScoreEntry row)
    {
        if (string.IsNullOrEmpty(row.name))
        {
            Debug.Log("ScoreEntry.name Invalid :" + row.hashKey + " not adding to list.");
            return false;
        }
        if (!string.IsNullOrEmpty(row.avatarName)) return true;
        Debug.Log("ScoreEntry.avatarName Invalid :" + row.name + " not adding to list.");
        return false;
    }

    /// <summary>
    /// Gives null for text that does not decode and sets the error flag again, which Finished had
    /// just cleared. The callers return on null before they clear any rows.
    /// </summary>
    private static T? Read<T>(string text) where T : class, new()
    {
        try
        {
            return FieldJson.FromJson<T>(text);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            GeneralData.GetServerData_Error = true;
            Debug.LogWarning("The leaderboard reply could not be read: " + e.Message, e);
            return null;
        }
    }

    /// <summary>Records the outcome of a table fetch; true for a reply to decode. Refusals of the student sign the student out.</summary>
    private static bool Finished(HttpRequest request, HttpResponse? response, bool nudge)
    {
        if (response is not null)
        {
            GeneralData.GetServerData_ErrorCode = response.StatusCode;
            GeneralData.GetServerData_ErrorMessage = response.ReasonPhrase;
        }
        else
        {
            GeneralData.GetServerData_Error = true;
            Debug.Log("Response is null, request.State=" + request.State);
        }
        // A request that did not run to its end stops here, before the status code is judged, so
        // it cannot sign the student out.
        if (request.State != RequestState.Finished)
        {
            GeneralData.GetServerData_Error = true;
            Debug.LogError("OnLeaderboardDataRecieved 2 Request Finished with Error! " + request.State + " " + Problem(request.Exception, "No Exception"));
            return false;
        }
        if (response is null) return false;
        // This flag also sets the pace of GetScoreData: 300 seconds between refreshes after a
        // success, 600 after an error.
        GeneralData.GetServerData_Error = response.StatusCode is not (200 or 304);
        if (!GeneralData.GetServerData_Error) return true;
        if (StatusText(request, response, nudge) is { } text) Debug.LogWarning(text);
        if (response.StatusCode is 401 or 403 or 450) GeneralData.LoggedIn = false;
        return false;
    }

    private static string Problem(Exception? e, string none) => e is null ? none : e.Message + "\n" + e.StackTrace;

    /// <summary>
    /// The text is only logged. Null means no warning, as for status 500 on a nudge table, though
    /// the error flag stays set. The nudge case of 401 must stand before the plain 401, which would
    /// otherwise catch it.
    /// </summary>
    private static string? StatusText(HttpRequest request, HttpResponse response, bool nudge)
    {
        string T(string text) => translate.ConvertString(text);
        var status = response.StatusCode;
        var loggedOut = T("Unfortunately you appear to be logged out") + " " + T("Code:") + " " + status + (nudge ? "). " : ". ") + T("You will be asked to log in again.");
        return status switch
        {
            400 => T("Internal Error - Topic ID not set"),
            401 when nudge => loggedOut,
            401 => T("Unauthorised") + " " + T("Code:") + " " + status + "). " + T("You will be asked to log in again."),
            403 or 450 => loggedOut,
            404 => T("Internal Error - No such topic ID - topic ") + request.Tag,
            500 when nudge => null,
            _ => response.ReasonPhrase + "\n" + T("Request Finished with wrong response code :") + status + " " + Problem(request.Exception, "Null Exception") + "\n" + T("URI:") + request.Uri,
        };
    }
}

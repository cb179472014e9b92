using App.Core;
using App.Core.Wexa;
using App.Net.Addresses;
using App.Net.Reachability;
using App.Net.Signing;
using Engine.Platform.Http;

namespace App.Results;

public partial class LeaderboardScores
{
    /// <summary>Asks the server for this table: a nudge or flow table of that many rows, a course table's first 100.</summary>
    public void GetDataFromServer(uint topicID, int numberOfScores)
    {
        if (GeneralData.IsNudge || GeneralData.IsFlow) GetNudgeData(topicID, numberOfScores);
        else GetQuizLeaderboard(topicID, OnLeaderboardDataRecieved, "", 0, maxNumberOfScores);
    }

    /// <summary>Whether the table is made up instead of fetched: a build without server access, or the developer switch.</summary>
    private static bool MadeUp => APIHelpers.DontAccessInternet || GeneralData.debugInfo.offlineSimulateHS;

    /// <summary>
    /// Asks for one page of a course table (topic 0: the course's totals) for the public id given, the
    /// student's when empty; nothing is sent while the server is unreachable or the student is signed out.
    /// </summary>
    public void GetQuizLeaderboard(uint topicID, Action<HttpRequest, HttpResponse?> callback, string? publicID, uint offset, uint numberOfScores)
    {
        if (MadeUp)
        {
            DEBUG_SimulateHighScoreChanges(topicID);
            return;
        }
        this.offset = offset;
        this.numberOfScores = numberOfScores;
        if (Unreachable() || !GeneralData.LoggedIn) return;
        GeneralData.GetServerData_Error = false;
        var id = string.IsNullOrEmpty(publicID) ? GeneralData.Public_id : publicID;
        if (string.IsNullOrEmpty(id)) return;
        var address = Field(new Url(topicID != 0 ? APIUrls.TopicScore_URL : APIUrls.HighScore_URL), "public_id", id);
        if (topicID != 0) address = Field(address, "topic_id", topicID);
        Send(Field(Field(address, "offset", offset), "results", numberOfScores), topicID, callback);
    }

    /// <summary>Asks for a nudge or flow table of that many rows from the top.</summary>
    public void GetNudgeData(uint topicID, int numberOfScores)
    {
        if (MadeUp)
        {
            DEBUG_SimulateHighScoreChanges(topicID);
            return;
        }
        if (Unreachable()) return;
        GeneralData.GetServerData_Error = false;
        if (string.IsNullOrEmpty(GeneralData.Public_id)) return;
        var address = Field(Field(new Url(APIUrls.NudgeScore_URL), "public_id", GeneralData.Public_id), "table", topicID);
        Send(Field(Field(address, "results", numberOfScores), "offset", 0), topicID, ProcessNudgeData);
    }

    private static bool Unreachable()
    {
        if (!PingAPI.CannotReachOndoServers()) return false;
        GeneralData.GetServerData_Error = true;
        return true;
    }

    /// <summary>A query field, its name and value URL-encoded.</summary>
    private static Url Field(Url address, string name, object value) =>
        address.AddField(Uri.EscapeDataString(name), Uri.EscapeDataString(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""));

    private static void Send(Url address, uint topicID, Action<HttpRequest, HttpResponse?> callback)
    {
        var request = new HTTPRequest_Authentication_Token(address.Text, RequestMethod.Get, callback);
        request.Request.DisableCache = true;
        request.Request.Tag = topicID;
        request.Send(GeneralData.hashKeyString);
    }
}

using App.Core.Content;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Signing;
using App.Quiz.Order;
using Engine.Platform.Http;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>Sends the content GET for the public id (the student's when empty); false when nothing was sent.</summary>
    public static bool GetServerQuestionsData(Action<HttpRequest, HttpResponse?> callback, string? publicID)
    {
        var id = string.IsNullOrEmpty(publicID) ? Public_id : publicID;
        if (string.IsNullOrEmpty(id) || AppHost.FindHttp() is null)
        {
            Debug.Log("Oops - GeneralData.srd is null, GetServerQuestionsData skipped");
            return false;
        }
        var address = new Wexa.Url(Wexa.Url.Combine(QuestionsURL, id)).AddField("version", Game.data.version);
        if (!IsNudge) address = address.AddField("public_id", id);
        SendGet(address, callback);
        return true;
    }

    public static bool GetServerNudgesVersionsData(Action<HttpRequest, HttpResponse?> callback)
    {
        if (string.IsNullOrEmpty(Public_id) || AppHost.FindHttp() is null)
        {
            Debug.Log("Oops - GeneralData.srd is null, GetServerNudgesVersionsData skipped");
            return false;
        }
        var address = Wexa.Url.Combine(APIUrls.NudgeVersions_URL, Public_id);
        Debug.Log(address);
        SendGet(address, callback);
        return true;
    }

    public static bool GetServerNudgesConfiguration(Action<HttpRequest, HttpResponse?> callback)
    {
        if (string.IsNullOrEmpty(Public_id) || AppHost.FindHttp() is null) return false;
        SendGet(Wexa.Url.Combine(APIUrls.NudgeConfiguration_URL, Public_id), callback);
        return true;
    }

    private static void SendGet(string address, Action<HttpRequest, HttpResponse?> callback)
    {
        var request = new HTTPRequest_Authentication_Token(address, RequestMethod.Get, callback);
        request.Request.DisableCache = true;
        request.Send(hashKeyString);
    }

    /// <summary>
    /// The decode road: the text becomes the current content only once it is decoded whole (the
    /// current content stays otherwise); true when the new content is ready to be stored. A nudge
    /// app's schedule takes up the new content's questions.
    /// </summary>
    public static bool DecodeServerJsonToQuestions(string text)
    {
        if (!Game.DataFromJson(text)) return false;
        if (Instance?.CheckLatestVersion() == true) return false;
        if (AppType == Apps.APPTYPE.PULSE_SURVEY) return false;
        if (IsNudge && Game.data.quiz is not null) Nudges.NudgeData.CreateLists(true);
        CreateTopics(1);
        return true;
    }

    /// <summary>A fresh question order for the current content and, when it plays a minigame, that minigame's question list.</summary>
    public static void CreateTopics(int shuffleIndex)
    {
        savedData.shuffledQuestionsData = new ShuffledQuestions(Game.data);
        Game.data.CreateMinigameQuestionsList(shuffleIndex);
    }
}

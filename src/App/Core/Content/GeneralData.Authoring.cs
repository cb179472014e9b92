using System.Globalization;
using App.Core.Content;
using App.Core.Utilities;
using App.Net.Signing;
using App.Quiz.Cursor;
using Engine.Platform.Http;

namespace App.Core;

public partial class GeneralData
{
    /// <summary>The server's answer to an authoring upload.</summary>
    public sealed class SendServerDataResponse
    {
        public string? status;
        public int version;
    }

    /// <summary>Sends the edited content back to the server, signed; the caller reads the reply. False when nothing was sent.</summary>
    public static bool SendServerQuestionsData(Action<HttpRequest, HttpResponse?> callback)
    {
        if (string.IsNullOrEmpty(Public_id) || Game.data.quiz is not { } quiz || AppHost.FindHttp() is null) return false;
        var address = Wexa.Url.Combine(QuestionsURL, Game.data.id.ToString(CultureInfo.InvariantCulture), Public_id);
        Debug.Log(address);
        var request = new HTTPRequest_Authentication_Token(address, RequestMethod.Put, callback);
        request.AddField("question[id]", Game.data.id.ToString(CultureInfo.InvariantCulture));
        request.AddField("question[quiz]", QuizQuestionsData.Serialize(quiz));
        request.AddField("question[active]", "false");
        request.AddField("question[description]", AppHost.Time.Now.ToString(CultureInfo.CurrentCulture));
        request.Send(hashKeyString);
        return true;
    }

    /// <summary>The upload's reply: the content takes the version the server gave it. False when the reply cannot be read.</summary>
    public static bool DecodeSendServerJsonResponse(string text)
    {
        var response = new SendServerDataResponse();
        try
        {
            FromJsonOverwrite(text, response);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or ArgumentException)
        {
            Debug.LogWarning("The authoring reply could not be read: " + e.Message, e);
            return false;
        }
        Game.data.version = response.version;
        return true;
    }

    /// <summary>The server's content version and its date, for the editor's version line; empty before a version check answered.</summary>
    public static string GetServerDataVersionString() =>
        serverQuestionDataVersion is { } server ? "V: " + server.version.ToString(CultureInfo.InvariantCulture) + " (" + server.date + ")" : "";

    /// <summary>Writes the current content's topics to the log, indented.</summary>
    public static void DumpQuestionsData()
    {
        if (Game.data.quiz is { } quiz) Debug.Log(QuizQuestionsData.Serialize(quiz));
    }
}

using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Net.Addresses;

namespace App.Minigames.CustomerCheck;

/// <summary>One decision's statistics as the server keeps them; the fields are written in this order.</summary>
public sealed record MinigameServerStats
{
    public string? id;
    public string? app_version;
    public string? uid;
    public int questions_version;
    public int nTabs;
    public bool[] accept = [];
    public bool[] reject = [];
    public int[] tabPoints = [];
    public int answerButtonPressed;
    public int answerButtonPoints;
    public int timeToAnswer;
    public int timePoints;
    public int questionScore;

    /// <summary>A record of the customer, the app and the content, the rest still to fill.</summary>
    public static MinigameServerStats For(MinigameQuestion_AML question) => new()
    {
        id = question.QuestionId,
        app_version = Core.AppHost.Current.Application.Version,
        uid = APIHelpers.UniqueID,
        questions_version = Game.data.version,
    };
}

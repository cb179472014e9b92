using App.Core.Content;
using App.Core.GameState;
using App.Hub;
using App.Nudges;
using App.Nudges.Surveys;
using App.Quiz.Order;

namespace App.Core.SavedState;

/// <summary>
/// The student's saved course state: what the welcome screen shows, the quiz cursor, play times,
/// scores, the nudge, minigame and quiz orders, and the progress records. It is also the session
/// the app uploads and the server may send back.
/// </summary>
public partial class GeneralData_SavedData
{
    /// <summary>Local time of the last save, in the ISO 8601 round-trip form.</summary>
    public string dateTimeSaved = "";

    public bool showSubtitles;
    public GeneralData.GameStateMode gameStateMode = GeneralData.GameStateMode.FirstTime;
    public int indexOfTopicCompleted;

    /// <summary>-1 means none.</summary>
    public int rememberedTopic = -1;

    public int topicIndex;

    /// <summary>Carried in the record; nothing reads it.</summary>
    public int topicID;

    public GameMode gameMode = GameMode.Undefined;

    /// <summary>Total play time in seconds.</summary>
    public float PlayTime_lastPlaytime;

    /// <summary>Play time with the input focus, in seconds.</summary>
    public float PlayTime_lastPlaytime_focused;

    /// <summary>The best result of every topic.</summary>
    public List<GeneralData.ScoreEntry> scoresList = [];

    /// <summary>The result of the last play of every topic.</summary>
    public List<GeneralData.ScoreEntry> lastPlayedScoresList = [];

    public NudgeData.SaveData nudge = new();
    public List<int>? MG_questionIndexes;
    public int MG_questionIndex;
    public ShuffledQuestions? shuffledQuestionsData;
    public NudgesVersions? nudgesVersions;
    public NudgeData.Configuration nudgeConfiguration = new();
    public List<NudgeData.Certificate> nudgeCertificates = [];
    public Survey.SurveySendData surveySendData = new();
    public HUB_Feedback.Feedback.Data hubFeedbackData = new();
    public MarkerData markerData = new();
}

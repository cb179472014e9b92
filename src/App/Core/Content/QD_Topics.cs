using App.Nudges.Surveys;

namespace App.Core.Content;

/// <summary>The quiz content of a course: topics in play order and course-wide settings.</summary>
public class QD_Topics
{
    public string? clientValidation = "";
    public Branding? branding = new();
    public BrandingGameOver? brandingGameOver = new();
    public QD_NudgeMediaAsset[]? mediaAssets = [];
    public QD_ExtraSettings? extraSettings = QD_ExtraSettings.CreateDefault();
    public QD_CourseData? courseData;
    public Survey.SurveyData.SurveyDataData? survey;
    public List<QD_Topic>? topic = [];
    public float cardPercentageFlip = 100;
    public bool cardDontKnow;
    public bool cardInfoOnly;
    public bool cardNoChoice;

    /// <summary>The course has no last-chance round three.</summary>
    public bool noLastChanceSaloon;

    public string? replayTitle;

    /// <summary>0 leaves the built-in default.</summary>
    public int maxQuestionsPerRound;

    public int NumberOfTopics() => topic?.Count ?? 0;

    public bool IsTopicValid(uint topicID) => topic?.Any(t => t?.topicID == topicID) ?? false;

    public int CountQuestionsIncludingAlts(Round round) => round.CountQuestionsIncludingAlts();
}

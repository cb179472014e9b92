using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Cursor;
using App.Quiz.Order;
using Engine.Scenes;

namespace App.Quiz.Sequencer;

public partial class ComplianceGame
{
    /// <summary>
    /// The panel that starts the current topic at that round: a course's own round intro, a card
    /// panel, a word-fill or acronym panel (where the app has one) or a quiz panel; a topic without questions in rounds one and two takes the arrays' last
    /// entry where the app kind allows it; anything that is not a quiz topic leads to the minigame intro.
    /// </summary>
    public static SceneObject? GetPanelFromCurrectTopicID(int round, SceneObject?[] quizPanel, SceneObject?[] cardsPanel, SceneObject?[]? wordFillPanel = null, SceneObject?[]? acronymPanel = null)
    {
        if (QuizQuestionsData.GetTopicFromTopicID(topicID) is not { } topic)
        {
            if (!IsMinigameTopic(topicID)) Debug.LogWarning("unable to find topicID " + topicID + " in the game data so triggering minigame");
            return GeneralData.Of(AppHost.Current)?.panelMinigameIntro;
        }
        QuizQuestionsData.SetTopicByID(topicID);
        var appType = GeneralData.AppType;
        var type = (QD_Topic.TopicType)topic.topicType;
        var noQuestions = topic.CountQuestionsIncludingAlts(0) + topic.CountQuestionsIncludingAlts(1) == 0;
        if (appType == APPTYPE.CUSTOM && type is QD_Topic.TopicType.cards or QD_Topic.TopicType.acronym or QD_Topic.TopicType.wordfill)
            return GeneralData.app?.RoundIntro(round);
        if (type == QD_Topic.TopicType.cards) return PanelFor(cardsPanel, round, noQuestions);
        if (type == QD_Topic.TopicType.wordfill && wordFillPanel is { Length: > 0 }) return PanelFor(wordFillPanel, round, noQuestions);
        if (type == QD_Topic.TopicType.acronym && acronymPanel is { Length: > 0 }) return PanelFor(acronymPanel, round, noQuestions);
        return PanelFor(quizPanel, round, noQuestions && appType is APPTYPE.CUSTOM or APPTYPE.CARDS);
    }

    private static SceneObject? PanelFor(SceneObject?[] panels, int round, bool useLast)
    {
        if (panels.Length == 0) return null;
        return useLast ? panels[^1] : panels.ElementAtOrDefault(round);
    }
}

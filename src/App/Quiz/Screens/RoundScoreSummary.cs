using App.Core;
using App.Core.Translation;
using App.Quiz.Cursor;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.Screens;

/// <summary>
/// The scores on "Round complete" and "Topic complete", read from the topic's latest score entry when
/// the screen is shown: the round just played (the last one played, at the topic's end) and the topic so far.
/// </summary>
public class RoundScoreSummary : Component
{
    public TextGraphic? roundScore, topicScore;

    protected override void OnEnable()
    {
        if (QuizQuestionsData.GetCurrentTopic() is not { } topic) return;
        var entry = GeneralData.GetLastScoreEntryFromTopicID(topic.topicID);
        var played = Enumerable.Range(0, entry.correctAnswers.Length).Where(r => entry.correctAnswers[r] != -1).ToList();
        if (played.Count == 0) return;
        var round = GeneralData.Round > 0 && played.Contains(GeneralData.Round - 1) ? GeneralData.Round - 1 : played.Max();
        if (roundScore is not null) roundScore.Text = string.Format(translate.ConvertString("Round score: {0}"), entry.roundScores[round]);
        if (topicScore is not null) topicScore.Text = string.Format(translate.ConvertString("Topic score: {0}"), entry.GetTotalScore());
    }
}

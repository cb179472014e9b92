using App.Core;
using App.Core.Translation;
using App.Quiz.Cursor;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.Screens;

/// <summary>
/// The scores on "Round complete" and "Topic complete", read from the topic's latest score entry when
/// the screen is shown: the round just played (the last one played, at the topic's end) and the topic so
/// far, with the parts it is made of: each round's score as the topic counts it, and the stars' bonus.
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
        // The total first: reading it brings the stars up to date.
        var total = entry.GetTotalScore();
        var parts = played.ToDictionary(r => r, entry.CountedRoundScore);
        var stars = entry.StarBonus();
        bool adds = parts.Values.Sum() + stars == total;
        if (roundScore is not null) roundScore.Text = string.Format(translate.ConvertString("Round score: {0}"), adds ? parts[round] : entry.roundScores[round]);
        if (topicScore is not null) topicScore.Text = adds ? Sum(total, parts, stars) : string.Format(translate.ConvertString("Topic score: {0}"), total);
    }

    /// <summary>"Topic score: 1450 = Round 1: 700 + Round 2: 500 + Stars: 250".</summary>
    private static string Sum(int total, Dictionary<int, int> rounds, int stars)
    {
        var terms = rounds.Select(p => string.Format(translate.ConvertString("Round {0}: {1}"), p.Key + 1, p.Value)).ToList();
        if (stars > 0) terms.Add(string.Format(translate.ConvertString("Stars: {0}"), stars));
        return string.Format(translate.ConvertString("Topic score: {0}"), total) + " = " + string.Join(" + ", terms);
    }
}

using System.Collections;
using System.Globalization;
using App.Core;
using App.Core.Content;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Results.TopicKinds;

/// <summary>
/// The regulator edition's results screen: one statistics card counting up answer by answer, every
/// 0.2 s, over round one and then the last-chance round when it has answers: a filled bar with its
/// percentage, the right answers of the answers given and the fastest answer time.
/// </summary>
public class Pellard_Results : IntroPanel
{
    public const float Step = 0.2f;

    /// <summary>The last-chance round is scored out of the card player's two rounds of this many points.</summary>
    public const int CardRoundScore = 500;

    /// <summary>The statistics card; three of its texts stay empty.</summary>
    public class PellardResult
    {
        public Image? progress;
        public TextGraphic? percentage, correctAnswers, fastestAnswer, xpEarned, bestStreak, passFail;

        public void Initialise()
        {
            foreach (var text in new[] { percentage, correctAnswers, fastestAnswer, xpEarned, bestStreak, passFail }) text?.Text = "";
            progress?.FillAmount = 0;
        }

        public void Show(Figures figures)
        {
            progress?.FillAmount = figures.Fill;
            percentage?.Text = figures.Fill.ToString("P0", CultureInfo.InvariantCulture);
            correctAnswers?.Text = figures.Correct.ToString(CultureInfo.InvariantCulture) + "/" + figures.Answers.ToString(CultureInfo.InvariantCulture);
            fastestAnswer?.Text = figures.Fastest.ToString("F2", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The card after one answer, and whether the count waits a step after it.</summary>
    public readonly record struct Figures(float Fill, int Correct, int Answers, float Fastest, bool Wait);

    public PellardResult result = new();

    /// <summary>The answers of round one, then of the last-chance round.</summary>
    public List<List<GeneralData.AnswerResult>> answersInfo = [];

    public Button? continueButton;

    /// <summary>The count has been started for this showing.</summary>
    public bool shown;

    protected override void OnEnable()
    {
        base.OnEnable();
        continueButton?.Object.SetActive(false);
        answersInfo = [GeneralData.ScoreEntry_GetTopicAnswersInfo(1), GeneralData.ScoreEntry_GetTopicAnswersInfo(2)];
        shown = false;
        result.Initialise();
    }

    protected override void OnUpdate()
    {
        if (!AreAllOpen() || shown) return;
        shown = true;
        StartRoutine(ShowScore());
    }

    private IEnumerator ShowScore()
    {
        foreach (var figures in Count(answersInfo, QuizQuestionsData.GetCurrentTopic()))
        {
            if (figures.Wait) yield return Wait.Seconds(Step);
            result.Show(figures);
        }
        GeneralData.UpdateLeaderboardsAndScore(0);
        ServerDataSender.AddPlayerSession();
        continueButton?.Object.SetActive(true);
    }

    /// <summary>
    /// The card after each answer. Round one scores a right or partly right answer at the round-one table's
    /// value, out of each answer's full value with its best time bonus; the last-chance round scores
    /// a right answer its share of the round's points, out of two card rounds. The fastest time covers both.
    /// </summary>
    public static IEnumerable<Figures> Count(IReadOnlyList<List<GeneralData.AnswerResult>?> rounds, QD_Topic? topic)
    {
        float fastest = float.PositiveInfinity;
        for (int r = 0; r < rounds.Count; r++)
        {
            if (rounds[r] is not { } answers) continue;
            int n = answers.Count, correct = 0, score = 0, bonus = 0;
            bool lastChance = r == 1;
            int max = lastChance ? 2 * CardRoundScore : n * (ScoreSystem.Score(topic, 0, ScoreData.Type.correct) + ScoreSystem.TimeScore(topic, 0, 0));
            foreach (var a in answers)
            {
                fastest = Math.Min(fastest, a.time);
                bool counts = lastChance ? a.type == ScoreData.Type.correct : a.type is ScoreData.Type.correct or ScoreData.Type.partial;
                if (counts)
                {
                    correct++;
                    score += lastChance ? 1000 / n : ScoreSystem.Score(topic, 0, a.type);
                    bonus += a.timeBonus;
                }
                yield return new(max == 0 ? 0 : (float)(score + bonus) / max, correct, n, fastest, counts);
            }
        }
    }

    public SceneObject? ChooseNextPanel()
    {
        GeneralData.app?.continueWelcome?.SendHubFeedback();
        return TopicEndRoad.Next(GeneralData.app?.continueWelcome?.Object);
    }

    /// <summary>For the continue button.</summary>
    public void NextPanel()
    {
        nextObject = ChooseNextPanel();
        PanelButtonPressed();
    }

    /// <summary>Plays the topic again; its scores stay as they are.</summary>
    public void Retry()
    {
        nextObject = GeneralData.app?.continueWelcome?.GetContinuePanel();
        GeneralData.CreateTopics(0);
        PanelButtonPressed();
    }
}

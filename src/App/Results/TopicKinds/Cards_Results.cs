using System.Globalization;
using App.Core;
using App.Core.Translation;
using App.Quiz.Cursor;
using App.Quiz.Timers;
using App.Results.Widgets;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Results.TopicKinds;

/// <summary>
/// The results screen of a card topic: a block per round that has answers, each with its circles filled
/// one by one, then the stars, adding to a running total the screen keeps across showings; the next
/// panel is chosen when the student continues.
/// </summary>
public partial class Cards_Results : DeckResultsPanel
{
    /// <summary>One round's block: its caption, its row of circles and statistics parts that stay empty.</summary>
    public class CardRound
    {
        public SceneObject? gameObject;
        public TextGraphic? roundText;
        public EndofTopic_scoreRow? roundRow;
        public Image? progress;
        public TextGraphic? progressValue, correct, correctScore, time, timeScore, total;
        public SceneObject? stats, upNext;

        /// <summary>Clears the statistics; the caption "Round {0}" shows when there are several rounds outside a card-deck app.</summary>
        public void Initialise(int round, int totalRounds)
        {
            foreach (var text in new[] { progressValue, correct, correctScore, time, timeScore, total }) text?.Text = "";
            progress?.FillAmount = 0;
            roundText?.Object.SetActive(false);
            if (totalRounds <= 1 || GeneralData.AppType == Core.Apps.APPTYPE.CARDS || roundText is null) return;
            roundText.Text = string.Format(CultureInfo.InvariantCulture, translate.ConvertString("Round {0}"), round + 1);
            roundText.Object.SetActive(true);
        }
    }

    /// <summary>The colour of an empty circle, and of an answer type outside the table.</summary>
    public Color emptyCircleColour = Color.White;

    public List<CardRound> cardRounds = [];

    /// <summary>The rows of the blocks that have one, in block order.</summary>
    public List<EndofTopic_scoreRow> roundRows = [];

    public SceneObject? totalforRounds;
    public TextGraphic? topic, totalScore;

    /// <summary>The running total: it starts at 0 with the screen and is not reset when the screen shows again.</summary>
    public float total;

    /// <summary>A branching deck: its score display starts at the first round's score.</summary>
    public bool branching;

    public GeneralData.ScoreEntry? scoreEntry;
    public Engine.Ui.Controls.Button? continueButton;
    public ScoreDisplay? scoreDisplay;

    public List<List<GeneralData.AnswerResult>> answersInfo = [];
    public int scoreDiscRow;
    public int[] scoreRow = [];

    public Cards_Results() => nextTime = 2;

    protected override void OnEnable()
    {
        base.OnEnable();
        (starStateCount, scoreDiscRow, scoreDiscCount, scoreDiscIntro) = (0, 0, 0, true);
        scoreDisplay ??= Object.GetComponent<ScoreDisplay>();
        scoreDisplay?.SetScoreBlank();
        var topicID = Quiz.Sequencer.ComplianceGame.GetCurrentTopicID();
        scoreEntry = GeneralData.GetLastScoreEntryFromTopicID(topicID);
        targetStars = scoreEntry.numStars;
        if (branching && scoreDisplay is not null) scoreDisplay.AddToScore(scoreEntry.roundScores[0], false);
        qd_topic = QuizQuestionsData.GetCurrentTopic();
        topic?.Text = qd_topic?.heading ?? "";
        starsAndScore?.TurnStarsOff();
        continueButton?.Object.SetActive(false);
        answersInfo = [.. Enumerable.Range(0, 3).Select(GeneralData.ScoreEntry_GetTopicAnswersInfo)];
        totalScore?.Text = "0";
        roundRows.Clear();
        PrepareBlocks();
        scoreRow = new int[roundRows.Count];
        totalforRounds?.SetActive(answersInfo.Count > 1);
    }

    private void PrepareBlocks()
    {
        int rounds = answersInfo.Count;
        for (int k = 0; k < rounds && k < cardRounds.Count; k++)
        {
            cardRounds[k].gameObject?.SetActive(true);
            cardRounds[k].upNext?.SetActive(false);
            cardRounds[k].stats?.SetActive(false);
        }
        for (int k = 0; k < cardRounds.Count; k++)
        {
            var block = cardRounds[k];
            block.Initialise(k, rounds);
            if (block.roundRow is not { } row) continue;
            int j = roundRows.Count;
            roundRows.Add(row);
            var list = j < answersInfo.Count ? answersInfo[j] : null;
            if (list is not { Count: > 0 })
            {
                block.gameObject?.SetActive(false);
                continue;
            }
            row.Object.SetActive(true);
            row.Refresh();
            row.Questions(CircleCount(k, j));
            row.SetAllCircleSprites(emptyCircle, emptyCircleColour);
            row.HideAllTicks();
            row.SetAllScoresToEmpty();
            row.DisableAllParticleEffects();
        }
    }

    /// <summary>The row's circles: the questions asked, no more than the round's slots, or for an ordered deck the answers given.</summary>
    private int CircleCount(int k, int j)
    {
        if (qd_topic is { ordered: true }) return answersInfo[k].Count;
        int n = branching ? answersInfo[Math.Min(GeneralData.Round, 1)].Count : QuizQuestionsData.NumberOfQuestions(Math.Min(GeneralData.Round, 1));
        var rounds = qd_topic?.round ?? [];
        var round = j < rounds.Length ? rounds[j] : j - 1 >= 0 && j - 1 < rounds.Length ? rounds[j - 1] : null;
        return Math.Min(n, round?.questionGroup?.Count ?? n);
    }
}

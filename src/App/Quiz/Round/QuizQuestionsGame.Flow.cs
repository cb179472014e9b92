using System.Globalization;
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Quiz.Answers;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Ui.Motion;
using Engine.Diagnostics;
using Engine.Ui;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    /// <summary>Moves the question text out and fetches the next question, or marks the round's questions used up.</summary>
    private void GotoNextQuestion()
    {
        questionCounter++;
        CloseIfShown(QuestionTextAnimation);
        GeneralData.Close(timerGraphicOpenClose);
        if (questionCounter < QuizQuestionsData.GetQuestionsPerRound())
        {
            var title = GetQuestionTitle();
            if (currentQuestion is not null) QuizQuestionsData.AdvanceToNextQuestion();
            currentQuestion = QuizQuestionsData.GetCurrentQuestion();
            if (GetQuestionTitle() != title)
            {
                CloseIfShown(QuestionNumberAnimation);
                CloseIfShown(QuestionTitleAnimation);
            }
            return;
        }
        CloseIfShown(QuestionNumberAnimation);
        CloseIfShown(QuestionTitleAnimation);
        quizPlaying = 1;
    }

    private static void CloseIfShown(EMOpenCloseMotion? motion)
    {
        if (motion is { IsActiveAndEnabled: true }) motion.Close(false);
    }

    protected override void OnUpdate()
    {
        if (done) return;
        CheckAllMovedOut();
        UpdateCountdown();
    }

    /// <summary>Ends the round once its questions are used up; lays out the next question once the previous one has moved out.</summary>
    private void CheckAllMovedOut()
    {
        if (quizPlaying == 1)
        {
            quizPlaying = 0;
            QuestionsDone();
            return;
        }
        if (quizPlaying != 2 || currentQuestion is null) return;
        if (!IsClosed(QuestionTextAnimation) || (answerButtonData is not null && !IsClosed(answerButtonData.answerButtonsOpenClose))) return;
        LayOutQuestion();
    }

    private static bool IsClosed(EMOpenCloseMotion? motion) => motion is null || motion.motionState == EMBaseMotion.MotionState.Closed;

    private void LayOutQuestion()
    {
        SetupQuestion();
        if (answerButtonData?.answerButtons is { } layout && currentQuestion is { } question)
        {
            layout.SetQuestion(question);
            layout.Open();
        }
        SetTimeLeft(1);
        foreach (var motion in new[] { QuestionNumberAnimation, QuestionTitleAnimation, QuestionTextAnimation })
            if (motion is not null) motion.openProp.isMove = questionCounter != 0;
        if (QuestionTextAnimation is null || QuestionTextAnimation.IsActiveAndEnabled)
        {
            QuestionText?.Object.SetActive(true);
            QuestionTextAnimation?.Open(true);
        }
        QuestionNumberAnimation?.Open(false);
        QuestionTitleAnimation?.Open(false);
        GeneralData.Open(timerGraphicOpenClose);
        // The question counts as on screen once its card has fully come in and can be read.
        if (QuestionTextAnimation is { IsActiveAndEnabled: true } card) card.ReportOpen(MarkQuestionShown);
        else MarkQuestionShown();
    }

    private static void MarkQuestionShown() => StartupMarks.MarkWhenShown("question");

    /// <summary>Chooses the layout, fills the texts and starts the question's answer result.</summary>
    public void SetupQuestion()
    {
        DEBUG.indexOfCorrectAnswer = -1;
        DEBUG.clickAnswer = false;
        panelHeader?.ResetColorLocal();
        correct = false;
        answerScore = 0;
        answerBonus = 0;
        if (currentQuestion is not { } question) return;
        if (LayoutIndex(question) is { } index && index < answerButtonDatas.Length) answerButtonData = answerButtonDatas[index];
        if (answersArea is not null && answerButtonData is not null) answersArea.MinHeight = answerButtonData.minHeight;
        answerSelected = false;
        ShowPointsOnOffer();
        // A nudge day's points come from the question's step on the ladder, not from a score table.
        scoreRow = GeneralData.IsNudge ? null : ScoreSystem.RowOrLog(topic, GeneralData.Round);
        if (timerText is not null)
            timerText.Text = GeneralData.IsNudge ? NudgeMaximum().ToString(CultureInfo.InvariantCulture)
                : IsRoundOneOldScoreSystem() ? "" : (TimeBonusStep() + RowPoints(ScoreData.Type.correct)).ToString(CultureInfo.InvariantCulture);
        if (timerGraphic?.GetComponentInChildren<Image>(includeInactive: true) is { } timerPicture) timerPicture.Color = initialColor;
        QuizQuestionsData.ShuffleIndexMashup();
        if (QuestionTitle is not null) FillTexts(question);
        answerResult = new GeneralData.AnswerResult();
        answersArray.Add(answerResult);
        GeneralData.progressUnsaved = true;
    }

    private void FillTexts(QD_Question question)
    {
        QuestionTitle!.Text = GetQuestionTitle();
        QuizQuestionsData.ReshuffleIndexSoSomeAnswersAtBottom(question);
        DEBUG.question = question;
        DEBUG.indexIntoQuizQuestionGroup = QuizQuestionsData.GetIndexIntoQuizQuestionGroup();
        DEBUG.questionUID = QuizQuestionsData.GetQuestionUniqueID();
        DEBUG.indexOfCorrectAnswer = QuizQuestionsData.GetIndexOfCorrectAnswer();
        DEBUG.questionGroupIndex = QuizQuestionsData.GetQuestionGroupIndex();
        DEBUG.topicIndex = QuizQuestionsData.GetTopicCount();
        if (QuestionText is not null) QuestionText.Text = question.question ?? "";
        if (QuestionNumber is not null) QuestionNumber.Text = NumberText();
    }

    /// <summary>"Question n of m", or in the debug modes that ask every question the question's id as well.</summary>
    private string NumberText()
    {
        var n = questionCounter + 1;
        var m = QuizQuestionsData.GetQuestionsPerRound();
        if (GeneralData.debugInfo.debugQuestionMode is GeneralData.DebugQuestionMode.AllQuestions or GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives)
        {
            var id = QuizQuestionsData.GetCurrentQuestionIDAndIndex(out var alternative);
            return "Question " + n + " of " + m + " - ID:" + id + " (" + alternative + ")";
        }
        var format = GeneralData.IsCustom ? "Question {0} of {1}" : "Question\n{0} of {1}";
        return string.Format(translate.ConvertString(format), n, m);
    }

    /// <summary>The index in the layout table of the layout that fits the question; none (logged) when none fits.</summary>
    public static int? LayoutIndex(QD_Question question) => AnswerLayoutTable.IndexFor(question);

    /// <summary>The topic heading of the cursor's current topic; empty without one.</summary>
    public string GetQuestionTitle() => QuizQuestionsData.GetCurrentTopic()?.heading ?? "";
}

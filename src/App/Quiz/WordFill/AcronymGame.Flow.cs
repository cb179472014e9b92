/*
 * Carries the round from question to question. GotoNextQuestion sends the old board out and
 * fetches the next question; CheckAllMovedOut, run by OnUpdate, waits until the motions are
 * closed, then fills a board through SetupQuestion and opens it. The two work together only
 * through shared fields such as currentQuestion, answerButtonsOpenClose and quizPlaying. While
 * TimeCountdown is set, OnUpdate also keeps the Done button and the timer current. When the
 * questions or an acronym round's time run out, quizPlaying becomes 1 and the next update ends the
 * round.
 */
using App.Core;
using App.Core.Content;
using App.Core.Translation;
using App.Core.Utilities;
using App.Quiz.Cursor;
using App.Ui.Header;
using App.Ui.Motion;
using Engine.Ui.Events;

namespace App.Quiz.WordFill;

public partial class AcronymGame
{
    /// <summary>Moves the board out and fetches the next question, or marks the round's questions used up.</summary>
    private void GotoNextQuestion(bool advance)
    {
        if (advance) questionCounter++;
        CloseIfShown(QuestionTextAnimation);
        var count = QuizQuestionsData.GetQuestionsPerRound();
        if (questionCounter < count)
        {
            // Read while currentQuestion is still the old one, because in nudge apps the title
            // depends on it; the titles then close only if the text changes.
            var title = GetQuestionTitle();
            // RoundStart clears currentQuestion, so a round's first call takes the question
            // already current instead of skipping it.
            if (currentQuestion is not null && advance) QuizQuestionsData.AdvanceToNextQuestion();
            currentQuestionList = QuizQuestionsData.GetCurrentQuestionList();
            currentQuestion = QuizQuestionsData.GetCurrentQuestion();
            if (GetQuestionTitle() != title) CloseTitles();
            answerButtonsOpenClose?.Close(false);
            return;
        }
        // The counter has just passed the last question: with 5 questions it is 5, and the timer's
        // share is stored under 4.
        if (IsAcronym && questionCounter == count) SetCountDownTime(count - 1);
        CloseTitles();
        answerButtonsOpenClose?.Close(false);
        quizPlaying = 1;
    }

    private void CloseTitles()
    {
        CloseIfShown(QuestionNumberAnimation);
        CloseIfShown(QuestionTitleAnimation);
    }

    private static void CloseIfShown(EMOpenCloseMotion? motion)
    {
        if (motion is { IsActiveAndEnabled: true }) motion.Close(false);
    }

    /// <summary>
    /// A missing motion counts as closed, or CheckAllMovedOut would wait for it forever.
    /// </summary>
    private static bool IsClosed(EMOpenCloseMotion? motion) => motion is null || motion.motionState == EMBaseMotion.MotionState.Closed;

    protected override void OnUpdate()
    {
        if (done) return;
        CheckAllMovedOut();
        if (TimeCountdown && doneButton is not null) doneButton.Interactable = CheckDone();
        if (CountdownRuns()) UpdateCountdown();
    }

    /// <summary>Nudge apps always; round one only with a score version above 0; rounds two and three always.</summary>
    private static bool CountdownRuns() =>
        GeneralData.IsNudge || GeneralData.Round switch { 0 => Game.data.score_version != 0, 1 or 2 => true, _ => false };

    private void UpdateCountdown()
    {
        if (!TimeCountdown || quizPlaying != 2) return;
        var timeout = Game.data.quiz_question_timeout;
        // A share, not seconds: with a timeout of 20, each second takes off 0.05. A timeout of 0
        // or less empties the timer at once and avoids the division.
        time = timeout > 0 ? time - (float)Time.DeltaTime / timeout : 0;
        if (time <= 0)
        {
            time = 0;
            // Both endings clear TimeCountdown, so they start once. In the other debug modes an
            // acronym's timer rests at zero and the round goes on.
            if (!IsAcronym) QuestionTimeout();
            else if (GeneralData.debugInfo.debugQuestionMode == GeneralData.DebugQuestionMode.Normal) StartRoutine(TimeOver());
        }
        if (timerImage is not null) timerImage.FillAmount = time;
    }

    /// <summary>Every row's gaps hold a tile, and none of them is one judged wrong.</summary>
    public bool CheckDone()
    {
        if (answerButtonData is null) return false;
        var gaps = Math.Max(1, currentQuestion?.numberCorrect ?? 1);
        // With numberCorrect 2, gaps 0 and 1 of each row must be filled. A wrong tile left in
        // place keeps Done off, so the same try can't cost a second strike.
        foreach (var row in answerButtonData.ancronymButtons.Where(r => r.answerButtons.Count > 0))
            for (int g = 0; g < gaps && g < row.answerButtons.Count; g++)
                if (row.answerButtons[g].Contains is not { } tile || tile.Shows(incorrectColor)) return false;
        return true;
    }

    private void CheckAllMovedOut()
    {
        if (quizPlaying == 1)
        {
            quizPlaying = 0;
            QuestionsDone();
            return;
        }
        if (quizPlaying != 2 || currentQuestion is not { } question) return;
        // On a round's first question answerButtonData is still null, so no board has to leave
        // first.
        if (!IsClosed(QuestionTextAnimation) || (answerButtonData is not null && !IsClosed(answerButtonsOpenClose))) return;
        // This may switch answerButtonData to another set and gives that set its questions, so the
        // set is read and filled only afterwards.
        SetupQuestion();
        TimeCountdown = true;
        if (answerButtonData is not { } set) return;
        set.SetQuestion(question);
        set.Open();
        var later = questionCounter != 0;
        foreach (var motion in new[] { QuestionNumberAnimation, QuestionTitleAnimation })
            if (motion is not null) motion.openProp.isMove = later;
        if (QuestionTextAnimation is { } textMotion)
        {
            textMotion.openProp.isAlpha = later;
            if (textMotion.IsActiveAndEnabled)
            {
                QuestionText?.Object.SetActive(true);
                textMotion.Open(true);
            }
        }
        QuestionNumberAnimation?.Open(false);
        QuestionTitleAnimation?.Open(false);
        // Opening must take the motions out of Closed: nothing else stops the check above from
        // setting up the same question again next frame.
        answerButtonsOpenClose?.Open(false);
        OfferFirstTile(set);
    }

    /// <summary>The keyboard starts on the board's first tile, so the round can be played without a mouse.</summary>
    private void OfferFirstTile(AcronymButtonSet set)
    {
        // Gaps come first in a row, so numCorrect 2 starts the search at index 2. The count test
        // keeps an empty row from being indexed.
        var first = set.ancronymButtons.SelectMany(r => r.answerButtons.Skip(r.answerButtons.Count > 0 ? Math.Max(1, r.answerButtons[0].numCorrect) : 0))
            .FirstOrDefault(b => b.Object.ActiveSelf);
        if (first is not null) EventSystem.Find(Host)?.OfferFocus(first.Object);
    }

    /// <summary>Fresh strikes, the set for the question, its rows collected, and the texts.</summary>
    private void SetupQuestion()
    {
        PanelHeader.ResetColor();
        answerScore = 0;
        // OnClickDone uses bonus as the index of the next label to strike, so labels and counter
        // are reset together.
        foreach (var label in bonuses)
        {
            if (label.text is not null) label.text.Color = label.color;
            label.strikeThrough?.SetActive(false);
        }
        bonus = 0;
        if (currentQuestion is not { } question) return;
        ChooseSet(question);
        if (answerButtonData is null) return;
        answerButtonData.Initialise(currentQuestionList ?? [question]);
        if (QuestionTitle is null) return;
        QuestionTitle.Text = GetQuestionTitle();
        QuizQuestionsData.ReshuffleIndexSoSomeAnswersAtBottom(question);
        if (QuestionText is not null) QuestionText.Text = question.question ?? "";
        if (QuestionNumber is not null) QuestionNumber.Text = NumberText();
    }

    private void ChooseSet(QD_Question question)
    {
        int index;
        if (IsAcronym)
        {
            if (question.type != QD_Question.Type.SingleAnswer)
            {
                Debug.LogError("Unrecognized question type " + question.type);
                return;
            }
            index = LayoutSetChoice.ForAcronym(currentQuestionList?.Count ?? 0);
            if (index == LayoutSetChoice.NoSet)
            {
                Debug.LogError("Not allowed this!");
                return;
            }
        }
        else
        {
            TimeCountdown = true;
            // Each sentence gets a full timer; an acronym's is filled only in OnEnable and runs on
            // across questions.
            time = 1;
            index = LayoutSetChoice.ForSentence(QuizQuestionsData.GetNumberOfAnswers(question));
        }
        // An index out of range leaves both fields as they were. OnCreate fills the two lists in
        // step, so one index serves both.
        if (index < 0 || index >= answerButtonDatas.Length) return;
        answerButtonData = answerButtonDatas[index];
        answerButtonsOpenClose = answerButtonsOpenCloses[index];
    }

    private string NumberText()
    {
        var n = questionCounter + 1;
        var m = QuizQuestionsData.GetQuestionsPerRound();
        if (GeneralData.debugInfo.debugQuestionMode is GeneralData.DebugQuestionMode.AllQuestions or GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives)
        {
            var id = QuizQuestionsData.GetCurrentQuestionIDAndIndex(out var alternative);
            return (IsAcronym ? "Acronym: " : "") + n + " of " + m + " - ID:" + id + " (" + alternative + ")";
        }
        // Translated before the numbers go in, so the lookup text stays the same for each
        // question; counter 0 of 10 reads "1 of 10".
        return string.Format(translate.ConvertString(IsAcronym ? "Acronym: {0} of {1}" : "{0} of {1}"), n, m);
    }

    /// <summary>The heading of the topic; in nudge apps the question's context when it has one.</summary>
    public string GetQuestionTitle()
    {
        if (!GeneralData.IsNudge) return QuizQuestionsData.GetCurrentTopic()?.heading ?? "";
        if (currentQuestion is null || topic is null) return "";
        return string.IsNullOrEmpty(currentQuestion.context) ? topic.heading ?? "" : currentQuestion.context;
    }
}

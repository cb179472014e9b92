/*
 * Prepares the question panel for play. OnCreate does the wiring that outlasts a round: motion
 * times, answer layouts, the dialog's callback and the list of button pulses. OnEnable then resets
 * the state of a round and ends in StartOrOnEnable, which points the question cursor at
 * GeneralData.Round and zeroes the tallies. Neither lays out a question: quizPlaying is 2 but
 * currentQuestion is null, so CheckAllMovedOut waits until GotoNextQuestion has fetched one.
 */
using App.Core;
using App.Core.Content;
using App.Core.Utilities;
using App.Quiz.Answers;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Results;
using App.Ui.Motion;
using App.Ui.Pulses;
using Engine.Ui;

namespace App.Quiz.Round;

public partial class QuizQuestionsGame
{
    protected override void OnCreate()
    {
        // The panel's own move times are copied to every motion beneath it, inactive ones
        // included, so that the parts slide at the panel's pace.
        if (thisPanelOpenClose is { } pace)
            foreach (var motion in Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true))
            {
                motion.openProp.moveEasing.time = pace.openProp.moveEasing.time;
                motion.closeProp.moveEasing.time = pace.closeProp.moveEasing.time;
            }
        foreach (var data in answerButtonDatas)
        {
            if (data.answerButtons is not { } layout) continue;
            layout.SetPanelHeader(panelHeader);
            // Layouts start switched off; LayOutQuestion opens the one that SetupQuestion chose
            // for the question.
            if (layout.Object.ActiveSelf) layout.Object.SetActive(false);
        }
        // Kept because SetupQuestion puts this colour back on the timer picture for each new
        // question.
        if (timerGraphic?.GetComponentInChildren<Image>(includeInactive: true) is { } timerPicture) initialColor = timerPicture.Color;
        if (wrongOrDontKnowDialog is { } dialog)
        {
            wrongAnswerOpenClose = dialog.Object.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true);
            dialog.callbackOkPressed = OnClickedWrongAnswerOK;
            dialog.SetDialogueAsWrongDialog(true, false);
        }
        // Pulses outside an AnswerButtons parent are left out, so TurnOnAllPulseButtonEffects does
        // not touch them.
        foreach (var pulse in Object.GetComponentsInChildren<ColourPingPongImage>(includeInactive: true))
            if (pulse.Object.GetComponentInParent<AnswerButtons>(includeInactive: true) is not null) buttonPingPong.Add(pulse);
        EnableObjects();
    }

    /// <summary>Round start: every enabling replays the round from its first question with fresh tallies.</summary>
    protected override void OnEnable()
    {
        if (panelHeader is null) Debug.LogError("panelHeader is null in " + Object.Name + " - you need to set this up!", this);
        HostInstances.Of(Host).Set(this);
        SlideOut(immediate: true);
        GeneralData.CloseAllEOM(Object);
        topic = QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID());
        // An ordered topic goes back to index 0 for this round, so a replay asks its questions
        // from the start again.
        if (topic is { ordered: true })
            GeneralData.savedData.shuffledQuestionsData?.SetCurrentQuestionIndex(QuizQuestionsData.GetTopicIndexFromTopicID(topic.topicID), GeneralData.Round, 0);
        TimerIcon();
        DisableObjects();
        done = false;
        QuestionText?.Object.SetActive(false);
        answerButtonData = null;
        // Read as the topic's first round starts, before QuestionsDone sends this play's score to
        // the leaderboards.
        if (GeneralData.Round == 0) GeneralData.PreviousBest = Leaderboards.MyBest(ComplianceGame.GetCurrentTopicID());
        SetTimeLeft(1);
        TimeCountdown = false;
        TurnOnAllPulseButtonEffects(false);
        quizPlaying = 2;
        gameElapsedTime = 0;
        dateTime = Now;
        // At every enabling, so that the round is set up before the slide-out fetches its first question at the end of the frame.
        startCalled = true;
        StartOrOnEnable();
    }

    private void StartOrOnEnable()
    {
        // Drops the callback that a round end may have left on the dialog, so closing it in this
        // round cannot trigger OnDone or OnDoneNudge.
        wrongOrDontKnowDialog?.SetOnClose(null);
        ResetAnimations();
        GeneralData.ValidateShuffledQuestionData();
        QuizQuestionsData.SetRound(GeneralData.Round);
        // GotoNextQuestion adds 1 before it compares, so -1 makes the first question number 0.
        // With 5 questions a round, the counter runs from 0 to 4 and the sixth call, at 5, ends
        // the round. The null question below makes the first call read the cursor without
        // advancing it.
        questionCounter = -1;
        currentQuestion = null;
        if (timerImage is not null) timerImage.Enabled = true;
        thisPanelOpenClose?.Open(false);
        answersArray = [];
        timerIcon?.Object.SetActive(true);
        nudgeProgress?.Object.SetActive(false);
        if (GeneralData.Round == 1) QuizQuestionsData.WipeRound3List();
        // Must follow the line that enables the image above, since it overrides it for a round
        // without a timer.
        if (IsRoundOneOldScoreSystem() && timerImage is not null) timerImage.Enabled = false;
        outOfTimeAnswer = scoreThisRound = correctAnswers = wrongAnswers = dontKnowAnswer = 0;
    }

    /// <summary>Switches the dialog object off.</summary>
    private void ResetAnimations() => wrongOrDontKnowDialog?.Object.SetActive(false);

    private void EnableObjects()
    {
        // The pattern skips null entries as well as objects that are already on.
        foreach (var o in enableObjectList)
            if (o is { ActiveSelf: false }) o.SetActive(true);
    }

    private void DisableObjects()
    {
        foreach (var o in disbaleObjectList)
            if (o is { ActiveSelf: true }) o.SetActive(false);
    }

    /// <summary>The course's own timer icon and background picture, when its record has them.</summary>
    private void TimerIcon()
    {
        timerIcon?.Object.SetActive(false);
        if (GeneralData.courseDataLoader?.courseData is not { } course) return;
        if (course.timerIcon is { } icon && timerIcon is not null)
        {
            timerIcon.Sprite = icon;
            timerIcon.Color = Color.White;
            timerIcon.Object.SetActive(true);
        }
        if (course.backgroundImage is { } background && backgroundImage is not null) backgroundImage.Sprite = background;
    }

    public void TurnOnAllPulseButtonEffects(bool on)
    {
        foreach (var pulse in buttonPingPong) pulse.Enabled = on;
    }

    /// <summary>Round one of content of score version 0 has no timer.</summary>
    private static bool IsRoundOneOldScoreSystem() => GeneralData.Round == 0 && Game.data.score_version == 0;
}

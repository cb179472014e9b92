/*
 * Prepares the game once and restarts its round each time the panel is enabled. OnCreate gathers
 * the layout sets, their motions and the pulses; OnEnable resets what the last round left, then
 * RoundStart clears the tallies and fetches the first question. On the first enabling RoundStart
 * waits for OnFirstFrame, and startCalled tells later enablings to call it directly.
 */
using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Results;
using App.Ui.Motion;
using App.Ui.Pulses;

namespace App.Quiz.WordFill;

public partial class AcronymGame
{
    protected override void OnCreate()
    {
        HostInstances.Of(Host).Set(this);
        // Gives the child motions the panel's own move times, so that board, titles and panel move
        // at one pace.
        if (thisPanelOpenClose is { } pace)
            foreach (var motion in Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true))
            {
                motion.openProp.moveEasing.time = pace.openProp.moveEasing.time;
                motion.closeProp.moveEasing.time = pace.closeProp.moveEasing.time;
            }
        answerButtonDatas = [.. Object.GetComponentsInChildren<AcronymButtonSet>(includeInactive: true)];
        foreach (var set in answerButtonDatas)
        {
            // A set without a motion still adds its null, which keeps this list's indexes matched
            // to answerButtonDatas for ChooseSet.
            answerButtonsOpenCloses.Add(set.Object.GetComponentInChildren<EMOpenCloseMotion>(includeInactive: true));
            if (set.Object.ActiveSelf) set.Object.SetActive(false);
        }
        foreach (var pulse in Object.GetComponentsInChildren<ColourPingPongImage>(includeInactive: true))
            if (pulse.Object.GetComponentInParent<AcronymButtons>(includeInactive: true) is not null) buttonPingPong.Add(pulse);
    }

    /// <summary>Every enabling plays the round afresh from its first question.</summary>
    protected override void OnEnable()
    {
        if (questionTimeout is not null) GeneralData.Close(questionTimeout, true);
        timerOver?.SetActive(false);
        GeneralData.CloseAllEOM(Object);
        topic = QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID());
        // An ordered topic goes back to its first question; for other topics the stored index is
        // left alone here.
        if (topic is { ordered: true })
            GeneralData.savedData.shuffledQuestionsData?.SetCurrentQuestionIndex(QuizQuestionsData.GetTopicIndexFromTopicID(topic.topicID), GeneralData.Round, 0);
        done = false;
        QuestionText?.Object.SetActive(false);
        (answerButtonData, answerButtonsOpenClose) = (null, null);
        if (GeneralData.Round == 0) GeneralData.PreviousBest = Leaderboards.MyBest(ComplianceGame.GetCurrentTopicID());
        if (timerImage is not null) timerImage.FillAmount = 1;
        time = 1;
        TimeCountdown = true;
        TurnOnAllPulseButtonEffects(false);
        quizPlaying = 2;
        if (doneButton is not null) doneButton.Interactable = false;
        if (startCalled) RoundStart();
    }

    protected override void OnFirstFrame()
    {
        if (startCalled) return;
        startCalled = true;
        RoundStart();
    }

    private void RoundStart()
    {
        GeneralData.SetGameStartRound();
        GeneralData.ValidateShuffledQuestionData();
        QuizQuestionsData.SetRound(GeneralData.Round);
        // GotoNextQuestion raises this to 0, and the null question keeps it from advancing past
        // the first one.
        questionCounter = -1;
        currentQuestion = null;
        GotoNextQuestion(true);
        if (timerImage is not null) timerImage.Enabled = true;
        thisPanelOpenClose?.Open(false);
        answersArray = [];
        if (GeneralData.Round == 1) QuizQuestionsData.WipeRound3List();
        // Must follow the line that enables the image. Round counts from 0, so this is round one,
        // where CountdownRuns stops the clock outside nudge apps.
        if (GeneralData.Round == 0 && Game.data.score_version == 0 && timerImage is not null) timerImage.Enabled = false;
        outOfTimeAnswer = scoreThisRound = correctAnswers = wrongAnswers = dontKnowAnswer = 0;
    }

    public void TurnOnAllPulseButtonEffects(bool on)
    {
        foreach (var pulse in buttonPingPong) pulse.Enabled = on;
    }
}

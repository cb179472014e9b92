using System.Collections;
using App.Core.Translation;
using App.Core.Utilities;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Ui.Motion;
using App.Ui.Panels;
using App.Ui.Sounds;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Quiz.Cards;

/// <summary>
/// The intro of a card topic: the deck's name and introduction, and the choice between studying the
/// flash cards first and going straight to the questions. The topic's first intro may also decide
/// for the student, from the content's settings.
/// </summary>
public partial class CardsIntro : PlaceholderPanel
{
    public PlainText? titleText;
    public PlainText? deckName;

    /// <summary>0 marks the topic's first intro, the one that applies the content's choice rules.</summary>
    public int round;

    /// <summary>Shown when the intro skips the flash pass by itself.</summary>
    public SceneObject? skip;

    public SceneObject? help, know, letsGo;
    public SceneObject? backNextObject, backToReplay;

    /// <summary>The card-game panel.</summary>
    public SceneObject? quizNextObject;

    protected override void OnEnable()
    {
        base.OnEnable();
        PanelButtons.SetInteractable(Object, false);
        if (titleText is not null)
        {
            titleText.Enabled = true;
            var intro = QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID())?.intro;
            titleText.Text = string.IsNullOrEmpty(intro) ? translate.ConvertString("Get the facts") : intro.Replace("<cr>", "\n");
        }
        help?.SetActive(true);
        know?.SetActive(true);
        letsGo?.SetActive(false);
        if (round == 0) ApplyFirstIntroRule();
        if (deckName is not null) deckName.Text = QuizQuestionsData.GetTopicFromTopicID(ComplianceGame.GetCurrentTopicID())?.heading ?? "";
    }

    protected override void OnUpdate()
    {
        if (FirstMotion() is { } motion) PanelButtons.SetInteractable(Object, motion.motionState == EMBaseMotion.MotionState.Open);
    }

    /// <summary>The flash pass is chosen.</summary>
    public void GotoRound(int round)
    {
        QuizCardGame.lastRound = null;
        StartRoutine(WaitOpen(round));
    }

    /// <summary>The flash pass is skipped: the game starts with the question pass.</summary>
    public void SkipHelp(int round)
    {
        QuizCardGame.lastRound = Object;
        StartRoutine(WaitOpen(round));
    }

    public void Back()
    {
        nextObject = ComplianceGame.ReplayingTopic() ? backToReplay : backNextObject;
        if (nextObject is null) return;
        ButtonAudio.Of(Host)?.Neutral();
        PanelButtonPressed();
    }

    private EMOpenCloseMotion? FirstMotion() => Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true).FirstOrDefault();

    private IEnumerator WaitOpen(int round)
    {
        var motion = FirstMotion();
        while (motion is not null && motion.motionState != EMBaseMotion.MotionState.Open) yield return Wait.EndOfFrame;
        QuizQuestionsData.SetRound(round);
        StartRoutine(WaitNextClosed());
    }

    private IEnumerator WaitNextClosed()
    {
        nextObject = quizNextObject;
        if (quizNextObject?.ActiveSelf == true) Debug.LogError("nextObjectAlready active!");
        ButtonAudio.Of(Host)?.Neutral();
        PanelButtonPressed();
        yield return null;
    }
}

using App.Core.Translation;
using App.Core.Utilities;
using App.Quiz.Scoring;
using App.Ui.Flow;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;

namespace App.Quiz.Intros;

/// <summary>The figures of a finished round: the score, the shares right, wrong and not known, a rating and a pie.</summary>
public class round1stats : Component
{
    public TextGraphic? verbalRating, roundScore, CorrectPercent, WrongPercent, Ranking, DontKnowPercent;

    /// <summary>The share of answers that ran out of time, so the shares shown cover every answer.</summary>
    public TextGraphic? OutOfTimePercent;
    public SceneObject? nextObject;
    public bool IgnoreAniamtionsOnNextPanel;

    /// <summary>The motions active below the panel when it was created.</summary>
    public EMOpenCloseMotion[] ocmList = [];

    public Image? pieCorrect;

    // Children are switched on after their parent, so what counts is each object's own switch up to this one.
    protected override void OnCreate() =>
        ocmList = [.. Object.GetComponentsInChildren<EMOpenCloseMotion>(includeInactive: true).Where(m => SwitchedOnBelowThis(m.Object))];

    private bool SwitchedOnBelowThis(SceneObject o)
    {
        for (; o != Object; o = o.Parent!)
            if (!o.ActiveSelf) return false;
        return true;
    }

    /// <summary>Fills the texts; each share is truncated to a whole percent.</summary>
    public void SetStats(int correctAnswers, int wrongAnswers, int dontKnowAnswer, int roundScore, int outOfTime)
    {
        var total = correctAnswers + wrongAnswers + dontKnowAnswer + outOfTime;
        if (total == 0)
        {
            Debug.LogWarning("oops - divisor was zero", this);
            total = 1;
        }
        if (this.roundScore is not null) this.roundScore.Text = string.Format(translate.ConvertString("Round Score: {0}"), roundScore);
        var correctPercent = correctAnswers * 100 / total;
        if (CorrectPercent is not null) CorrectPercent.Text = string.Format(translate.ConvertString("Correct: {0}%"), correctPercent);
        if (verbalRating is not null) verbalRating.Text = ScoreSystem.GetVerbalStringFromScore(correctPercent);
        if (WrongPercent is not null) WrongPercent.Text = string.Format(translate.ConvertString("Wrong: {0}%"), wrongAnswers * 100 / total);
        if (DontKnowPercent is not null) DontKnowPercent.Text = string.Format(translate.ConvertString("Didn't know: {0}%"), dontKnowAnswer * 100 / total);
        if (OutOfTimePercent is not null) OutOfTimePercent.Text = string.Format(translate.ConvertString("Out of time: {0}%"), outOfTime * 100 / total);
        if (Ranking is not null) Ranking.Text = string.Format(translate.ConvertString("Company Ranking: {0}/{1}"), "1", "1");
        if (pieCorrect is not null) pieCorrect.FillAmount = correctPercent / 100f;
    }

    public void PanelButtonPressed()
    {
        if (nextObject is not null) HandleCloseAnimations();
    }

    /// <summary>Closes the motions and goes on through the screen flow once every one of them is closed, with no deadline.</summary>
    public void HandleCloseAnimations()
    {
        if (ocmList.Length == 0 || IgnoreAniamtionsOnNextPanel) GotoNextPanel();
        else ScreenFlow.Of(Host).Go(Object, nextObject, LeaveStyle.UntilClosed(ocmList));
    }

    public void GotoNextPanel() => ScreenFlow.Of(Host).Go(Object, nextObject, LeaveStyle.Switch);
}

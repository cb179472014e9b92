using App.Core;
using App.Ui.Sounds;
using Engine.Scenes;

namespace App.Minigames.SocialFeed;

public partial class Minigame_Equality
{
    public void Equality_AcceptButton(Minigame_MediaPanel post)
    {
        countDown?.StopCountDown();
        Decide(post, post.GetCorrectResult() != 0);
    }

    public void Equality_IgnoreButton(Minigame_MediaPanel post)
    {
        countDown?.StopCountDown();
        post.ButtonsOff();
        Decide(post, post.GetCorrectResult() == 0);
    }

    /// <summary>A reported post leaves the feed unscored; it still counts towards the end of the play.</summary>
    public void Equality_ReportButton(Minigame_MediaPanel post)
    {
        reportedPosts++;
        MoveToNextPanel(post, left: false);
        countDown?.StopCountDown();
    }

    private void Decide(Minigame_MediaPanel post, bool right)
    {
        if (right || GeneralData.debugInfo.Correct()) HandleCorrectAnswer(post);
        else Explain(post);
    }

    private void HandleCorrectAnswer(Minigame_MediaPanel post)
    {
        selectedPanel = post;
        ButtonAudio.Of(Host)?.Correct();
        tally.Take(this, right: true, tally.Answered, countDown);
        MoveToNextPanel(post, left: true);
    }

    private void Explain(Minigame_MediaPanel post)
    {
        ButtonAudio.Of(Host)?.Wrong();
        countDown?.StopCountDown();
        selectedPanel = post;
        post.ButtonsOff();
        explanation?.Open(null, post.GetExplanation());
    }

    /// <summary>The explanation's OK: the post it explained leaves the feed with the wrong points.</summary>
    public void HandleWrongAnswer()
    {
        explanation?.Close();
        if (selectedPanel is not { } post)
        {
            countDown?.StartCountDown();
            return;
        }
        MoveToNextPanel(post, left: true);
        tally.Take(this, right: false, tally.Answered, null);
    }

    /// <summary>The next post's time starts as this one slides out.</summary>
    private void MoveToNextPanel(Minigame_MediaPanel post, bool left)
    {
        countDown?.SetCountDownAmount(countdownTime);
        countDown?.StartCountDown();
        post.SlideOut(left);
    }

    /// <summary>A post has slid out: it leaves the feed, the next one takes the keyboard, and the play ends once every post has gone.</summary>
    public void PanelGone(SceneObject post)
    {
        minigamePanels.Remove(post);
        if (ReferenceEquals(selectedPanel?.Object, post)) selectedPanel = null;
        FocusFirstPost();
        PanelRemoved();
    }

    public void PanelRemoved()
    {
        if (gameover || tally.Answered + reportedPosts < questionsToAsk) return;
        Summary();
    }

    /// <summary>Ends the play now: one frame later it is recorded and the screen leaves for its successor.</summary>
    public void Summary()
    {
        gameover = true;
        StartRoutine(tally.End(this));
    }
}

using System.Globalization;
using App.Core;
using App.Core.Content;
using App.Minigames.Widgets;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Results.Widgets;
using App.Ui.Motion;
using App.Ui.Panels;
using App.Ui.Sounds;
using Engine.Ui;
using Engine.Ui.Text;
using ScoreType = App.Minigames.MinigameScore.ScoreType;

namespace App.Minigames.Summary;

/// <summary>
/// The one result screen of every minigame: it scores each answer while the game runs, and when the
/// game hands over it shows a badge per answer (the right ones first, then the neutral, then the
/// wrong), the stars, the comment and the rivals, records the result and leads on to the course's
/// next step; Retry plays the minigame again from its intro.
/// </summary>
public partial class MinigameSummary : PlaceholderPanel, IMinigameSummary
{
    public EOT_BestComment? bestComment;

    /// <summary>0 blank, 1 right, 2 neutral, 3 wrong.</summary>
    public Sprite?[] smileys = new Sprite?[4];

    public EndOFTopic_Rivals? rivals;

    /// <summary>The running result.</summary>
    public TextGraphic? localScore;

    /// <summary>One badge per answer that can be shown; their number bounds the answers a play shows and records.</summary>
    public ComplaintsSmiley[]? resultList;

    /// <summary>The answers of this play, in answer order.</summary>
    public List<MinigameScore> scores = [];

    public EMOpenCloseMotion? openClose;
    public StarsAndScore? starsAndScore;

    /// <summary>The colours of a badge's points: a right or neutral answer's, a wrong one's.</summary>
    public Color smileyColour = Color.White, wrongColour = Color.Red;

    public Action? continueCallback, retryCallback;

    public int correctAnswers, wrongAnswers, timeoutAnswers;
    public float roundTime;
    public int supplimental;
    public int starIndex, roundScore, numStars;

    /// <summary>The sum of the answers' points without the stars: the result that is recorded.</summary>
    public int roundScoreNoStars;

    /// <summary>The topic whose score table scores the answers; none (the course's table) before the first showing.</summary>
    public QD_Topic? topic;

    protected override void OnCreate()
    {
        base.OnCreate();
        openClose ??= GetComponent<EMOpenCloseMotion>();
    }

    protected override void OnFirstFrame() => _ = Slots;

    /// <summary>The badges, every one below the summary when not set up.</summary>
    private ComplaintsSmiley[] Slots => resultList ??= [.. Object.GetComponentsInChildren<ComplaintsSmiley>(includeInactive: true)];

    public void SetCallbacks(Action? continueCallback, Action? retryCallback) => (this.continueCallback, this.retryCallback) = (continueCallback, retryCallback);

    public int GetScore(ScoreType scoreType, int score)
    {
        if (score != IMinigameSummary.noScore) return 0;
        return scoreType switch
        {
            ScoreType.wrong => ScoreSystem.Score(topic, 3, ScoreData.Type.incorrect),
            ScoreType.neutral => ScoreSystem.Score(topic, 3, ScoreData.Type.timeout),
            ScoreType.correct => ScoreSystem.Score(topic, 3, ScoreData.Type.correct),
            _ => 0,
        };
    }

    public int AddScore(ScoreType scoreType, float? countdownUsed, int score)
    {
        int points = GetScore(scoreType, score);
        if (scoreType == ScoreType.correct && countdownUsed is { } used) points += GeneralData.MinigameQuestionTimeToScore(used);
        DoScore(scoreType, points);
        return points;
    }

    public int AddScore(ScoreType scoreType, int countdownScore, int score)
    {
        int points = GetScore(scoreType, score) + countdownScore;
        DoScore(scoreType, points);
        return points;
    }

    public void DoScore(ScoreType scoreType, int points)
    {
        scores.Add(new MinigameScore(points, scoreType));
        ScoreSystem.Score(points, null, 0.5f, false);
    }

    public void SetCountDownTime(int question, float fillAmount)
    {
        if (Game.data?.minigame?.minigame is not { } minigame) return;
        var entry = GeneralData.GetLastScoreEntryFromTopicID(minigame.topicID);
        if (!entry.HasAnswerTimes) GeneralData.ScoreEntry.CreateAnswerTimes(entry, 0);
        if (entry.answerTimes is { } times && question >= 0 && question < times.Length) times[question] = fillAmount;
    }

    /// <summary>The game's screen leaves for the summary, which shows the result as it comes up.</summary>
    public void Show(float roundTime, int supplimental)
    {
        (this.roundTime, this.supplimental) = (roundTime, supplimental);
        if (Object.ActiveSelf) return;
        if (GeneralData.Of(Host)?.panelMinigame?.GetComponent<Minigame>() is { } game) game.PanelButtonPressed();
        else Object.SetActive(true);
    }

    public void Hide(bool force)
    {
        localScore?.Text = FormatScore(0);
        scores.Clear();
        foreach (var slot in Slots) slot.Object.SetActive(false);
        openClose?.Close(force);
        if (force) Object.SetActive(false);
    }

    /// <summary>With thousands separators, except in a nudge app.</summary>
    private static string FormatScore(int score) => score.ToString(GeneralData.IsNudge ? "D" : "N0", CultureInfo.InvariantCulture);

    /// <summary>Continue: the course's minigame counts as played, then the game's own step or the course's next one.</summary>
    public void OnClickContinue()
    {
        GeneralData.SetGameStateModeTo_Continue(QuizQuestionsData.GetTopicCount());
        ButtonAudio.Of(Host)?.Neutral();
        if (continueCallback is { } callback) callback();
        else PanelButtonPressed();
    }

    public void OnClickRetry()
    {
        ButtonAudio.Of(Host)?.Neutral();
        if (retryCallback is { } callback) callback();
        else Retry();
    }

    /// <summary>The minigame again from its intro, with a fresh quiz order (the minigame's own only when none of the right length exists).</summary>
    public void Retry()
    {
        GeneralData.CreateTopics(0);
        if (GeneralData.Of(Host)?.panelMinigameIntro is { } intro) HandleCloseAnimations(intro);
    }
}

using System.Globalization;
using App.Core;
using App.Quiz.Scoring;
using App.Ui.Sounds;
using Engine.Ui.Layout;
using AnswerResult = App.Core.GeneralData.AnswerResult;

namespace App.Results.TopicResults;

public partial class Panel_TopicResults2
{
    /// <summary>The disc phase is running.</summary>
    public bool scoreDiscIntro = true;

    /// <summary>The star phase is running.</summary>
    public bool startsDisplayOn;

    /// <summary>The earliest frame time of the next step.</summary>
    public double nextTime;

    public int scoreDiscRow, scoreDiscCount, starStateCount;

    /// <summary>Each row's points so far.</summary>
    public int[] scoreRow = new int[Rows];

    /// <summary>Set while the rest is shown at once, which plays no sounds.</summary>
    private bool skipping;

    /// <summary>The circles are sized once a showing, as soon as their area has a width.</summary>
    private bool gridPending;

    private void ResetPhases()
    {
        (startsDisplayOn, scoreDiscIntro, nextTime, scoreDiscCount, scoreDiscRow) = (false, true, 0, 0, 0);
        scoreRow = new int[Rows];
        starsAndScore?.TurnStarsOff();
        scoreDisplay?.SetScoreBlank();
        // The rivals come again at the end of this showing; the comment block hides its line and buttons itself.
        rivals?.Object.SetActive(false);
        skipButton?.SetActive(true);
        gridPending = true;
    }

    protected override void OnUpdate()
    {
        GridLayoutInit();
        if (!AreAllOpen()) return;
        if (scoreDiscIntro && Time.Time > nextTime)
        {
            nextTime = Time.Time + DiscStep;
            HandleScoreDiscs();
        }
        HandleStarsDisplay();
    }

    /// <summary>The skip button: every step left is taken at once, without sounds.</summary>
    public void Skip()
    {
        skipping = true;
        while (scoreDiscIntro) HandleScoreDiscs();
        while (startsDisplayOn) StarOrClosing();
        skipping = false;
    }

    /// <summary>One step of the disc phase: the row's next disc, or its total after its last disc, then on to the next row.</summary>
    public void HandleScoreDiscs()
    {
        var list = scoreDiscRow < answersInfo.Count ? answersInfo[scoreDiscRow] : null;
        if (list is not null)
        {
            int c = scoreDiscCount;
            if (c < list.Count)
            {
                if (scoreDiscRow < 2 || GeneralData.IsNudge) HandleDisc(list[c], c);
                else if (ReplayedPosition(c) is { } position) HandleDisc(list[c], position);
            }
            if (c == list.Count)
            {
                roundRow[scoreDiscRow]?.SetTotalScore(scoreRow[scoreDiscRow].ToString("N0", CultureInfo.InvariantCulture));
                scoreDisplay?.AddToScore(scoreRow[scoreDiscRow], false);
            }
            scoreDiscCount++;
            if (list.Count >= scoreDiscCount) return;
        }
        scoreDiscRow++;
        scoreDiscCount = 0;
        if (scoreDiscRow < Rows && scoreDiscRow < answersInfo.Count) return;
        (scoreDiscIntro, startsDisplayOn, starStateCount) = (false, true, 0);
    }

    /// <summary>Round three asks again what round two missed: its answer n sits under round two's n-th answer that was not right.</summary>
    private int? ReplayedPosition(int n)
    {
        var missed = 0;
        var second = answersInfo.Count > 1 ? answersInfo[1] ?? [] : [];
        for (int p = 0; p < second.Count; p++)
            if (second[p].type != ScoreData.Type.correct && ++missed == n + 1) return p;
        return null;
    }

    /// <summary>Fills one disc with the answer's mark and points, and counts them into the row.</summary>
    public void HandleDisc(AnswerResult questionResult, int position)
    {
        int points = ScoreSystem.GetScoreValue(topic, scoreDiscRow, questionResult.type) + questionResult.timeBonus;
        var text = points > 0 ? "+" + points.ToString("N0", CultureInfo.InvariantCulture) : points.ToString("N0", CultureInfo.InvariantCulture);
        if (!skipping && ButtonAudio.Of(Host) is { } audio)
        {
            if (points == 0) audio.ResultNeutral();
            else if (points < 0) audio.ResultWrong();
            else audio.ResultCorrect();
        }
        roundRow[scoreDiscRow]?.SetTick(GetTickImage(questionResult.type), GetCircleImage(questionResult.type), GetCircleColour(questionResult.type), text, position);
        scoreRow[scoreDiscRow] += points;
    }

    /// <summary>One step of the star phase, once its time has come.</summary>
    public void HandleStarsDisplay()
    {
        if (!startsDisplayOn || Time.Time < nextTime) return;
        nextTime = Time.Time + StarStep;
        StarOrClosing();
    }

    /// <summary>The next star with its points; after the last one the rivals and the comment with its buttons.</summary>
    private void StarOrClosing()
    {
        if (targetStars < 0) targetStars = 3;
        if (starStateCount < targetStars && starsAndScore is { } stars)
        {
            int points = ScoreSystem.StarScore(topic, starStateCount);
            if (!skipping) ButtonAudio.Of(Host)?.ResultStar();
            stars.SetStarOn(starStateCount, points, "+{0}");
            ScoreSystem.Score(points, null, 0.5f, false, true, System.Numerics.Vector2.Zero);
            scoreDisplay?.AddToScore(points, true);
            starStateCount++;
            return;
        }
        startsDisplayOn = false;
        skipButton?.SetActive(false);
        int total = scoreDisplay?.GetScore() ?? 0;
        rivals?.Show(total);
        ButtonAudio.Of(Host)?.ResultRivals();
        if (bestComment is null) return;
        bestComment.Object.SetActive(true);
        bestComment.ShowButtons(GeneralData.savedData.ScoreEntry_IsPassed(Quiz.Cursor.QuizQuestionsData.GetTopicIndex()));
        bestComment.SetRandomComment(targetStars, total);
    }

    /// <summary>The largest side of a circle, and the circles' place in each row once the area is known.</summary>
    public const float MaxCircle = 104;

    /// <summary>
    /// Once the circles' area has a width: square circles as large as the row's lines let them be, at
    /// most <see cref="MaxCircle"/>, the same in every row so that a round's discs stand under the ones they replay.
    /// </summary>
    private void GridLayoutInit()
    {
        if (!gridPending || gridLayout?.Object.Parent is not { } area || area.Transform.Rect.Width <= 0) return;
        gridPending = false;
        int n = roundRow.Max(r => r?.questions.Count(q => q.Object.ActiveSelf) ?? 0);
        int lines = (int)Math.Sqrt(n) >= 3 ? (int)Math.Sqrt(n) : 1, columns = Math.Max(1, (n + lines - 1) / lines);
        float free = area.Transform.Rect.Width - gridLayout.Padding.Left - gridLayout.Padding.Right - gridLayout.Spacing.X * (columns - 1);
        float side = Math.Min(MaxCircle, free / columns);
        foreach (var row in roundRow)
            if (row?.Object.GetComponentInChildren<GridLayoutGroup>(includeInactive: true) is { } grid) grid.CellSize = new(side, side + grid.CellSize.Y - grid.CellSize.X);
    }
}

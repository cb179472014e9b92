using System.Globalization;
using System.Numerics;
using App.Core;
using App.Core.Utilities;
using App.Net.Queue;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Nudges.Results;

/// <summary>
/// The day results: one smiley per answer of the day just played, revealed 0.2 s apart with the
/// counts and points counting up, then the day's bookkeeping (certificate progress, the nudge high
/// scores, the week and last played dates, the session upload) before Continue shows.
/// </summary>
public class NudgeResults : IntroPanel
{
    public const float RevealSeconds = 0.2f;

    /// <summary>Above this many smileys in a grid the cells shrink to fit.</summary>
    private const int RoomyCount = 14;

    public List<List<GeneralData.AnswerResult>> answersInfo = [];
    public TextGraphic? correctTotal, incorrectTotal, totalScore, date;
    public GridLayoutGroup? gridCorrect, gridIncorrect;
    public SceneObject[] correctSmiley = [], incorrectSmiley = [];
    public List<SceneObject> correctSmileys = [], incorrectSmileys = [];
    public SceneObject? continueButton;
    public Vector2 cellSizeMax;
    public bool shown;

    /// <summary>The day's bookkeeping ran for this showing.</summary>
    public bool done;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (gridCorrect is not null) cellSizeMax = gridCorrect.CellSize;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        continueButton?.SetActive(false);
        answersInfo = [.. GeneralData.ScoreEntry_GetTopicAnswers() ?? []];
        (shown, done) = (false, false);
        correctSmileys.Clear();
        incorrectSmileys.Clear();
        GeneralData.SingleTopicStats = null;
        NudgeSmileys.PaintOnce(correctSmiley, right: true);
        NudgeSmileys.PaintOnce(incorrectSmiley, right: false);
        foreach (var answer in Day) (answer.IsRight() ? correctSmileys : incorrectSmileys).Add(MakeSmiley(answer));
        FitCells(Math.Max(correctSmileys.Count, incorrectSmileys.Count));
        if (date is not null) date.Text = GeneralData.LongDate(NudgeData.VirtualDateTime);
        foreach (var text in new[] { totalScore, incorrectTotal, correctTotal }) text?.Text = "0";
    }

    /// <summary>The answers of the day just played: the last list stored.</summary>
    private List<GeneralData.AnswerResult> Day => answersInfo.Count > 0 ? answersInfo[^1] : [];

    private SceneObject MakeSmiley(GeneralData.AnswerResult answer)
    {
        bool right = answer.IsRight();
        var templates = right ? correctSmiley : incorrectSmiley;
        var grid = right ? gridCorrect : gridIncorrect;
        var smiley = templates[RandomFromList.GetRandomIntFrom0(templates.Length)].Clone(grid?.Object);
        smiley.SetActive(true);
        smiley.Transform.LocalScale = Vector3.One;
        foreach (var image in smiley.GetComponentsInChildren<Image>(includeInactive: true)) image.Enabled = false;
        return smiley;
    }

    /// <summary>Square cells of the largest size, smaller when one grid holds more than fits.</summary>
    private void FitCells(int most)
    {
        var size = cellSizeMax.X;
        if (most > RoomyCount && gridCorrect is not null && most / 3 > 0) size = Math.Min(size, gridCorrect.Transform.Rect.Height / (most / 3));
        foreach (var grid in new[] { gridCorrect, gridIncorrect }) grid?.CellSize = new Vector2(size, size);
    }

    protected override void OnUpdate()
    {
        if (shown || !AreAllOpen()) return;
        shown = true;
        StartRoutine(ShowScore());
    }

    private System.Collections.IEnumerator ShowScore()
    {
        int total = 0, correct = 0, wrong = 0;
        int nextCorrect = 0, nextWrong = 0;
        foreach (var answer in Day)
        {
            bool right = answer.IsRight();
            var smiley = right ? correctSmileys[nextCorrect++] : incorrectSmileys[nextWrong++];
            foreach (var image in smiley.GetComponentsInChildren<Image>(includeInactive: true)) image.Enabled = true;
            if (right) Show(correctTotal, ++correct);
            else Show(incorrectTotal, ++wrong);
            total += answer.nudgeScore;
            Show(totalScore, total);
            yield return Engine.Scenes.Wait.Seconds(RevealSeconds);
        }
        FinishDay();
        continueButton?.SetActive(true);
        if (continueButton is not null) Engine.Ui.Events.EventSystem.Find(Host)?.OfferFocus(continueButton);
    }

    private static void Show(TextGraphic? text, int value) => text?.Text = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The finished day: certificate progress, the high scores, the week's first day, today as played, and the session.</summary>
    private void FinishDay()
    {
        NudgeData.DoCertificateDay();
        GeneralData.NudgeSendHighScores();
        if (NudgeData.IsUnset(NudgeData.WeekDisplayDateTime))
            NudgeData.WeekDisplayDateTime = NudgeData.LastPlayedDateTime < NudgeData.StartDateTime ? NudgeData.StartDateTime : NudgeData.VirtualDateTime;
        NudgeData.LastPlayedDateTime = NudgeData.VirtualDateTime;
        // Kept on the device before it is sent: the finished day must not be played again after a crash.
        GeneralData.WriteAndSavePlayerPrefs("NudgeResults");
        ServerDataSender.AddPlayerSession();
        done = true;
    }

    /// <summary>Continue: back to the home screen.</summary>
    public void NextPanel()
    {
        nextObject = GeneralData.app?.continueWelcome?.Object;
        PanelButtonPressed();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var smiley in correctSmileys.Concat(incorrectSmileys)) smiley.Destroy();
        correctSmileys.Clear();
        incorrectSmileys.Clear();
    }
}

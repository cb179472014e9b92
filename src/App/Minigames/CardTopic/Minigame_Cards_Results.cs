using System.Collections;
using System.Numerics;
using App.Core;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Ui.Header;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Minigames.CardTopic;

/// <summary>
/// The results of a card topic's chat: a face per recorded reply, happy for the right ones and
/// unhappy for the others, revealed one every 0.2 s while the counts and the points count up.
/// </summary>
public class Minigame_Cards_Results : IntroPanel
{
    public const float RevealStep = 0.2f;

    /// <summary>From this many faces in one grid on, the cells shrink so that the faces fit.</summary>
    public const int ManyFaces = 15;

    public List<List<GeneralData.AnswerResult>> answersInfo = [];
    public SceneObject[] correctSmiley = [], incorrectSmiley = [];
    public GridLayoutGroup? gridCorrect, gridIncorrect;
    public List<SceneObject> correctSmileys = [], incorrectSmileys = [];
    public TextGraphic? correctTotal, incorrectTotal, totalScore;
    public SceneObject? continueButton;
    public Vector2 cellSizeMax;
    public bool shown;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (gridCorrect is not null) cellSizeMax = gridCorrect.CellSize;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PanelHeader.SetScoreActive(false);
        continueButton?.SetActive(false);
        answersInfo = [GeneralData.ScoreEntry_GetTopicAnswersInfo(GeneralData.Round)];
        shown = false;
        (correctSmileys, incorrectSmileys) = ([], []);
        foreach (var answer in answersInfo[0])
        {
            var right = answer.type == Verdict.correct;
            if (MakeFace(right ? correctSmiley : incorrectSmiley, right ? gridCorrect : gridIncorrect) is { } face) (right ? correctSmileys : incorrectSmileys).Add(face);
        }
        SetGridSize();
        foreach (var text in new[] { totalScore, incorrectTotal, correctTotal }) text?.Text = "0";
    }

    /// <summary>A copy of a template drawn at random, in the grid, its pictures hidden until it is revealed.</summary>
    private SceneObject? MakeFace(SceneObject[] templates, GridLayoutGroup? grid)
    {
        if (templates.Length == 0 || grid is null) return null;
        var face = templates[Host.Random.Range(0, templates.Length)].Clone(grid.Object);
        face.Transform.LocalScale = Vector3.One;
        face.SetActive(true);
        foreach (var image in face.GetComponentsInChildren<Image>(includeInactive: true)) image.Enabled = false;
        return face;
    }

    /// <summary>Square cells for both grids, smaller when one grid holds many faces.</summary>
    public void SetGridSize()
    {
        var side = CellSide(cellSizeMax.X, gridCorrect?.Object.Transform.Rect.Height ?? 0, Math.Max(correctSmileys.Count, incorrectSmileys.Count));
        foreach (var grid in new[] { gridCorrect, gridIncorrect }) grid?.CellSize = new Vector2(side, side);
    }

    /// <summary>The largest cell, or, from <see cref="ManyFaces"/> faces on, no more than the grid's height over a third of their number.</summary>
    public static float CellSide(float largest, float gridHeight, int faces) =>
        faces >= ManyFaces ? Math.Min(largest, gridHeight / (faces / 3)) : largest;

    /// <summary>What each right reply adds to the total: the round's score shared over every recorded reply.</summary>
    public static int PointsPerAnswer(int roundScore, int answers) => answers == 0 ? 0 : roundScore / answers;

    protected override void OnUpdate()
    {
        if (shown || !AreAllOpen()) return;
        shown = true;
        StartRoutine(ShowScore());
    }

    private IEnumerator ShowScore()
    {
        var answers = answersInfo[0];
        var topic = QuizQuestionsData.GetCurrentTopic();
        var score = topic is null ? 0 : GeneralData.GetLastScoreEntryFromTopicID(topic.topicID).roundScores[GeneralData.Round];
        var points = PointsPerAnswer(score, answers.Count);
        int right = 0, wrong = 0, total = 0;
        foreach (var answer in answers)
        {
            if (answer.type == Verdict.correct)
            {
                if (right >= correctSmileys.Count) continue;
                Reveal(correctSmileys[right++]);
                correctTotal?.SetNumber(right);
                total += points;
                totalScore?.SetNumber(total);
            }
            else
            {
                if (wrong < incorrectSmileys.Count) Reveal(incorrectSmileys[wrong]);
                incorrectTotal?.SetNumber(++wrong);
            }
            yield return Wait.Seconds(RevealStep);
        }
        ServerDataSender.AddPlayerSession();
        continueButton?.SetActive(true);
        if (continueButton is not null) EventSystem.Find(Host)?.OfferFocus(continueButton);
    }

    private static void Reveal(SceneObject face)
    {
        foreach (var image in face.GetComponentsInChildren<Image>(includeInactive: true)) image.Enabled = true;
        AnimOffset(face);
    }

    /// <summary>The face's animation starts at a point of its own, so that the faces do not move in step.</summary>
    public static void AnimOffset(SceneObject face) => face.GetComponentInChildren<FaceBob>(includeInactive: true)?.StartAtRandom();

    /// <summary>The continue button: the chat is put away and the course goes on.</summary>
    public void NextPanel()
    {
        Minigame_Cards.Of(Host)?.Object.SetActive(false);
        nextObject = GetNextPanel();
        PanelButtonPressed();
    }

    /// <summary>The home screen while a topic is replayed or more of the course is to come; after the last topic, the course's end.</summary>
    public new SceneObject? GetNextPanel()
    {
        var home = GeneralData.app?.continueWelcome?.Object;
        if (ComplianceGame.ReplayingTopic()) return home;
        if (!GeneralData.debugInfo.oneTopicOnly && (!ComplianceGame.IsLastTopic() || GeneralData.DoWePlayTheMinigame())) return home;
        return GeneralData.app?.PanelFailed()?.Object;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (var face in correctSmileys.Concat(incorrectSmileys)) face.Destroy();
        correctSmileys.Clear();
        incorrectSmileys.Clear();
    }
}

using App.Core.Content;
using App.Core.Utilities;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;

namespace App.Results.Widgets;

/// <summary>One round's row of answer circles on a results screen, with each answer's mark and points and the round's total.</summary>
public class EndofTopic_scoreRow : Component
{
    public Image? icon, backgroundBar;
    public TextGraphic? totalScore;
    public SceneObject? particleEffectScore, rowDivider, rowBottom;

    /// <summary>The template new circles are made from, when the row makes its own.</summary>
    public EndOfTopicQuestion? questionPrefab;

    /// <summary>The row's circles in layout order, found below it each time it is shown.</summary>
    public List<EndOfTopicQuestion> questions { get; private set; } = [];

    protected override void OnEnable() => Refresh();

    public void Refresh() => questions = [.. Object.GetComponentsInChildren<EndOfTopicQuestion>(includeInactive: true)];

    /// <summary>Lays the row out for that many circles: made from the template where there is one, the rest switched off, in grid lines of about the square root.</summary>
    public void Questions(int numQuestions)
    {
        Refresh();
        bool twoLines = Game.data.quiz?.extraSettings is { noRoundOne: true } && questions.Count / 2 < numQuestions;
        rowDivider?.SetActive(twoLines);
        rowBottom?.SetActive(twoLines);
        var grid = Object.GetComponentInChildren<GridLayoutGroup>(includeInactive: true);
        if (questionPrefab is not null) MakeCircles(questionPrefab, numQuestions, grid?.Object);
        for (int i = 0; i < questions.Count; i++) questions[i].Object.SetActive(i < numQuestions);
        if (grid is null) return;
        int lines = (int)Math.Sqrt(numQuestions);
        (grid.Constraint, grid.ConstraintCount) = (GridConstraint.FixedRowCount, lines >= 3 ? lines : 1);
    }

    /// <summary>New circles from the template, in the grid when there is one, else where the old circles were.</summary>
    private void MakeCircles(EndOfTopicQuestion template, int numQuestions, SceneObject? grid)
    {
        var holder = grid ?? questions.FirstOrDefault()?.Object.Parent ?? Object;
        foreach (var circle in questions)
        {
            if (circle == template) Debug.LogError("Destroying object we rely on in future", this);
            circle.Object.SetParent(null);
            circle.Object.Destroy();
        }
        questions = [.. Enumerable.Range(0, numQuestions).Select(_ => template.Object.Clone(holder).GetComponent<EndOfTopicQuestion>()!)];
    }

    public void Disable(int index)
    {
        if (index >= 0 && index < questions.Count) questions[index].Object.SetActive(false);
    }

    public void DisableAllParticleEffects()
    {
        foreach (var q in questions) q.particleEffect?.SetActive(false);
        particleEffectScore?.SetActive(false);
    }

    public void SetAllScoresToEmpty()
    {
        foreach (var q in questions) q.score?.Text = "";
        totalScore?.Text = "";
    }

    public void SetAllCircleSprites(Sprite? sprite, Color colour)
    {
        foreach (var q in questions)
        {
            q.circle?.Sprite = sprite;
            q.circle?.Color = colour;
        }
    }

    public void HideAllTicks()
    {
        foreach (var q in questions) q.tickCross?.Enabled = false;
    }

    public void SetBarColour(Color colour) => backgroundBar?.Color = colour;

    public void SetIcon(Sprite? sprite) => icon?.Sprite = sprite;

    public void SetTickColor(Color colour, int index)
    {
        if (index >= 0 && index < questions.Count) questions[index].tickCross?.Color = colour;
    }

    /// <summary>Fills one circle: its circle and mark shown only when given, its points shown, its effect started with a mark.</summary>
    public void SetTick(Sprite? tickImage, Sprite? circleImage, Color circleColour, string scoreText, int index)
    {
        if (index < 0 || index >= questions.Count) return;
        var q = questions[index];
        if (q.circle is { } circle) (circle.Sprite, circle.Color, circle.Enabled) = (circleImage, circleColour, circleImage is not null);
        if (q.tickCross is { } tick) (tick.Sprite, tick.Enabled) = (tickImage, tickImage is not null);
        if (q.score is { } score)
        {
            score.Text = scoreText;
            score.Object.SetActive(true);
        }
        if (tickImage is not null) q.particleEffect?.SetActive(true);
    }

    public void SetTotalScore(string text)
    {
        totalScore?.Text = text;
        particleEffectScore?.SetActive(true);
    }
}

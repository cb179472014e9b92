using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.Minigames.Play;
using App.Quiz.Answering;
using App.Quiz.Timers;
using Engine.Scenes;

namespace App.Minigames.Statements;

/// <summary>
/// The statement minigame: statements shown one at a time, each as a message or a post, accepted or
/// ignored under a countdown. A right decision shows the correct badge, a wrong one the statement's
/// explanation; after as many statements as a play asks, the play goes to the next screen.
/// </summary>
public partial class Minigame_TCF : Minigame
{
    public Minigame_TCF_MediaPanel[] questionPanels = [];
    public Minigame_TCF_MediaPanel? questionPanel;
    public float countdownTime = 20;
    public CountdownBar? countDown;
    public SceneObject? countdownObject;
    public Overlay? tutorialPanel, explanation;
    public List<string> introLines = [];
    public SceneObject? correctPrefab, correctParent;

    public bool gameover, started;
    public int introLine;
    public MinigameBadge? correct;

    public readonly MinigameTally tally = new(GameKind.Statements);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started) SetUp();
    }

    protected override void OnFirstFrame()
    {
        SetUp();
        started = true;
    }

    /// <summary>The counts at 0, the explanation and every style closed, and the intro's first line.</summary>
    private void SetUp()
    {
        correctPrefab?.SetActive(false);
        correct = null;
        explanation?.Root.SetActive(false);
        (introLine, gameover) = (0, false);
        tally.Start(this);
        countdownObject?.SetActive(false);
        tutorialPanel?.Root.SetActive(false);
        NextTutorial();
        foreach (var style in questionPanels) style.Object.SetActive(false);
    }

    /// <summary>The intro's next line; with none left the intro closes, and the first statement follows it.</summary>
    public void NextTutorial()
    {
        if (introLine < introLines.Count)
        {
            tutorialPanel?.Open(null, CourseText(introLines[introLine]));
            introLine++;
            return;
        }
        tutorialPanel?.Close();
        SetQuestion();
    }

    public void NextTutorialLine() => NextTutorial();

    private static string CourseText(string key) => translate.ConvertCourseString(key) ?? translate.ConvertString(key);

    protected override void OnUpdate()
    {
        if (!gameover && countDown is { } timer && timer.Counting) tally.roundTime += (float)Time.DeltaTime;
    }

    private static Minigame_TCF_Data? Content => Game.data.minigame?.minigame_TCF;
}

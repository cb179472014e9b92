using App.Core;
using App.Core.Content.MinigameData;
using App.Core.Translation;
using App.Minigames.Play;
using App.Quiz.Answering;
using App.Quiz.Timers;
using Engine.Scenes;
using Engine.Ui.Controls;

namespace App.Minigames.EmailSecurity;

/// <summary>
/// The e-mail security minigame: an inbox of e-mails, each reported as spam or replied to under a
/// countdown. A wrong decision, a run-out of time or an opened trap shows the wrong badge and the
/// explanation; a right one the correct badge. After the inbox the play goes to the next screen.
/// </summary>
public partial class Minigame_CyberSecurity : Minigame
{
    public const string WrongTitle = "Wrong", OutOfTimeTitle = "Out Of Time!";

    public float countDownTime = 10;
    public int questionsToAsk = -1;

    public SceneObject? InputGobbler;
    public SceneObject? correctPrefab, correctParent, wrongPrefab, wrongParent;
    public Overlay? explanationBox, tutorialPanel;
    public List<string> introLines = [];
    public CountdownBar? countDown;
    public SceneObject? countDownBar;
    public ScrollRect? scrollRect;

    /// <summary>When set, every page of the play is this one.</summary>
    public Minigame_CyberSecurity_Page? testPage;

    public List<Minigame_CyberSecurity_PageList> questionPagesList = [];
    public List<Minigame_CyberSecurity_Page> questionPages = [];
    public Minigame_CyberSecurity_Page? currentQuestion;
    public int questionsAsked, introLine;
    public bool started;
    public MinigameBadge? correct, wrong;

    public readonly MinigameTally tally = new(GameKind.EmailSecurity);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started) SetUp();
    }

    protected override void OnFirstFrame()
    {
        started = true;
        questionPagesList = [.. Object.GetComponentsInChildren<Minigame_CyberSecurity_PageList>(includeInactive: true)];
        SetUp();
    }

    protected override void OnDisable() => DestroyBadges();

    /// <summary>Every e-mail closed, one inbox chosen, the counts and the shared cursor at their start, input held until the intro is read.</summary>
    private void SetUp()
    {
        explanationBox?.Root.SetActive(false);
        tutorialPanel?.Root.SetActive(false);
        foreach (var page in questionPagesList.SelectMany(list => list.pages))
        {
            page.Close();
            page.Object.SetActive(false);
        }
        questionPages = questionPagesList.Count == 0 ? [] : [.. questionPagesList[AppHost.Random.Range(0, questionPagesList.Count)].pages.Where(HasContent)];
        countDownBar?.SetActive(false);
        (questionsAsked, introLine, currentQuestion) = (0, 0, null);
        tally.Start(this);
        Minigame_data_base.QuestionIndex = 0;
        countDown?.StopCountDown();
        PreventUserInput();
        correctPrefab?.SetActive(false);
        wrongPrefab?.SetActive(false);
        questionsToAsk = GeneralData.debugInfo.debugQuestionMode == GeneralData.DebugQuestionMode.OneQuestion ? 1 : questionPages.Count;
    }

    /// <summary>A page shows the scene's own e-mail or one the course's content holds; a page of an e-mail the course does not have is left out.</summary>
    private static bool HasContent(Minigame_CyberSecurity_Page page) =>
        page.fromJson < 0 || Core.Content.Game.data.minigame?.minigame_CYBER_SECURITY?.GetQuestion(page.fromJson) is not null;

    protected override void OnUpdate()
    {
        if (introLine == 0) NextTutorialLine();
        if (scrollRect is not null) scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition, 0, 1);
        if (currentQuestion is null || countDown is null) return;
        if (countDown.GetCountDownTime() <= 0) countDown.StopCountDown();
        if (countDown.Counting) tally.roundTime += (float)Time.DeltaTime;
    }

    /// <summary>The next intro line; after the last, the first e-mail.</summary>
    public void NextTutorialLine()
    {
        if (introLine < introLines.Count)
        {
            tutorialPanel?.Open(null, CourseText(introLines[introLine]));
            introLine++;
            return;
        }
        if (introLine == 0) introLine++; // no intro at all: straight to the first e-mail
        countDownBar?.SetActive(true);
        QuestionReady();
        tutorialPanel?.Close();
        AllowUserInput();
    }

    /// <summary>A line of the course's own intro, else the app's.</summary>
    private static string CourseText(string key) => translate.ConvertCourseString(key) ?? translate.ConvertString(key);

    public void AllowUserInput() => InputGobbler?.SetActive(false);

    public void PreventUserInput() => InputGobbler?.SetActive(true);

    private void DestroyBadges()
    {
        correct?.Object.Destroy();
        wrong?.Object.Destroy();
        (correct, wrong) = (null, null);
    }
}

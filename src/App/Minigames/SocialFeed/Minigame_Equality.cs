using App.Core;
using App.Core.Content;
using App.Core.Content.MinigameData;
using App.Core.Pictures;
using App.Minigames.Play;
using App.Quiz.Answering;
using App.Quiz.Timers;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;

namespace App.Minigames.SocialFeed;

/// <summary>
/// The social-feed minigame: a feed of made-up posts, each accepted, ignored or reported under a
/// countdown. A right decision scores with the time bonus, a wrong one shows its explanation; once
/// every post of the play has gone, reported ones included, the play goes to the next screen.
/// </summary>
public partial class Minigame_Equality : Minigame
{
    /// <summary>The post templates, by the questions' <c>SocialMediaType</c>.</summary>
    public SceneObject[] socialTabs = [];

    public float countdownTime = 20;
    public CountdownBar? countDown;
    public VerticalLayoutGroup? ZEMB_vLayout;
    public SceneObject? dummyPanel;
    public Overlay? tutorial, explanation;
    public ScrollRect? scrollRect;

    public List<SceneObject> minigamePanels = [];
    public SceneObject? lastPanel;
    public Minigame_MediaPanel? selectedPanel;
    public int questionsToAsk, reportedPosts;
    public bool gameover, started;
    public SpriteNameMapping? defaultImages;

    public readonly MinigameTally tally = new(GameKind.SocialFeed);

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultImages = GetComponent<SpriteNameMapping>();
        countDown?.SetCountDownAmount(countdownTime);
    }

    protected override void OnFirstFrame()
    {
        StartOrEnable();
        started = true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (started) StartOrEnable();
    }

    /// <summary>The play's feed goes with the screen.</summary>
    protected override void OnDisable()
    {
        foreach (var post in minigamePanels) post.Destroy();
        minigamePanels.Clear();
        lastPanel?.Destroy();
        lastPanel = null;
    }

    /// <summary>A play: the counts at 0 and every post of the play laid out in the feed, in the shared order from the cursor, then the intro.</summary>
    public void StartOrEnable()
    {
        explanation?.Root.SetActive(false);
        tutorial?.Root.SetActive(false);
        selectedPanel = null;
        tally.Start(this);
        reportedPosts = 0;
        countDown?.SetCountDownAmount(countdownTime);
        countDown?.StopCountDown();
        gameover = false;
        questionsToAsk = GeneralData.debugInfo.debugQuestionMode switch
        {
            GeneralData.DebugQuestionMode.AllQuestions or GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives => Content?.NumberOfQuestions() ?? 0,
            GeneralData.DebugQuestionMode.Normal => 10,
            GeneralData.DebugQuestionMode.OneQuestion => 1,
            _ => questionsToAsk,
        };
        if (Content is { } content && content.NumberOfQuestions() > 0)
            for (int i = 0; i < questionsToAsk; i++) AddPost(content.GetQuestion(0));
        if (dummyPanel is not null && ZEMB_vLayout is not null)
        {
            lastPanel = dummyPanel.Clone(ZEMB_vLayout.Object);
            lastPanel.SetActive(true);
        }
        foreach (var template in socialTabs) template.SetActive(false);
        scrollRect?.VerticalNormalizedPosition = 1;
        tutorial?.Open(null, Core.Translation.translate.ConvertString("Social feed intro"));
    }

    private void AddPost(Minigame_Equality_Question question)
    {
        if (ZEMB_vLayout is null) return;
        var post = socialTabs[question.SocialMediaType].Clone(ZEMB_vLayout.Object);
        post.SetActive(true);
        lastPanel = post;
        minigamePanels.Add(post);
        var media = post.GetComponent<Minigame_MediaPanel>()!;
        media.SetSpriteLookup(defaultImages);
        media.SetQuestion(question);
        MinigameQuestionsData.Instance?.AdvanceToNextQuestion();
    }

    /// <summary>The intro's button: it closes, the countdown starts and the first post takes the keyboard.</summary>
    public void TutorialDone()
    {
        tutorial?.Close();
        countDown?.StartCountDown();
        FocusFirstPost();
    }

    private void FocusFirstPost()
    {
        if (minigamePanels.FirstOrDefault(p => !p.GetComponent<Minigame_MediaPanel>()!.bPlayingAnim) is not { } post) return;
        if (post.GetComponent<Minigame_MediaPanel>()!.answerButtons.FirstOrDefault() is { } first)
        {
            scrollRect?.BringIntoView(post.Transform);
            EventSystem.Find(Host)?.OfferFocus(first.Object);
        }
    }

    protected override void OnUpdate()
    {
        scrollRect?.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition, 0, 1);
        if (!gameover && countDown is { } timer && timer.Counting) tally.roundTime += (float)Time.DeltaTime;
    }

    private static Minigame_Equality_Data? Content => Game.data.minigame?.minigame_EQUALITY;
}

using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using App.Results.CourseEnd;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Text;

namespace App.Results.Progress;

/// <summary>
/// The course's topics as a list of rows, each with its stars, state, best score and time and a button
/// that starts or replays it; rebuilt at each showing from the best score list. A topic is open to play
/// when it is the first, has been started, or in a custom app follows a passed one.
/// </summary>
public class ProgressItemList : Component
{
    /// <summary>The row template, hidden; copied once per row.</summary>
    public ProgressItem? itemPrefab;

    /// <summary>The scroll view whose content takes the rows.</summary>
    public ScrollRect? scrollRect;

    /// <summary>Shown when the course is passed, and when it is not.</summary>
    public SceneObject? SucessText, FailedText, ButtonSucessText, ButtonFailedText;

    public TextGraphic? titleText;

    /// <summary>While the student is signed out the list gives way to the sign-in.</summary>
    public bool checkSignIn;

    /// <summary>The list is on the course's pass or fail screen: other colours, no play buttons.</summary>
    public bool passFailScreen;

    /// <summary>All topic titles share one size, the largest at which every one of them fits.</summary>
    public bool allowFontMinimize = true;

    /// <summary>The titles' size as the row template has it, the most they take; the smallest they shrink to.</summary>
    public int titleSize, smallestTitleSize;

    /// <summary>The list's size when the titles' size was last settled; none until the list is built.</summary>
    private System.Numerics.Vector2? titlesSizedAt;

    /// <summary>Each row's first text, its topic title.</summary>
    public readonly List<TextGraphic> topicTextList = [];

    /// <summary>The rows, in display order.</summary>
    public readonly List<SceneObject> list = [];

    protected override void OnCreate()
    {
        ClearOldElement();
        itemPrefab?.Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        SetUpForPassFail();
        InitializeList();
        // The keyboard starts on the first topic that can be played.
        if (!passFailScreen && list.Select(r => r.GetComponent<ProgressItem>()?.buttonPlay).FirstOrDefault(b => b is { Object.ActiveSelf: true }) is { } first)
            EventSystem.Find(Host)?.OfferFocus(first.Object);
    }

    protected override void OnUpdate()
    {
        // Settled once the rows are laid out, and again when the window changes their width.
        if (allowFontMinimize && titlesSizedAt != Object.Transform.Rect.Size)
        {
            titlesSizedAt = Object.Transform.Rect.Size;
            FontMinimimize();
        }
        if (!checkSignIn || GeneralData.LoggedIn || GeneralData.Of(Host)?.signInPanel is not { } signIn) return;
        signIn.SetActive(true);
        Object.SetActive(false);
    }

    public void SetUpForPassFail()
    {
        if (SucessText is null || FailedText is null) return;
        bool passed = ComplianceGame.HasPlayerPassedAllTopics();
        SucessText.SetActive(passed);
        FailedText.SetActive(!passed);
        ButtonSucessText?.SetActive(passed);
        ButtonFailedText?.SetActive(!passed);
    }

    /// <summary>One row per valid position of the best score list, in its order.</summary>
    public void InitializeList()
    {
        var parentPanel = Object.GetComponentInParent<Panel_ReplayLevel>(includeInactive: true);
        ClearOldElement();
        list.Clear();
        topicTextList.Clear();
        if (ListTitle() is { } listTitle) titleText?.Text = listTitle;
        var saved = GeneralData.savedData;
        for (int i = 0; i < saved.ScoreEntry_Count(); i++)
        {
            var topicID = saved.ScoreEntry_GetTopicID(i);
            if (!ComplianceGame.IsTopicValid(topicID)) continue;
            bool unlocked = IsOpen(i);
            var name = saved.ScoreEntry_TopicName(i);
            if (InitializeNewItem("Item " + (i + 1), topicID, name, saved.ScoreEntry_Stars(i), saved.ScoreEntry_Score(i), saved.ScoreEntry_Time(i),
                    saved.ScoreEntry_IsPassed(i), unlocked, parentPanel) is not { } row) continue;
            row.Name = name;
            list.Add(row);
            if (row.GetComponentInChildren<TextGraphic>(includeInactive: true) is { } title) topicTextList.Add(title);
        }
        titlesSizedAt = null;
    }

    /// <summary>The list's title by the course's first topic: a branching card deck's title, a word game's replay title; none keeps the screen's.</summary>
    private static string? ListTitle() => Game.data?.quiz?.topic is [var first, ..] ? first switch
    {
        { topicType: (int)QD_Topic.TopicType.cards, cards: { branching.parts.Count: > 0 } cards } => cards.title,
        { topicType: (int)QD_Topic.TopicType.acronym or (int)QD_Topic.TopicType.wordfill } when !string.IsNullOrEmpty(Game.data.quiz.replayTitle) => Game.data.quiz.replayTitle,
        _ => null,
    } : null;

    /// <summary>A card topic's chat is quoted in the list, as the words of the conversation it plays.</summary>
    public static string RowTitle(uint topicID, string topicName) =>
        QuizQuestionsData.GetTopicFromTopicID(topicID) is { cards.conversation.part.Count: > 0 } topic
        && (GeneralData.AppType == Core.Apps.APPTYPE.CARDS || topic.topicType == (int)QD_Topic.TopicType.cards)
            ? "\"" + topicName + "\""
            : topicName;

    /// <summary>Whether the topic at a position of the saved list is open; skipped positions count too.</summary>
    public static bool IsOpen(int index)
    {
        var saved = GeneralData.savedData;
        return index == 0 || saved.ScoreEntry_HasStarted(index) || (GeneralData.IsCustom && saved.ScoreEntry_IsPassed(index - 1));
    }

    public SceneObject? InitializeNewItem(string goName, uint topicID, string topicName, int numStars, int score, float time, bool passed, bool started, Panel_ReplayLevel? parentPanel)
    {
        if (itemPrefab is null || scrollRect?.Content is not { } content) return null;
        var row = itemPrefab.Object.Clone(content.Object);
        row.Name = goName;
        var item = row.GetComponent<ProgressItem>()!;
        item.SetEntryProgress(topicID, RowTitle(topicID, topicName), numStars, score, time, passed, started, passFailScreen);
        item.SetParentPanel(parentPanel);
        row.SetActive(true);
        return row;
    }

    /// <summary>Gives every title the smallest size any of them fits at, from the template's size down.</summary>
    public void FontMinimimize()
    {
        float size = titleSize;
        foreach (var title in topicTextList.OfType<PlainText>())
        {
            (title.BestFit, title.MinSize, title.MaxSize) = (true, smallestTitleSize, (int)size);
            size = Math.Min(size, title.FittedSize);
        }
        foreach (var title in topicTextList.OfType<PlainText>()) (title.BestFit, title.FontSize) = (false, (int)size);
    }

    /// <summary>Every row made before.</summary>
    public void ClearOldElement()
    {
        foreach (var row in list) row.DestroyNow();
    }
}

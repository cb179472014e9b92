using App.Core;
using App.Core.Content;
using App.Core.Translation;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Text;

namespace App.Hub.Carousel;

/// <summary>
/// The course carousel of the FLOW home: one large panel a topic, side by side, of which one is in
/// front; the student steps through them with each panel's previous and next controls, the arrow
/// keys, the scrollbar or a swipe. Panels are made once and refreshed at every showing.
/// </summary>
public partial class Flow : Component
{
    public static Flow? instance { get; set; }

    /// <summary>The panel template a new panel is made from.</summary>
    public SceneObject? flowPanelPrefab;

    /// <summary>The parent of the panels: the content that moves sideways inside the view.</summary>
    public RectTransform? scrollArea;

    /// <summary>The view the panels show through, one at a time.</summary>
    public RectTransform? scrollRect;

    /// <summary>The view's horizontal scrollbar, one step a panel.</summary>
    public Scrollbar? scrollbar;

    /// <summary>Shown while there are no panels.</summary>
    public SceneObject? initialText;

    /// <summary>The swipe hint, shown while there are two panels or more.</summary>
    public SceneObject? scrollText;

    /// <summary>Example panels placed in the design; removed when the carousel is created.</summary>
    public List<FlowPanel> localFlowPanels = [];

    public readonly List<FlowPanel> flowPanels = [];

    /// <summary>The title and message above the carousel, which describe the panel in front.</summary>
    public TextGraphic? topTitleText, topText;

    private int currentIndex = -1;

    public int CurrentIndex => currentIndex;

    /// <summary>The width of one panel: the app screen's width when the carousel was created.</summary>
    public float Width { get; private set; }

    protected override void OnCreate() => Create();

    private void Create()
    {
        if (instance is not null) return;
        instance = this;
        Width = GeneralData.Instance?.rootCanvas?.Size.X is > 0 and var width ? width : AppIdentity.ReferenceResolution.X;
        foreach (var example in localFlowPanels) example.Object.DestroyNow();
        localFlowPanels.Clear();
        currentIndex = -1;
    }

    /// <summary>Adds a panel for every topic of the course that has none, in course order, and refreshes them all.</summary>
    public void UpdateData()
    {
        if (instance is null) Create();
        var topics = Game.data.quiz?.topic ?? [];
        for (int i = 0; i < topics.Count; i++) AddCourse(i);
        UpdateAfterAdd();
    }

    /// <summary>The panel of the topic at the index, made from the template when it has none; a new one comes to the front.</summary>
    public FlowPanel? AddCourse(int topicIndex)
    {
        if (Game.data.quiz?.topic is not { } topics || topicIndex < 0 || topicIndex >= topics.Count || flowPanelPrefab is null || scrollArea is null) return null;
        var topic = topics[topicIndex];
        if (flowPanels.Find(p => p.topic == topic) is { } existing) return existing;
        var copy = flowPanelPrefab.Clone(scrollArea.Object);
        copy.Name = "FlowPanel" + topicIndex;
        var panel = copy.GetComponent<FlowPanel>()!;
        var place = copy.Transform;
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (new(0, 0), new(0, 1), new(0, 0.5f));
        (place.AnchoredPosition, place.SizeDelta) = (new(flowPanels.Count * Width, 0), new(Width, 0));
        copy.SetActive(true);
        panel.Initialise(topic);
        flowPanels.Add(panel);
        currentIndex = flowPanels.Count - 1;
        ScrollTo();
        return panel;
    }

    /// <summary>Refreshes every panel, their controls, the texts above and the content's size, and brings the current panel to the front.</summary>
    public void UpdateAfterAdd()
    {
        for (int i = 0; i < flowPanels.Count; i++)
        {
            var panel = flowPanels[i];
            panel.UpdateData();
            panel.buttonPrevious?.SetActive(i > 0);
            panel.buttonNext?.SetActive(i < flowPanels.Count - 1);
            if (currentIndex == -1) currentIndex = i;
        }
        initialText?.SetActive(flowPanels.Count == 0);
        scrollText?.SetActive(flowPanels.Count >= 2);
        if (flowPanels.Count == 0)
        {
            SetTop(translate.ConvertString("Welcome"), Color.White, translate.ConvertString("Use Flow to follow up"));
            scrollArea?.SizeDelta = new(0, scrollArea.SizeDelta.Y);
            return;
        }
        ShowFrontTexts(flowPanels[Math.Clamp(currentIndex, 0, flowPanels.Count - 1)]);
        scrollArea?.SizeDelta = new(Width * (flowPanels.Count - 1), scrollArea.SizeDelta.Y);
        ScrollTo();
    }

    /// <summary>The panel in front describes itself above the carousel; once every topic is passed, the texts say so instead.</summary>
    private void ShowFrontTexts(FlowPanel front)
    {
        front.SetMessage();
        if (AllPassed) ShowAllCaughtUp();
    }

    private bool AllPassed => flowPanels.TrueForAll(p => p.type == FlowPanel.Type.passed);

    /// <summary>Every topic passed: the texts above say so, whichever panel is in front.</summary>
    private void ShowAllCaughtUp() =>
        SetTop(translate.ConvertString("All caught up"), flowPanels[0].TitleColour(FlowPanel.Type.passed), translate.ConvertString("You have passed all courses"));

    /// <summary>The title above the carousel, in its colour, and the message under it.</summary>
    public void SetTop(string? title, Color titleColour, string? message)
    {
        if (topTitleText is not null)
        {
            if (title is not null) topTitleText.Text = title;
            topTitleText.Color = titleColour;
        }
        if (topText is not null && message is not null) topText.Text = message;
    }
}

using App.Nudges.Library;
using App.Ui.Panels;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui.Controls;
using Engine.Ui.Events;

namespace App.Core.Content;

/// <summary>
/// The document library of nudge apps: a row per assigned nudge course and, below it, a row per topic
/// with a document or a video; topics waiting for review are bookmarked; the list expands or collapses
/// as a whole and can be cut to the bookmarked rows. A document opens in the document panel's viewer,
/// a video in the video panel.
/// </summary>
public partial class QuestionHelp : IntroPanel, ICancelHandler
{
    /// <summary>The course rows in the order they were made.</summary>
    public readonly List<QuestionHelper> courses = [];

    /// <summary>Every row made.</summary>
    public readonly List<QuestionHelper> list = [];

    public ScrollRect? scrollRect;
    public SceneObject? groupBar, topicBar, spacerBar, listView, zoomIn, zoomOut;
    public SceneObject? collapseAllImage, collapseAllText, expandAllImage, expandAllText;
    public SceneObject? showBookmarksImage, showBookmarksText, showAllImage, showAllText;

    /// <summary>True: every course expanded. It keeps its value while the app runs.</summary>
    public bool collapseAll;

    /// <summary>True: every row shown; false: only bookmarked ones. It keeps its value while the app runs.</summary>
    public bool showAll = true;

    /// <summary>Plays a help video: the video panel takes it over (the root scene fills this in).</summary>
    public Action<VideoOverride>? showVideo;

    /// <summary>The row whose document is open, which takes the focus back when it closes.</summary>
    private QuestionHelper? opened;

    public static QuestionHelp? Of(EngineHost host) => HostInstances.Of(host).Find<QuestionHelp>();

    protected override void OnCreate()
    {
        base.OnCreate();
        zoomIn?.SetActive(false);
        zoomOut?.SetActive(false);
    }

    protected override void OnDestroy() => HostInstances.Of(Host).Clear(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        BuildList();
    }

    /// <summary>The number of courses with at least one document or video; the welcome hides its library button without any.</summary>
    public int NumberOfElements()
    {
        BuildList();
        return courses.Count;
    }

    /// <summary>Whether any topic waits for review; the welcome then says so.</summary>
    public bool Review()
    {
        BuildList();
        return courses.Any(c => c.review);
    }

    /// <summary>Escape goes back as the back button does.</summary>
    public void OnCancel(BaseEventData e)
    {
        e.Use();
        Back();
    }

    /// <summary>Back to the screen that opened the library, else to its usual successor.</summary>
    public void Back()
    {
        PanelButtonPressed();
    }
}

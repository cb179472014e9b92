using System.Numerics;
using App.Core;
using App.Core.Pictures;
using App.Downloads.Content;
using App.Downloads.Manager;
using App.Downloads.Progress;
using App.Downloads.Videos;
using App.Quiz.Sequencer;
using App.Results.Branding;
using App.Ui;
using App.Ui.ServerStatus;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Downloads;

/// <summary>
/// The course start's screens over the course's screens (the progress fetch, the content download, then the video update), the server panel that shows its status,
/// progress and failures, and the download manager with its templates; the course opens after it.
/// </summary>
public static class ContentScreens
{
    public static void Build(SceneObject canvas, GeneralData state)
    {
        // The cover stays over the course's screens until the course opens; the panel and the opening step live under it.
        var cover = Cover(canvas, "ContentDownload");
        // Under the server panel, whose card shows the fetch.
        var videos = state.updateVideos = Cover(canvas, "UpdateVideos").AddComponent<UpdateVideos>();
        var progressScreen = new SceneObject("GetProgressFromServer", cover, active: false);
        var screen = new SceneObject("UpdateQuestions", cover, active: false);
        var opening = new SceneObject("ContentReady", cover, active: false).AddComponent<ContentReadyStart>(o => o.cover = cover);

        var server = ServerPanelScreen.Build(canvas, "ServerPanel", light: true);
        var manager = BuildManager(canvas, server);
        opening.waitWhile = () => manager.Object.ActiveSelf;
        // The course opens on the video update screen, which shows the topic videos' fetch and then leads on to the home screen.
        opening.next = videos.Object;
        opening.opened = () => TopicVideoManagerMP4.Instance?.FetchWhatChanged();
        var endOfCourse = canvas.GetComponentInChildren<Branding_GameOver>(includeInactive: true);
        var panel = screen.AddComponent<UpdateQuestions>(u =>
            (u.serverPanel, u.downloadManager, u.nextObject, u.branding_GameOver) = (server, manager, opening.Object, endOfCourse));
        state.updateQuestions = panel;
        var progress = progressScreen.AddComponent<GetProgressFromServer>(p => (p.serverPanel, p.updateQuestions, p.nextPanel) = (server, panel, opening.Object));
        state.Object.AddComponent<OnlineContentStart>(s => s.panel = progress);
        new SceneObject("TopicVideoManager", state.Object).AddComponent<TopicVideoManagerMP4>(m => m.serverPanel = server);
        videos.serverPanel = server;
    }

    /// <summary>A download screen's cover: the product's name on the header colour, under the server panel's card.</summary>
    private static SceneObject Cover(SceneObject canvas, string name)
    {
        var cover = Stretch(canvas, name, active: false);
        Box(cover, Theme.Colors.Header);
        var title = Element(cover, "Title", new Vector2(Theme.DialogWidth, 200), anchor: new Vector2(0.5f, 0.62f));
        PlainLabel(title, "[Compliance Trainer]", Theme.FontSize.Title, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, FontStyle.Bold);
        var subtitle = Element(cover, "Subtitle", new Vector2(Theme.DialogWidth, 120), anchor: new Vector2(0.5f, 0.55f));
        PlainLabel(subtitle, "[Getting your course ready]", Theme.FontSize.Body, Theme.Colors.OnPrimary, TextAnchor.MiddleCenter, wrap: true);
        return cover;
    }

    /// <summary>The manager with its element template, a progress row per download above the server panel's card, and the picture registry.</summary>
    public static DownloadManager BuildManager(SceneObject parent, ServerPanel server)
    {
        var root = Stretch(parent, "DownloadManager");
        var element = new SceneObject("ElementTemplate", root, active: false).AddComponent<DownloadElement>();
        var rows = Element(root, "Rows", new Vector2(Theme.DialogWidth, 0), anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0));
        rows.Transform.AnchoredPosition = new Vector2(0, 480);
        Group<VerticalLayoutGroup>(rows, Theme.Space.Small / 2, new Padding(48, 0, 48, 0));
        rows.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var row = new SceneObject("RowTemplate", root, active: false);
        Group<VerticalLayoutGroup>(row, 4, new Padding(0, 0, 0, 0));
        var fill = ThemedControls.FillBar(row, "Track", 12, Theme.Colors.Primary);
        var text = PlainLabel(new SceneObject("Count", row), "", Theme.FontSize.Caption, Theme.Colors.OnPrimary, TextAnchor.MiddleRight);
        var progress = row.AddComponent<ProgressElement>(p => (p.fill, p.text) = (fill, text));
        new SceneObject("Pictures", root).AddComponent<SpriteNameMapping>();
        return root.AddComponent<DownloadManager>(m =>
            (m.elementPrefab, m.progressPrefab, m.progressElementParent, m.serverPanel) = (element, progress, rows, server));
    }
}

using App.Results.Progress;
using App.Ui;
using Engine.Scenes;
using Engine.Ui.Text;

namespace App.Results.CourseEnd;

/// <summary>Builds the replay screen: a card with the course's topics, each row starting or replaying its topic, and Back.</summary>
public static class ReplayScreen
{
    public static Panel_ReplayLevel Build(SceneObject parent, string name, SceneObject back)
    {
        var templates = new SceneObject(name + "Templates", parent, active: false);
        var (panel, card) = ScreenCard.Build(parent, name);
        var replay = panel.AddComponent<Panel_ReplayLevel>(p => p.NextObjectBack = back);
        var title = CourseEndScreen.Label(card, "Title", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);
        title.Text = "[Replay a topic]";
        CourseEndScreen.Label(card, "Message", Theme.FontSize.Body, Theme.Colors.Muted, FontStyle.Regular).Text = "[Replay message]";
        var list = ProgressListView.Build(card, templates, "Topics", 900, passFailScreen: false);
        list.titleText = title;
        replay.continueButton = ThemedControls.Button(card, "BackButton", "[Back]", primary: false)
            .OnClick(replay, nameof(Panel_ReplayLevel.PanelButtonPressed), p => p.PanelButtonPressed());
        // The keyboard starts on the first row's button, which the list makes as it shows.
        panel.AddComponent<FocusOnShow>(f => f.control = replay.continueButton.Object);
        return replay;
    }
}

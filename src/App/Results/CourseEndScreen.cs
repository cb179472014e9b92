using App.Results.Branding;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results;

/// <summary>Builds the course-end panel: a card with the outcome, what it means, the course's score and a Continue button.</summary>
public static class CourseEndScreen
{
    /// <param name="next">Where the course goes after its end, passed or not.</param>
    public static Panel_Failed Build(SceneObject parent, string name, SceneObject? next, Branding_GameOver? branding)
    {
        var (panel, card) = ScreenCard.Build(parent, name);
        var end = panel.AddComponent<Panel_Failed>(p => (p.NextObjectPassed, p.NextObjectFailed, p.branding_GameOver) = (next, next, branding));
        end.gameOver = Label(card, "Title", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);
        end.resultText = Label(card, "Result", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Regular);
        end.scoreText = Label(card, "Score", Theme.FontSize.Body, Theme.Colors.Muted, FontStyle.Bold);
        var button = ThemedControls.Button(card, "ContinueButton", "[Continue]", primary: true)
            .OnClick(end, nameof(Panel_Failed.PanelButtonPressed), p => p.PanelButtonPressed());
        panel.AddComponent<FocusOnShow>(f => f.control = button.Object);
        return end;
    }

    private static PlainText Label(SceneObject card, string name, int size, Color color, FontStyle style) =>
        PlainLabel(new SceneObject(name, card), "", size, color, TextAnchor.MiddleCenter, style, wrap: true);
}

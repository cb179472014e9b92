using App.Results.Branding;
using App.Results.Progress;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Results.CourseEnd;

/// <summary>
/// Builds the course's end: the course-end panel (the outcome, what it means, the course's score, the
/// topics and a Continue button) and the passed panel it leads to after a pass, both over the course's screens.
/// </summary>
public static class CourseEndScreen
{
    public const float ListHeight = 640;

    /// <param name="home">Where the course goes after its end: through the passed panel after a pass, at once after a failure.</param>
    public static Panel_Failed Build(SceneObject parent, string name, SceneObject home, Branding_GameOver? branding)
    {
        var templates = new SceneObject(name + "Templates", parent, active: false);
        var passed = BuildPassed(parent, name + "Passed", home, templates);
        var (panel, card) = ScreenCard.Build(parent, name);
        var end = panel.AddComponent<Panel_Failed>(p => (p.NextObjectPassed, p.NextObjectFailed, p.NextObjectFailedNinja, p.BrandingPanel) = (passed.Object, home, home, branding));
        end.gameOver = Label(card, "Title", Theme.FontSize.Title, Theme.Colors.Ink, FontStyle.Bold);
        end.gameOverNinja = Label(card, "NinjaTitle", Theme.FontSize.Title, Theme.Colors.Wrong, FontStyle.Bold);
        end.resultText = Label(card, "Result", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Regular);
        end.scoreText = Label(card, "Score", Theme.FontSize.Body, Theme.Colors.Muted, FontStyle.Bold);
        end.list = ProgressListView.Build(card, templates, "Topics", ListHeight, passFailScreen: true).Object;
        var button = ThemedControls.Button(card, "ContinueButton", "[Continue]", primary: true)
            .OnClick(end, nameof(Panel_Failed.PanelButtonPressed), p => p.PanelButtonPressed()).PressedBySoakTest();
        end.hubButton = ThemedControls.Button(card, "HubButton", "[Exit to hub]", primary: false)
            .OnClick(end, nameof(Panel_Failed.CustomDone), p => p.CustomDone()).Object;
        panel.AddComponent<FocusOnShow>(f => f.control = button.Object);
        return end;
    }

    /// <summary>The passed panel: the congratulation, the topics with their stars, and Continue home.</summary>
    private static Panel_Passed BuildPassed(SceneObject parent, string name, SceneObject home, SceneObject templates)
    {
        var (panel, card) = ScreenCard.Build(parent, name);
        var passed = panel.AddComponent<Panel_Passed>(p => p.nextObject = home);
        Label(card, "Title", Theme.FontSize.Title, Theme.Colors.Correct, FontStyle.Bold).Text = "[Course passed title]";
        Label(card, "Message", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Regular).Text = "[Course passed message]";
        ProgressListView.Build(card, templates, "Topics", ListHeight, passFailScreen: true);
        var button = ThemedControls.Button(card, "ContinueButton", "[Continue]", primary: true)
            .OnClick(passed, nameof(Panel_Passed.PanelButtonPressed), p => p.PanelButtonPressed()).PressedBySoakTest();
        panel.AddComponent<FocusOnShow>(f => f.control = button.Object);
        return passed;
    }

    internal static PlainText Label(SceneObject card, string name, int size, Color color, FontStyle style) =>
        PlainLabel(new SceneObject(name, card), "", size, color, TextAnchor.MiddleCenter, style, wrap: true);
}

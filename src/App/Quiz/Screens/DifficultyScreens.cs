using App.Quiz.Intros;
using App.Ui;
using App.Ui.Fonts;
using App.Ui.Panels;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Quiz.Screens;

/// <summary>
/// Builds the choice between normal and ninja play and the screen that tells what ninja play is: normal
/// play goes on to the home screen, ninja play through that screen, whose Back returns to the choice.
/// Nothing has been played yet, so the header shows no score over them.
/// </summary>
public static class DifficultyScreens
{
    /// <returns>The choice screen, which the video update screen shows to a new student of a core course.</returns>
    public static difficultyLevelPanel Build(SceneObject parent, SceneObject home)
    {
        var (choicePanel, choiceCard) = RoundEndScreen.PanelWithCard(parent, "DifficultyLevel");
        Title(choiceCard, "[How would you like to play?]");
        var description = Line(choiceCard, "[Normal play is the course as it comes. Ninja play is for students who already know the subject.]");
        var choice = choicePanel.AddComponent<difficultyLevelPanel>(d => (d.panelDescription, d.showScore) = (description, false));
        var normal = ThemedControls.Button(choiceCard, "NormalButton", "[Normal]", primary: true)
            .OnClick(choice, nameof(difficultyLevelPanel.OnClick_Normal), d => d.OnClick_Normal())
            .OnClick(choice, nameof(IntroPanel.NeutralSound), d => d.NeutralSound());
        ThemedControls.Button(choiceCard, "NinjaButton", "[Ninja]", primary: false)
            .OnClick(choice, nameof(difficultyLevelPanel.OnClick_Ninja), d => d.OnClick_Ninja())
            .OnClick(choice, nameof(IntroPanel.NeutralSound), d => d.NeutralSound());
        choicePanel.AddComponent<FocusOnShow>(f => f.control = normal.Object);
        SizeFontGroup.ForButtonLabels(choiceCard, FontSizer.ButtonLabels);

        var (ninjaPanel, ninjaCard) = RoundEndScreen.PanelWithCard(parent, "NinjaInfo");
        Title(ninjaCard, "[Ninja play]");
        Line(ninjaCard, "[In ninja play your results count towards a ninja pass of the course. Ready?]");
        var ninja = ninjaPanel.AddComponent<NinjaPanel>(n => (n.skillLevel, n.nextPanelNinja, n.showScore) = (choicePanel, home, false));
        var go = ThemedControls.Button(ninjaCard, "ContinueButton", "[Continue]", primary: true)
            .OnClick(ninja, nameof(NinjaPanel.OnClickContinue), n => n.OnClickContinue())
            .OnClick(ninja, nameof(IntroPanel.NeutralSound), n => n.NeutralSound());
        ThemedControls.Button(ninjaCard, "BackButton", "[Back]", primary: false)
            .OnClick(ninja, nameof(NinjaPanel.OnClickBack), n => n.OnClickBack())
            .OnClick(ninja, nameof(IntroPanel.NeutralSound), n => n.NeutralSound());
        ninjaPanel.AddComponent<FocusOnShow>(f => f.control = go.Object);

        (choice.nextPanelNormal, choice.nextPanelNinja) = (home, ninjaPanel);
        return choice;
    }

    private static void Title(SceneObject card, string text) =>
        PlainLabel(new SceneObject("Title", card), text, Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);

    private static PlainText Line(SceneObject card, string text) =>
        PlainLabel(new SceneObject("Description", card), text, Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleCenter, wrap: true);
}

/*
 * Adds to the viewer's catalogue a round intro, a pair of countdown bars with a score, and the
 * server panel in two variants. The scenes go through SharedDialogScenes.WithRoot, which works in
 * two steps: the outer lambda builds extra objects while the root scene is set up, and the action
 * it returns fills in data and shows things at the first frame. Objects made in the first step are
 * captured by the second. The actions also set static app state, such as the login flag and the
 * scores.
 */
using System.Numerics;
using App.Core;
using App.Core.Translation;
using App.Quiz.Intros;
using App.Quiz.Scoring;
using App.Quiz.Timers;
using App.Ui;
using App.Ui.Header;
using App.Ui.ServerStatus;
using Engine.Scenes;
using Engine.Ui.Layout;
using static Engine.Ui.UiElements;

namespace SceneViewer.AppScreens;

/// <summary>The app's root scene with a quiz screen or the question timers on show in place of the start of the flow.</summary>
public static class QuizScreenScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("RoundIntro", scene => SharedDialogScenes.WithRoot(scene, dialogs => () =>
        {
            var screens = HideScreens(dialogs);
            var intro = screens.Find("Round3Intro")!;
            // The intro was switched off with the other screens just above, so the search has to
            // include inactive objects. The figures are set before the intro is shown.
            intro.GetComponentInChildren<round1stats>(includeInactive: true)!.SetStats(2, 1, 1, 340, 0);
            intro.SetActive(true);
        }));
        catalog.Register("Countdowns", scene => SharedDialogScenes.WithRoot(scene, dialogs =>
        {
            // A screen of its own over the flow, under the dialogs.
            var canvas = dialogs.Parent!;
            var screen = Stretch(canvas, "TimersScreen");
            // Taking the index the dialogs hold places this screen just before them among the
            // canvas's children.
            screen.SetSiblingIndex(dialogs.SiblingIndex);
            Box(screen, Theme.Colors.Background);
            var card = Element(screen, "Card", new Vector2(Theme.DialogWidth, 0));
            Box(card, Theme.Colors.Surface, Theme.Radius.Card);
            Group<VerticalLayoutGroup>(card, Theme.Space.Large, new Padding(56, 64, 56, 56));
            // The card is created with height 0; the fitter gives it the height its bars, spacing
            // and padding add up to.
            card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
            var bonus = TimerElements.Bar(card, "BonusBar", score: 1);
            var seconds = TimerElements.Bar(card, "SecondsBar", score: 0);
            var total = TimerElements.Score(card, "Score");
            return () =>
            {
                // Scores are initialised before the 1250 points are added at the end of this
                // action.
                ScoreSystem.InitialiseScores();
                PanelHeader.SetScoreActive(true); // the display draws only while the score system is on
                foreach (var bar in new[] { bonus, seconds })
                {
                    bar.SetCountDownAmount(20);
                    bar.StartCountDown();
                }
                total.AddToScore(1250, 0.5f);
            };
        }));
    }

    /// <summary>The full server panel over the screens with a status line and progress, or with its error dialog open as well.</summary>
    public static void RegisterServerPanel(SceneCatalog catalog)
    {
        // The loop variable is new in each pass, so each registered lambda keeps its own value of
        // withError although it runs later.
        foreach (var withError in new[] { false, true })
            catalog.Register(withError ? "ServerPanelError" : "ServerPanel", scene => SharedDialogScenes.WithRoot(scene, dialogs =>
            {
                var panel = ServerPanelScreen.Build(dialogs, "ServerPanel", light: false);
                return () =>
                {
                    GeneralData.LoggedIn = true;
                    panel.Message(translate.ConvertString("Getting latest questions"), true);
                    panel.progress!.SetActive(true);
                    // Fill and text are set independently: 6 of 10 is 0.6, so change both
                    // together.
                    panel.progressBar!.FillAmount = 0.6f;
                    panel.progressText!.Text = "6 / 10";
                    if (withError)
                        panel.errorScreen!.SetupDialogue(translate.errorOops + translate.ConvertString("Data not found"), _ => { }, translate.ConvertString("Cancel"), null, null);
                };
            }));
    }

    /// <summary>
    /// Switches off the children of Screens but not Screens itself, so a caller can turn a single
    /// one back on and have it show. Returns the container for that lookup.
    /// </summary>
    private static SceneObject HideScreens(SceneObject dialogs)
    {
        var screens = dialogs.Parent!.Find("Screens")!;
        foreach (var screen in screens.Children) screen.SetActive(false);
        return screens;
    }
}

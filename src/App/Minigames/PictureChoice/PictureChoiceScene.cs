using System.Numerics;
using App.Core.Pictures;
using App.Minigames.Play;
using App.Minigames.Widgets;
using App.Quiz.Timers;
using App.Ui;
using App.Ui.Motion;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.PictureChoice;

/// <summary>
/// A picture-choice game's screen: its prompt, the countdown with the points still on offer, the four
/// pictures two by two (a press or Return picks one), the game's score, and the explanation and
/// summary boxes. The scene that places it gives the game its questions and pictures.
/// </summary>
public static class PictureChoiceScene
{
    private const float Cell = 470;

    /// <summary>The most points a question can earn: a pick at once.</summary>
    public const int MostPoints = 100;

    public static T Build<T>(SceneObject parent, string prompt, List<StringImagePair> pictureTable, Action<T> setUp) where T : PictureChoiceGame, new()
    {
        var panel = Stretch(parent, typeof(T).Name);
        var table = panel.AddComponent<MinigameIcons>(m => m.iconMapping = pictureTable);
        var game = panel.AddComponent<T>(g => g.pictureTable = table);
        setUp(game);
        // Below the title of the page it is placed on.
        var column = MinigameSceneParts.Column(panel, 260);
        Group<VerticalLayoutGroup>(column, Theme.Space.Medium, new Padding(0, 0, 0, 0)).ChildForceExpandHeight = false;

        var top = MinigameSceneParts.Row(column, "Top", Theme.Space.Medium, new Padding(0, 0, 0, 0));
        var ask = MinigameSceneParts.Text(top, "Prompt", Theme.FontSize.Body, Theme.Colors.Ink, FontStyle.Bold);
        ask.Text = prompt;
        Prefer(ask.Object, flexibleWidth: 1);
        game.scoreText = MinigameSceneParts.Text(top, "Score", Theme.FontSize.Body, Theme.Colors.Header, FontStyle.Bold, TextAnchor.UpperRight);
        Prefer(game.scoreText.Object, width: 260);
        game.countDown = Countdown(column);
        game.pictureHolder = Pictures(column, game);

        game.InputGobbler = MinigameSceneParts.Blocker(panel, "InputGobbler");
        game.explanationBox = MinigameSceneParts.Card(panel, "ExplanationBox", "Got it", titled: true);
        game.explanationBox.Button.OnClick(game, nameof(PictureChoiceGame.GotIt), g => g.GotIt());
        (game.explanationTitle, game.explanationText) = (game.explanationBox.Title, game.explanationBox.Text);
        game.summaryBox = MinigameSceneParts.Card(panel, "SummaryBox", "Play again", titled: false);
        game.summaryBox.Button.OnClick(game, nameof(PictureChoiceGame.InitialSetup), g => g.InitialSetup());
        game.summaryText = game.summaryBox.Text;
        return game;
    }

    /// <summary>A bar that empties as the time goes, with the points a pick would still earn.</summary>
    private static CountdownNumberTimer Countdown(SceneObject column)
    {
        var o = new SceneObject("Countdown", column);
        Group<VerticalLayoutGroup>(o, Theme.Space.Small / 2, new Padding(0, 0, 0, 0));
        var text = PlainLabel(new SceneObject("Points", o), "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleRight, FontStyle.Bold);
        var fill = ThemedControls.FillBar(o, "Track", 36, Theme.Colors.Correct);
        return o.AddComponent<CountdownNumberTimer>(c => (c.image, c.timeText, c.score) = (fill, text, MostPoints));
    }

    /// <summary>The picture area: four picture buttons two by two, which opens with each question and closes after it.</summary>
    private static EMOpenCloseMotion Pictures(SceneObject column, PictureChoiceGame game)
    {
        var area = new SceneObject("Pictures", column);
        area.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing) = (new Vector2(Cell, Cell), new Vector2(Theme.Space.Medium, Theme.Space.Medium)));
        Prefer(area, height: 2 * Cell + Theme.Space.Medium);
        for (int slot = 0; slot < 4; slot++)
        {
            var cell = new SceneObject("Picture" + (slot + 1), area);
            var frame = Box(cell, Theme.Colors.Surface, Theme.Radius.Card);
            int pick = slot;
            cell.AddComponent<Button>(b => b.TargetGraphic = frame).OnClick(game, nameof(PictureChoiceGame.PictureSelect), g => g.PictureSelect(pick));
            var picture = Stretch(cell, "Image", inset: 24).AddComponent<Image>(i => (i.Color, i.PreserveAspect, i.RaycastTarget) = (Color.White, true, false));
            game.pictures.Add(picture);
        }
        var motion = area.AddComponent<EMOpenCloseMotion>(m =>
        {
            m.OpenAtStart = false;
            m.openProp.Scale(new Vector3(0.92f, 0.92f, 1), 0.25f, EMEasing.EaseType.CubicOut).Alpha(0, 0.25f);
            m.closeProp.Alpha(0, 0.25f);
        });
        motion.onCloseEnd.AddListener(_ => game.NextQuestion());
        return motion;
    }
}

/*
 * Builds the screen that follows a card chat, wholly in code. Build takes a panel and its card
 * from ScreenCard, puts a Minigame_Cards_Results on the panel, and fills that component's fields
 * with the objects it makes. Group and Line add the captioned rows to the card, while Face paints
 * the faces into a holder apart from it. Nothing is counted here: the labels start at "0" and the
 * grids empty, and the returned component holds what is needed to fill them.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.CardTopic;

/// <summary>Builds the chat's results: a grid of happy faces for the right replies, one of unhappy faces for the others, the points and Continue.</summary>
public static class CardResultsScreen
{
    /// <summary>
    /// The grid's height takes two rows of faces: 96 + 12 of spacing + 96 is 204, within 232, while
    /// a third row would need 312. Face paints its pictures at 96 too, so the two sizes belong
    /// together.
    /// </summary>
    private const float Cell = 96, GridHeight = 232;

    public static Minigame_Cards_Results Build(SceneObject parent, string name)
    {
        var (panel, card) = ScreenCard.Build(parent, name);
        PlainLabel(new SceneObject("Title", card), "[Chat complete]", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);
        var results = panel.AddComponent<Minigame_Cards_Results>();
        // The holder is inactive, so the faces under it don't show where they stand; the results
        // component reaches them through its two arrays.
        var faces = new SceneObject("Faces", panel, active: false);
        results.correctSmiley = [Face(faces, "Happy0", Theme.Colors.Correct, happy: true), Face(faces, "Happy1", new Color(0.05f, 0.55f, 0.58f), happy: true), Face(faces, "Happy2", Theme.Colors.Primary, happy: true)];
        results.incorrectSmiley = [Face(faces, "Unhappy0", Theme.Colors.Wrong, happy: false), Face(faces, "Unhappy1", Theme.Colors.OutOfTime, happy: false)];
        (results.correctTotal, results.gridCorrect) = Group(card, "Right", "[Right replies]", Theme.Colors.Correct);
        (results.incorrectTotal, results.gridIncorrect) = Group(card, "Wrong", "[Other replies]", Theme.Colors.Wrong);
        results.totalScore = Line(card, "Points", "[Points]", Theme.Colors.Primary);
        var continueButton = ThemedControls.Button(card, "ContinueButton", "[Continue]", primary: true)
            .OnClick(results, nameof(Minigame_Cards_Results.NextPanel), r => r.NextPanel()).PressedBySoakTest();
        results.continueButton = continueButton.Object;
        return results;
    }

    /// <summary>A caption with its count, and under it the grid its faces go into.</summary>
    private static (TextGraphic Count, GridLayoutGroup Grid) Group(SceneObject card, string name, string caption, Color colour)
    {
        var count = Line(card, name + "Count", caption, colour);
        var grid = new SceneObject(name + "Faces", card);
        Prefer(grid, height: GridHeight);
        return (count, grid.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing) = (new Vector2(Cell, Cell), new Vector2(12, 12))));
    }

    private static PlainText Line(SceneObject card, string name, string caption, Color colour)
    {
        // Caption and value both stretch over the whole row and are kept apart only by their
        // alignment, so a long caption would run into the number. The value's label is returned,
        // as the caption never changes.
        var row = new SceneObject(name, card);
        Prefer(row, height: 64);
        PlainLabel(Stretch(row, "Caption"), caption, Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        return PlainLabel(Stretch(row, "Value"), "0", Theme.FontSize.Title, colour, TextAnchor.MiddleRight, FontStyle.Bold);
    }

    /// <summary>A face on a disc of its colour: smiling, or with its mouth turned down.</summary>
    private static SceneObject Face(SceneObject holder, string name, Color disc, bool happy)
    {
        var o = new SceneObject(name, holder);
        var picture = PaintedPictures.Paint("Smiley " + name, 96, p =>
        {
            p.Circle(new Vector2(0.5f), 0.48f, disc);
            p.Circle(new Vector2(0.36f, 0.4f), 0.06f, Color.White);
            p.Circle(new Vector2(0.64f, 0.4f), 0.06f, Color.White);
            // Positions are fractions of the picture, with y growing downwards. The smile passes
            // through 90 degrees, its lowest point at 0.52 + 0.2 = 0.72; the other mouth passes
            // through 270, its highest point at 0.8 - 0.18 = 0.62, so its ends hang down.
            if (happy) p.Arc(new Vector2(0.5f, 0.52f), 0.2f, 20, 160, 0.07f, Color.White);
            else p.Arc(new Vector2(0.5f, 0.8f), 0.18f, 205, 335, 0.07f, Color.White);
        });
        Stretch(o, "Picture").AddComponent<Image>(i => (i.Sprite, i.PreserveAspect) = (picture, true));
        o.AddComponent<FaceBob>();
        return o;
    }
}

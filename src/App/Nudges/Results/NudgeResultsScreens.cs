/*
 * Lays out the two result cards and hands their texts, grids and Continue button to the component
 * that runs each one, NudgeResults or NudgeWeeklyResults. No result is filled in here: those
 * components write the dates and figures once they are shown, and hold Continue back until their
 * bookkeeping is done. Both cards share the small helpers below; the day's card adds smiley grids
 * and the hidden templates its smileys are cloned from.
 */
using System.Numerics;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Nudges.Results;

/// <summary>Builds the day results and the weekly results: a card with the date, the right and wrong answers (the day's as smileys), the points and Continue.</summary>
public static class NudgeResultsScreens
{
    /// <summary>
    /// The largest size of a smiley: NudgeResults takes it from the right answers' grid and may
    /// shrink both grids when one holds more than 14.
    /// </summary>
    private const float SmileyCell = 88;

    public static NudgeResults BuildDay(SceneObject parent)
    {
        var (panel, card) = ScreenCard.Build(parent, "NudgeResults");
        Title(card, "[Today's results]");
        var date = Line(card, "Date", Theme.Colors.Muted);
        // NudgeResults.OnCreate reads the largest cell size from gridCorrect, so the grid must be
        // assigned before that runs.
        var results = panel.AddComponent<NudgeResults>(r => r.date = date);
        (results.correctTotal, results.gridCorrect) = Tally(card, "Correct", "[Right answers]", Theme.Colors.Correct);
        (results.incorrectTotal, results.gridIncorrect) = Tally(card, "Incorrect", "[Wrong answers]", Theme.Colors.Wrong);
        results.totalScore = Figure(card, "Points", "[Points]", Theme.Colors.Primary);
        var templates = Stretch(panel, "Smileys", active: false);
        // One template for each colour in NudgeSmileys, three right and two wrong; a template's
        // index picks the face painted on it, and each smiley clones one at random.
        results.correctSmiley = [.. Enumerable.Range(0, NudgeSmileys.RightCount).Select(i => Template(templates, "Right" + i))];
        results.incorrectSmiley = [.. Enumerable.Range(0, NudgeSmileys.WrongCount).Select(i => Template(templates, "Wrong" + i))];
        results.continueButton = ThemedControls.Button(card, "ContinueButton", "[Continue]", primary: true)
            .OnClick(results, nameof(NudgeResults.NextPanel), r => r.NextPanel()).PressedBySoakTest().Object;
        // Continue is hidden as the panel is enabled, so NudgeResults offers it the focus itself
        // after the last smiley.
        panel.AddComponent<FocusOnShow>(f => f.control = results.continueButton);
        return results;
    }

    public static NudgeWeeklyResults BuildWeek(SceneObject parent)
    {
        var (panel, card) = ScreenCard.Build(parent, "NudgeWeeklyResults");
        Title(card, "[This week's results]");
        var date = Line(card, "Date", Theme.Colors.Muted);
        var results = panel.AddComponent<NudgeWeeklyResults>(r => r.date = date);
        results.correctTotal = Figure(card, "Correct", "[Right answers]", Theme.Colors.Correct);
        results.incorrectTotal = Figure(card, "Incorrect", "[Wrong answers]", Theme.Colors.Wrong);
        results.totalScore = Figure(card, "Points", "[Points]", Theme.Colors.Primary);
        // Unlike the day's, this Continue stays visible but cannot be pressed until the panels are
        // open and the week table has been reset.
        results.continueButton = ThemedControls.Button(card, "ContinueButton", "[Continue]", primary: true)
            .OnClick(results, nameof(NudgeWeeklyResults.NextPanel), r => r.NextPanel()).PressedBySoakTest().Object;
        panel.AddComponent<FocusOnShow>(f => f.control = results.continueButton);
        return results;
    }

    private static void Title(SceneObject card, string key) =>
        PlainLabel(new SceneObject("Title", card), key, Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: true);

    private static PlainText Line(SceneObject card, string name, Color color) =>
        PlainLabel(new SceneObject(name, card), "", Theme.FontSize.Caption, color, TextAnchor.MiddleCenter, wrap: true);

    /// <summary>A label with its figure on one line.</summary>
    private static PlainText Figure(SceneObject card, string name, string key, Color color)
    {
        var row = new SceneObject(name, card);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(0, 0, 0, 0));
        Prefer(row, height: 64, flexibleWidth: 1);
        PlainLabel(new SceneObject("Label", row), key, Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        return PlainLabel(new SceneObject("Count", row), "0", Theme.FontSize.Title, color, TextAnchor.MiddleRight, FontStyle.Bold);
    }

    /// <summary>A figure over a grid of smileys.</summary>
    private static (PlainText, GridLayoutGroup) Tally(SceneObject card, string name, string key, Color color)
    {
        var count = Figure(card, name, key, color);
        var holder = new SceneObject(name + "Smileys", card);
        // Room for two rows of full-size cells and the gap between them. With 20 smileys FitCells
        // divides the grid's height by 20 / 3 = 6, so a cell is at most a sixth of it.
        Prefer(holder, height: 2 * SmileyCell + Theme.Space.Small, flexibleWidth: 1);
        var grid = holder.AddComponent<GridLayoutGroup>(g =>
        {
            (g.CellSize, g.Spacing) = (new Vector2(SmileyCell, SmileyCell), new Vector2(Theme.Space.Small, Theme.Space.Small));
            g.ChildAlignment = TextAnchor.UpperCenter;
        });
        return (count, grid);
    }

    private static SceneObject Template(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent);
        // The sprite stays null until NudgeSmileys.PaintOnce, which skips images that have one; a
        // sprite set here would keep the face from being painted.
        o.AddComponent<Image>(i => i.PreserveAspect = true);
        return o;
    }
}

/*
 * Stacks fixed bands from the top of a list screen (title, inspected day, tools) and starts the
 * scrolling day list below them. The text fields, the list and a template row go to a NudgeDebug
 * component, which receives the button presses; this class keeps no state. The recorder has to
 * exist before the error dialog and the tools, because their click handlers are bound to it, so
 * its last two fields are filled in afterwards.
 */
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Nudges.Recorder;

/// <summary>
/// Builds the nudge recorder's panel: the day inspected last, the stepping and export buttons, the day
/// list on a dark ground (a day above three full rounds in red) and Exit. A developer's tool: its
/// labels are plain English, not translated.
/// </summary>
public static class NudgeScheduleScreen
{
    /// <summary>
    /// Each band starts where the heights before it end: the day at 110, the tools at 440, the list
    /// at 740. The tools' 300 hold three rows of buttons, 3 * 88 + 2 * 12 = 288, so a fourth row
    /// needs a larger ToolsHeight.
    /// </summary>
    private const float TitleHeight = 110, DayHeight = 330, ToolsHeight = 300, RowHeight = 72;

    public static NudgeDebug Build(SceneObject parent, string name)
    {
        var (panel, body) = ListScreen.Build(parent, name);
        PlainLabel(ListScreen.Band(body, "Title", 0, TitleHeight), "Nudge schedule", Theme.FontSize.Title, Theme.Colors.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        var day = ListScreen.Band(body, "Day", TitleHeight, DayHeight);
        Group<VerticalLayoutGroup>(day, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var dayText = PlainLabel(new SceneObject("DayText", day), "", Theme.FontSize.Body, Theme.Colors.Primary, TextAnchor.MiddleLeft, FontStyle.Bold);
        var roundsPanel = new SceneObject("CurrentRound", day);
        Prefer(roundsPanel, flexibleHeight: 1, flexibleWidth: 1);
        Box(roundsPanel, Theme.Colors.Ink, Theme.Radius.Button);
        var currentRound = RichLabel(Stretch(roundsPanel, "Text", 16), "", Theme.FontSize.Caption, Color.White, TextAnchor.UpperLeft);

        var tools = ListScreen.Band(body, "Tools", TitleHeight + DayHeight, ToolsHeight);
        // Four cells and their three gaps take DialogWidth - 12, so the twelve tools fall into
        // three rows of four in a band of about that width.
        tools.AddComponent<GridLayoutGroup>(g => (g.CellSize, g.Spacing) = (new System.Numerics.Vector2(Theme.DialogWidth / 4 - 12, 88), new System.Numerics.Vector2(12, 12)));
        var scroll = ListScreen.List(body, TitleHeight + DayHeight + ToolsHeight);
        scroll.Viewport!.Object.GetComponent<Image>()!.Color = Theme.Colors.Ink;
        var templates = new SceneObject("Templates", body, active: false);
        var recorder = panel.AddComponent<NudgeDebug>(d =>
        {
            (d.dayText, d.currentRoundText, d.scrollRect, d.scrollRectSub) = (dayText, currentRound, scroll, scroll.Content!.Object);
            d.roundText = Row(templates);
        });
        var error = ThemedControls.Dialog(panel, "FileError", "Export failed");
        error.PressedByEscape(error.AddButton("OkButton", "OK", primary: true).OnClick(recorder, nameof(NudgeDebug.CloseFileError), r => r.CloseFileError()));
        recorder.fileError = error;
        Tool(tools, "DayMinus", "Day -", recorder, r => r.DayMinus());
        Tool(tools, "DayPlus", "Day +", recorder, r => r.DayPlus());
        Tool(tools, "WeekMinus", "Week -", recorder, r => r.WeekMinus());
        Tool(tools, "WeekPlus", "Week +", recorder, r => r.WeekPlus());
        Tool(tools, "CourseMinus", "Course -", recorder, r => r.AddCourseMinus());
        Tool(tools, "CoursePlus", "Course +", recorder, r => r.AddCoursePlus());
        Tool(tools, "QuestionLimit", "Limit", recorder, r => r.OnClickQuestionLimit());
        Tool(tools, "OneYear", "Two years", recorder, r => r.OneYear());
        Tool(tools, "AddYear", "Runs", recorder, r => r.AddYear());
        Tool(tools, "Export", "Export", recorder, r => r.OnClickExportJSON());
        Tool(tools, "AutoSave", "Auto save", recorder, r => r.AutoSave());
        var remaining = Tool(tools, "ShowRemaining", "Show Remaining", recorder, r => r.OnClickShowRemaining());
        recorder.showRemainingButtonText = remaining.Object.GetComponentInChildren<TextGraphic>();
        ThemedControls.Button(ListScreen.Foot(body), "ExitButton", "Exit", primary: true).OnClick(recorder, nameof(NudgeDebug.ExitButtonPressed), r => r.ExitButtonPressed());
        // Children follow the order of the Tool calls, so index 1 is "Day +"; a tool put before it
        // would move the first focus.
        panel.AddComponent<FocusOnShow>(f => f.control = tools.Children[1]);
        return recorder;
    }

    /// <summary>
    /// The name serves both as the object's name and as the name given to OnClick. It need not
    /// match the method called, as with CourseMinus and AddCourseMinus.
    /// </summary>
    private static Button Tool(SceneObject tools, string name, string label, NudgeDebug recorder, Action<NudgeDebug> call) =>
        ThemedControls.Button(tools, name, label, primary: false, Theme.CompactTarget).OnClick(recorder, name, call);

    /// <summary>A day of the list: its label, pressed to inspect the day.</summary>
    private static SceneObject Row(SceneObject parent)
    {
        // NudgeDebugButton reads its day from the object's name, and "Row" would open day 0, so a
        // row shown in the list needs its day number as its name.
        var row = new SceneObject("Row", parent);
        Prefer(row, height: RowHeight, flexibleWidth: 1);
        var background = Box(row, Theme.Colors.Ink);
        PlainLabel(Stretch(row, "Text", 12), "", Theme.FontSize.Caption, Color.White, TextAnchor.MiddleLeft);
        var button = row.AddComponent<NudgeDebugButton>();
        // The panel is read at the press, not here: while the row's panel is unset, a press does
        // nothing.
        row.AddComponent<Button>(b => b.TargetGraphic = background).OnClick(button, nameof(NudgeDebugButton.OnClickRound), b => b.OnClickRound(b.panel));
        return row;
    }
}

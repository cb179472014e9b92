/*
 * Assembles the debug dialogs as scene objects in code and hands each control to the component
 * that reads and writes it; the builders keep no state of their own. Build makes the menu first,
 * then the second panel and the information dialog under the same parent, and links both to the
 * menu. Corner needs the menu that Build returns, so Build has to run first. The small helpers at
 * the end give all three dialogs the same rows, switches and captions, while stored values are
 * loaded and saved by the components, not here.
 */
using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.DevTools;

/// <summary>
/// Builds the developer tools' screens: the debug menu with its second panel and information dialog,
/// modal dialogs in the dialogs layer, and the small debug button that a screen carries in its
/// bottom-left corner. The texts are the developers' and are not translated.
/// </summary>
public static class DebugScreens
{
    /// <summary>
    /// Shared by the switches and the question mode rows; rows with a number box take the height of
    /// the themed field instead.
    /// </summary>
    public const float RowHeight = 72;

    /// <summary>The question modes to choose from, by their values.</summary>
    public static readonly string[] QuestionModes = ["Normal", "One question", "All questions", "All and alternatives"];

    public static DebugMenu Build(SceneObject dialogs)
    {
        var dialog = ThemedControls.Dialog(dialogs, "DebugMenu", "Debug menu");
        dialog.Message.Text = "Switches of play; they take effect when the menu closes.";
        var rows = Rows(dialog);
        var menu = dialog.Root.AddComponent<DebugMenu>();
        // Until this assignment the menu's array is empty, so a mode toggle that came on during
        // the build would be looked up at index -1 and change nothing.
        menu.questionModes = QuestionModeChoice(rows, menu);
        menu.OneTopicOnly = Switch(rows, "OneTopicOnly", "One topic only");
        menu.AlwaysCorrect = Switch(rows, "AlwaysCorrect", "Always correct");
        // Each flip shows or hides the percentage row and also refills its box from the stored
        // chance, so a number typed but not yet taken over by closing the menu is replaced.
        menu.AlwaysCorrect.OnValueChanged.AddListener(_ => menu.OnClickAllCorrect());
        // Keeps the row rather than the field, so that hiding it takes the caption away with the
        // box; the menu finds the field again by searching the row's children.
        menu.percentCorrect = NumberRow(rows, "PercentCorrect", "Right by chance (%)").Object.Parent;
        menu.AlwaysPass = Switch(rows, "AlwaysPass", "Always pass");
        menu.UnlockAllLevels = Switch(rows, "UnlockAllLevels", "Unlock all levels");
        menu.UnlockCourses = Switch(rows, "UnlockCourses", "Unlock courses");
        menu.FailOndoPingTest = Switch(rows, "FailOndoPingTest", "Server unreachable (ping fails)");
        // Closing the menu only copies this switch to GeneralData.resetProgress; the Reset
        // progress button below is separate and acts when it is pressed.
        menu.ResetProgress = Switch(rows, "ResetProgress", "Wipe all stored data at quit");

        var actions = new SceneObject("Actions", rows);
        Prefer(actions, height: Theme.CompactTarget);
        Group<HorizontalLayoutGroup>(actions, Theme.Space.Small, new Padding(0, 0, Theme.Space.Small, 0));
        ThemedControls.Button(actions, "InfoButton", "Information", primary: false, Theme.CompactTarget)
            .OnClick(menu, nameof(DebugMenu.OnClickInfoButton), m => m.OnClickInfoButton());
        ThemedControls.Button(actions, "Panel2Button", "More switches", primary: false, Theme.CompactTarget)
            .OnClick(menu, nameof(DebugMenu.OnClickPanel2Button), m => m.OnClickPanel2Button());
        ThemedControls.Button(actions, "ForceResetButton", "Reset progress", primary: false, Theme.CompactTarget)
            .OnClick(menu, nameof(DebugMenu.OnClickForceResetProgress), m => m.OnClickForceResetProgress());
        // Escape presses the same button, so leaving by key also runs ExitButtonPressed, which
        // writes the switches back and saves them.
        dialog.PressedByEscape(dialog.AddButton("CloseButton", "Close", primary: true)
            .OnClick(menu, nameof(DebugMenu.ExitButtonPressed), m => m.ExitButtonPressed()));
        dialog.Root.AddComponent<FocusOnShow>(f => f.control = menu.questionModes[0].Object);

        // Built after the menu, so that they open over it.
        menu.Panel2 = BuildPanel2(dialogs);
        menu.DebugInfo1Dialogue = BuildInformation(dialogs);
        return menu;
    }

    /// <summary>The question modes as toggles of one group, two to a row, in the order of their values.</summary>
    private static Toggle[] QuestionModeChoice(SceneObject rows, DebugMenu menu)
    {
        ThemedFields.Label(rows, "QuestionModeLabel", "Questions", Theme.Colors.Muted);
        // The group sits on the container that holds the other switches too, but only toggles
        // assigned to it exclude one another, so the rest stay independent.
        var group = rows.AddComponent<ToggleGroup>();
        // A toggle's position here is what SetDebugQuestionMode casts to the mode, so reordering
        // the texts without the enum would select the wrong modes.
        var modes = new Toggle[QuestionModes.Length];
        for (int i = 0; i < modes.Length; i++)
        {
            // An even i makes a row and the odd i after it finds that row by name: 2 creates
            // "QuestionModes1" and 3 looks it up, 3 / 2 being 1. The lookup relies on this order
            // and on the name QuestionModeRow gives.
            var row = i % 2 == 0 ? QuestionModeRow(rows, i / 2) : rows.Find("QuestionModes" + i / 2)!;
            var toggle = modes[i] = Switch(row, "Mode" + i, QuestionModes[i]);
            toggle.Group = group;
            toggle.OnValueChanged.AddListener(on =>
            {
                // The toggle that goes off is ignored; the one that comes on is enough to set the
                // mode.
                if (on) menu.SetDebugQuestionMode();
            });
        }
        return modes;
    }

    private static SceneObject QuestionModeRow(SceneObject rows, int index)
    {
        var row = new SceneObject("QuestionModes" + index, rows);
        Prefer(row, height: RowHeight, flexibleWidth: 1);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0));
        return row;
    }

    private static Panel2 BuildPanel2(SceneObject dialogs)
    {
        var dialog = ThemedControls.Dialog(dialogs, "DebugPanel2", "More switches");
        dialog.Message.Text = "Leaderboards, videos and the soak test.";
        var rows = Rows(dialog);
        var panel = dialog.Root.AddComponent<Panel2>();
        panel.OfflineSimulateHS = Switch(rows, "OfflineSimulateHS", "Made-up leaderboards");
        panel.AddDummyHighscore = Switch(rows, "AddDummyHighscore", "Add my dummy high score");
        panel.VideoSoakTest = Switch(rows, "VideoSoakTest", "Video soak test");
        panel.GameSoakTest = Switch(rows, "GameSoakTest", "Game soak test");
        panel.SoakTestAt80Pccorrect = Switch(rows, "SoakTestAt80Pccorrect", "Soak test mostly right");
        // Holds the input field itself, unlike the menu's percentCorrect, which holds the row
        // around it.
        panel.SoakTestTopics = NumberRow(rows, "SoakTestTopics", "Soak test topics");
        dialog.PressedByEscape(dialog.AddButton("CloseButton", "Close", primary: true).OnClick(panel, nameof(Panel2.OnClickExit), p => p.OnClickExit()));
        dialog.Root.AddComponent<FocusOnShow>(f => f.control = panel.OfflineSimulateHS.Object);
        return panel;
    }

    private static debugInfo1 BuildInformation(SceneObject dialogs)
    {
        var dialog = ThemedControls.Dialog(dialogs, "DebugInformation", "Information");
        // The rows say everything in this dialog, so the message line is switched off instead of
        // being left blank.
        dialog.Message.Object.SetActive(false);
        var rows = Rows(dialog);
        // The value labels are created inside the set-up callback, and the order of the calls is
        // their order on screen.
        var info = dialog.Root.AddComponent<debugInfo1>(i =>
        {
            i.StudentName = Line(rows, "Name", "Name");
            i.Email = Line(rows, "Email", "E-mail");
            i.PublicID = Line(rows, "PublicID", "Public id");
            i.CompletionDate = Line(rows, "CompletionDate", "Complete by");
            i.LastSendResponseCode = Line(rows, "LastSendResponseCode", "Last upload failure");
            i.LastGetResponseCode = Line(rows, "LastGetResponseCode", "Last fetch failure");
            i.QuestionsJSONFile = Line(rows, "QuestionsJSONFile", "Questions file");
            i.MinigameJSONFile = Line(rows, "MinigameJSONFile", "Minigame file");
            i.DataVersionAndDate = Line(rows, "DataVersionAndDate", "Content");
        });
        var close = dialog.PressedByEscape(dialog.AddButton("CloseButton", "Close", primary: true).OnClick(info, nameof(debugInfo1.OnClickExit), d => d.OnClickExit()));
        // The rows are plain text with nothing to operate, so the focus goes to Close.
        dialog.Root.AddComponent<FocusOnShow>(f => f.control = close.Object);
        return info;
    }

    /// <summary>
    /// The debug button in the bottom-left corner of a screen, hidden until its switch shows it, which
    /// opens the menu; the last child, so that it is drawn over the screen.
    /// </summary>
    public static debugButtonScript Corner(SceneObject screen, DebugMenu menu)
    {
        // Anchor and pivot are both zero, so the position set next is the gap between the screen's
        // bottom-left corner and the button's own.
        var corner = Element(screen, "DebugCorner", new Vector2(180, Theme.CompactTarget), anchor: Vector2.Zero, pivot: Vector2.Zero);
        corner.Transform.AnchoredPosition = new Vector2(Theme.Space.Small, Theme.Space.Small);
        var button = ThemedControls.Button(corner, "DebugButton", "Debug", primary: false, Theme.CompactTarget);
        button.Transform.Stretch();
        // The script sits on the corner and the button is a child of it, so the button can be
        // hidden without deactivating the object that carries the script.
        var script = corner.AddComponent<debugButtonScript>(d => (d.debugButton, d.debugMenu) = (button.Object, menu));
        button.OnClick(script, nameof(debugButtonScript.OnClickDebugButton), s => s.OnClickDebugButton());
        return script;
    }

    /// <summary>The dialog's rows, placed between its message and its buttons.</summary>
    private static SceneObject Rows(Dialog dialog)
    {
        var rows = new SceneObject("Rows", dialog.Card);
        Group<VerticalLayoutGroup>(rows, Theme.Space.Small, new Padding(0, 0, 0, 0));
        // A new child comes last, after the buttons; taking the button row's index pushes that row
        // one place down. With the buttons at 2 and the rows at 3, they swap.
        rows.SetSiblingIndex(dialog.ButtonRow.SiblingIndex);
        return rows;
    }

    /// <summary>
    /// Sets only the look and the size; the on or off state is filled in later by the component
    /// that receives the toggle.
    /// </summary>
    private static Toggle Switch(SceneObject rows, string name, string label)
    {
        var toggle = DefaultControls.Toggle(rows, name, label);
        Prefer(toggle.Object, height: RowHeight, flexibleWidth: 1);
        if (toggle.TargetGraphic is Image box) box.Color = Theme.Colors.Secondary;
        foreach (var text in toggle.Object.GetComponentsInChildren<PlainText>(includeInactive: true)) (text.FontSize, text.Color) = (Theme.FontSize.Body, Theme.Colors.Ink);
        return toggle;
    }

    /// <summary>A row with its caption on the left; the caller puts its control on the right.</summary>
    private static SceneObject LabelledRow(SceneObject rows, string name, string label)
    {
        var row = new SceneObject(name, rows);
        Prefer(row, height: ThemedFields.FieldHeight, flexibleWidth: 1);
        // Without forced expansion the spare width goes by flexible width: the caption asks for 1
        // and takes it, which pushes the control to the right edge.
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0), expandAcross: true).ChildForceExpandWidth = false;
        var caption = new SceneObject("Label", row);
        Prefer(caption, flexibleWidth: 1);
        PlainLabel(caption, label, Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>A whole-number box in a captioned row.</summary>
    private static InputField NumberRow(SceneObject rows, string name, string label)
    {
        // The box starts empty. For the percentage, ParsePercent gives none for an empty text, and
        // the stored chance then stays as it is.
        var field = ThemedFields.TextField(LabelledRow(rows, name, label), "Field", "", ContentType.IntegerNumber);
        Prefer(field.Object, width: 200, height: ThemedFields.FieldHeight);
        if (field.TargetGraphic is Image box) box.Color = Theme.Colors.Secondary;
        return field;
    }

    /// <summary>One line of the information dialog: its caption and the value, named for the dialog to fill.</summary>
    private static PlainText Line(SceneObject rows, string name, string caption)
    {
        var row = new SceneObject(name + "Row", rows);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Medium, new Padding(0, 0, 0, 0)).ChildForceExpandWidth = false;
        var label = new SceneObject("Caption", row);
        // A fixed caption width with no share of the spare space makes the values of all lines
        // start in the same column.
        Prefer(label, width: 320, flexibleWidth: 0);
        PlainLabel(label, caption, Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.UpperLeft, FontStyle.Bold);
        var value = new SceneObject(name, row);
        Prefer(value, width: 480, flexibleWidth: 1);
        // Long values wrap, and the row is given no preferred height here, unlike the switch rows.
        return PlainLabel(value, "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.UpperLeft, wrap: true);
    }
}

/*
 * Assembles the object tree of the question editor in code and wires it to the components that do
 * the work. Build hands the editor a row factory, the scroll content and the preview lists, and
 * the editor's OnUpdate creates the rows once the content is loaded. Each preview text pairs a
 * button with a hidden input box: a press opens the box, each change goes through the editor into
 * the content, and the end of the edit closes it.
 */
using System.Numerics;
using App.Ui;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.DevTools.Editor;

/// <summary>Builds the question editor: the list of rows above, a preview of each round below.</summary>
public static class QuestionEditorScreen
{
    public const int PreviewRounds = 3;
    private const float ListShare = 0.45f, RowHeight = 72;

    public static QuestionEditor Build(SceneObject parent, string name)
    {
        var panel = Stretch(parent, name);
        Box(panel, Theme.Colors.Background);
        // The editor lies over the app's screens and keeps the pointer and the keyboard to itself.
        panel.AddComponent<InputBlocker>();
        var editor = panel.AddComponent<QuestionEditor>(e => e.topicPrefab = Row);

        var top = Stretch(panel, "Rows");
        // Anchors run upwards from the bottom, so with a share of 0.45 the list spans 0.55 to 1
        // and the previews 0 to 0.55.
        top.Transform.AnchorMin = new Vector2(0, 1 - ListShare);
        var scroll = ListScreen.List(top, 0);
        scroll.Object.Transform.OffsetMin = new Vector2(ListScreen.Margin, 0);
        editor.scroll = scroll.Content!.Object;

        var bottom = Stretch(panel, "Previews", Theme.Space.Medium);
        bottom.Transform.AnchorMax = new Vector2(1, 1 - ListShare);
        // ShowRound looks up both lists by round index, so holder and preview must be added
        // together and in round order.
        for (int index = 0; index < PreviewRounds; index++)
        {
            var (holder, preview) = Preview(bottom, index);
            editor.rounds.Add(holder);
            editor.roundsFrom.Add(preview);
        }
        return editor;
    }

    /// <summary>One row of the list: a button with its label and, at its right, the mark that is on while the row is open.</summary>
    private static SceneObject Row(SceneObject parent, string name)
    {
        var row = Element(parent, name, new Vector2(0, RowHeight));
        Prefer(row, height: RowHeight, flexibleWidth: 1);
        var fill = Box(row, Theme.Colors.Surface, 12);
        row.AddComponent<Button>(b => b.TargetGraphic = fill);
        // The label is made before the expander, which holds a text too: the row's Label property
        // takes the first text it finds.
        var label = Stretch(row, "Label");
        (label.Transform.OffsetMin, label.Transform.OffsetMax) = (new Vector2(20, 0), new Vector2(-80, 0));
        PlainLabel(label, "", Theme.FontSize.Caption, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        var expander = Element(row, QuestionEditorRow.ExpanderName, new Vector2(60, 60), anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f));
        PlainLabel(expander, "–", Theme.FontSize.Body, Theme.Colors.Primary, TextAnchor.MiddleCenter, FontStyle.Bold);
        return row;
    }

    /// <summary>A round's preview: the question card and four answer buttons, each text editable in place.</summary>
    private static (SceneObject Holder, QuestionPreview Preview) Preview(SceneObject parent, int index)
    {
        // The holder starts inactive, and the preview fills its texts from OnEnable when ShowRound
        // activates it.
        var holder = Stretch(parent, "Round" + (index + 1) + "Preview", active: false);
        var preview = holder.AddComponent<QuestionPreview>();
        Group<VerticalLayoutGroup>(holder, Theme.Space.Small, new Padding(0, 0, 0, 0));
        PlainLabel(Prefer(new SceneObject("Title", holder), height: 48).Object, "Round " + (index + 1), Theme.FontSize.Caption, Theme.Colors.Muted, TextAnchor.MiddleLeft, FontStyle.Bold);
        var (card, question) = EditableText(holder, "QuestionCard", 260, Theme.Colors.Header, Theme.FontSize.Body);
        preview.QuestionText = question.Object.GetComponentInChildren<TextGraphic>(includeInactive: true);
        card.OnClick.AddListener(() => question.BeginEdit(preview.QuestionText?.Text ?? ""));
        // Opening and closing the box set its text without notifying; otherwise the clearing at
        // the end of an edit would write an empty question into the content.
        question.inputField!.OnValueChanged.AddListener(question.EditQuestion);
        for (int n = 0; n < 4; n++)
        {
            var (button, answer) = EditableText(holder, "Answer" + n, Theme.CompactTarget, n == 0 ? Theme.Colors.Correct : Theme.Colors.Primary, Theme.FontSize.Caption);
            // The edited answer is found by this button's position in the preview's list: Answer2
            // has index 2 and edits wrong answer 1. Left unset, the index would be 0 and edits
            // would land in the correct answer.
            answer.button = button.Object;
            preview.answerButtons.Add(button.Object);
            button.OnClick.AddListener(() => answer.BeginEdit(preview.AnswerText(preview.Index(answer.button))?.Text ?? ""));
            answer.inputField!.OnValueChanged.AddListener(answer.EditAnswer);
        }
        return (holder, preview);
    }

    /// <summary>A pressable text with the box that edits it laid over it.</summary>
    private static (Button Button, QuestionEditorInputField Field) EditableText(SceneObject parent, string name, float height, Color colour, int size)
    {
        var o = new SceneObject(name, parent);
        Prefer(o, height: height, flexibleWidth: 1);
        var fill = Box(o, colour, Theme.Radius.Button);
        var button = o.AddComponent<Button>(b => b.TargetGraphic = fill);
        // Must precede the input box, because the preview finds the shown text as the first one
        // under this object.
        PlainLabel(Stretch(o, "Text", 20), "", size, Theme.Colors.OnPrimary, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: true);
        var box = ThemedFields.TextField(o, "Edit", "");
        box.Object.Transform.Stretch();
        box.Object.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        var field = o.AddComponent<QuestionEditorInputField>(f => f.inputField = box);
        // Closing is the same for every text, while the caller binds the change event, since
        // questions and answers are written differently.
        box.OnEndEdit.AddListener(field.OnEndEdit);
        return (button, field);
    }
}

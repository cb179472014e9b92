/*
 * Builds the objects of the multi-select screen in code: the answer buttons, the row of pick slots
 * and the explanation card. Each builder makes its child objects first, then adds the component
 * that drives them and hands it references to those children, so a part has to exist before the
 * component that holds it. Answers and slots are not registered with the quiz; MultiSelectQuiz
 * gathers them from the object tree when a play or question starts. The explanation's parts are
 * instead written straight into the quiz's fields and lists.
 */
using System.Numerics;
using App.Minigames.Play;
using App.Ui;
using App.Ui.Soak;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static Engine.Ui.UiElements;

namespace App.Minigames.MultiSelect;

public static partial class MultiSelectScene
{
    private const float AnswerHeight = 132, SlotHeight = 150;

    /// <summary>An answer button: a face raised on its shadow, with a tick box, a picture (when the answer has one) and the text.</summary>
    private static void AnswerButton(SceneObject layout, string name)
    {
        var o = Element(layout, name, new Vector2(0, AnswerHeight));
        Prefer(o, height: AnswerHeight, flexibleWidth: 1);
        // The shadow starts shown, which makes a new button count as not picked:
        // MultiSelectAnswer.Picked reads only whether this object is active.
        var shadow = Box(Stretch(o, "Shadow"), Theme.Colors.Muted.WithAlpha(0.45f), Theme.Radius.Button);
        var faceObject = Stretch(o, "Face");
        // Only the lower edge is lifted, so the face is 132 − 8 = 124 high. These are the offsets
        // MultiSelectAnswer.Deselect sets for an answer not picked; Initialise does not set them
        // on a fresh button, so the two must agree.
        faceObject.Transform.OffsetMin = new Vector2(0, MultiSelectAnswer.Raise);
        var face = Box(faceObject, Color.White, Theme.Radius.Button);
        var row = Group<HorizontalLayoutGroup>(faceObject, Theme.Space.Medium, new Padding(32, 32, 16, 16), expandAcross: false);
        (row.ChildForceExpandWidth, row.ChildAlignment) = (false, TextAnchor.MiddleLeft);
        var checkObject = new SceneObject("Check", faceObject);
        Prefer(checkObject, width: 52, height: 52);
        // The same colour as checkOff below, because the box is recoloured only when a pick is
        // toggled.
        var check = Box(checkObject, Theme.Colors.Secondary, 12);
        // Hidden until Initialise finds a sprite for the answer.
        var picture = new SceneObject("Picture", faceObject, active: false);
        Prefer(picture, width: 96, height: 96);
        var image = picture.AddComponent<Image>(i => i.PreserveAspect = true);
        var textObject = new SceneObject("Text", faceObject);
        Prefer(textObject, height: AnswerHeight - 32, flexibleWidth: 1);
        var text = FittingText(textObject, Theme.FontSize.Body);
        var button = o.AddComponent<Button>(b => b.TargetGraphic = face);
        // The quiz is not set here: the answer looks for it among its parents in OnCreate, so the
        // layout must stand below the quiz's object.
        var answer = o.AddComponent<MultiSelectAnswer>(a =>
        {
            (a.image, a.fill, a.shadow, a.check, a.text, a.button) = (image, face, shadow, check, text, button);
            (a.checkOff, a.checkOn) = (Theme.Colors.Secondary, Theme.Colors.Primary);
        });
        button.OnClick(answer, nameof(MultiSelectAnswer.OnAnswerSelect), a => a.OnAnswerSelect());
        button.PressedBySoakTest(SoakDelay);
    }

    /// <summary>The soak tester's first pass at an answer comes once the question has moved in.</summary>
    private const float SoakDelay = 0.5f;

    /// <summary>The row of pick slots under its caption; a question shows as many as it asks picks.</summary>
    private static void Picks(SceneObject block)
    {
        MinigameSceneParts.Text(block, "PicksCaption", Theme.FontSize.Caption, Theme.Colors.Muted, FontStyle.Bold).Text = "[Your picks]";
        var row = new SceneObject("Picks", block);
        Prefer(row, height: SlotHeight, flexibleHeight: 0);
        Group<HorizontalLayoutGroup>(row, Theme.Space.Small, new Padding(0, 0, 0, 0));
        // Slots limits the picks: SetButtons works with the smaller of PicksAsked and the number
        // of slots built here.
        for (int i = 0; i < Slots; i++) Slot(row, "Slot" + (i + 1));
    }

    private static void Slot(SceneObject row, string name)
    {
        var o = Element(row, name, new Vector2(0, SlotHeight));
        Prefer(o, height: SlotHeight, flexibleWidth: 1);
        var fill = Box(Stretch(o, "Fill"), Theme.Colors.Secondary, Theme.Radius.Button);
        var bevel = Box(Stretch(o, "Bevel", active: false), Theme.Colors.PrimaryLight, Theme.Radius.Button);
        // ToArray matters: the query creates a text object for each item as it runs, so left lazy
        // it would build another set on each pass.
        var texts = Enumerable.Range(0, Slots).Select(k => FittingText(Stretch(o, "Text" + (k + 1), 16, active: false), Theme.FontSize.Caption)).ToArray();
        var button = o.AddComponent<Button>(b => b.TargetGraphic = bevel);
        var slot = o.AddComponent<MultiSelectSelected>(s => (s.texts, s.bevel, s.fill, s.button) = (texts, bevel, fill, button));
        button.OnClick(slot, nameof(MultiSelectSelected.OnAnswerSelect), s => s.OnAnswerSelect());
    }

    /// <summary>A wrapping text that fits itself between a small and its given size.</summary>
    private static RichText FittingText(SceneObject o, float size)
    {
        var text = RichLabel(o, "", size, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        (text.WordWrap, text.FontSizeMin, text.FontSizeMax, text.AutoSize) = (true, 18, size, true);
        return text;
    }

    /// <summary>
    /// The explanation of a set not scored in full, a modal card: the comment, the wrong picks, and the
    /// right answers, those missed outlined; its OK (or Escape) goes on to the next question.
    /// </summary>
    private static void Explanation(SceneObject panel, MultiSelectQuiz quiz)
    {
        (var root, quiz.wrongDialogMotion, var card) = MinigameSceneParts.ModalCard(panel, "Explanation");
        quiz.wrongText = PlainLabel(new SceneObject("Title", card), "", Theme.FontSize.Title, Theme.Colors.Wrong, TextAnchor.MiddleLeft, FontStyle.Bold);
        // The wrong picks have a holder of their own so that the quiz can hide them together when
        // the time ran out.
        quiz.wrongHolder = Lines(card, "Wrong", quiz.wrongList, null);
        quiz.correctHolder = new SceneObject("Correct", card);
        Group<VerticalLayoutGroup>(quiz.correctHolder, Theme.Space.Small, new Padding(0, 0, 0, 0));
        quiz.correctHeading = Line(quiz.correctHolder, "Heading");
        // Fills both lists in step, so outline i belongs to text i. With two right answers ticked
        // and one missed, the quiz switches on correctOutline[2], behind the third line.
        Lines(quiz.correctHolder, "Answers", quiz.correctList, quiz.correctOutline);
        // OnClickDone checks whether this object is active to tell an OK from a marking, so it has
        // to be the one that is shown and hidden.
        quiz.wrongDialog = root;
        quiz.wrongDialogButton = ThemedControls.Button(card, "Button", "[OK]", primary: true)
            .OnClick(quiz, nameof(MultiSelectQuiz.OnClickedWrongAnswerOk), q => q.OnClickedWrongAnswerOk()).PressedBySoakTest();
        // Has to follow the assignment of wrongDialogButton, which the callback reads.
        root.AddComponent<EscapePresses>(e => e.button = quiz.wrongDialogButton);
    }

    /// <summary>A column of answer lines, each (with <paramref name="outlines"/>) on an outline shown for a missed answer.</summary>
    private static SceneObject Lines(SceneObject parent, string name, List<RichText> texts, List<SceneObject>? outlines)
    {
        var holder = new SceneObject(name, parent);
        Group<VerticalLayoutGroup>(holder, Theme.Space.Small / 2, new Padding(0, 0, 0, 0));
        for (int i = 0; i < Slots; i++)
        {
            var line = new SceneObject("Line" + (i + 1), holder);
            Group<VerticalLayoutGroup>(line, 0, new Padding(16, 16, 8, 8));
            if (outlines is not null)
            {
                var outline = Stretch(line, "Outline", active: false);
                // Without this the column would stack the outline as a row of its own instead of
                // leaving it stretched over the line.
                outline.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
                Box(outline, Theme.Colors.WrongLight, 16);
                outlines.Add(outline);
            }
            texts.Add(Line(line, "Text"));
        }
        return holder;
    }

    private static RichText Line(SceneObject parent, string name)
    {
        // A rich label, since the heading carries colour and size tags and the answer lines carry
        // MarkSheet's sprite tags.
        var text = RichLabel(new SceneObject(name, parent), "", Theme.FontSize.Body, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        text.WordWrap = true;
        return text;
    }
}

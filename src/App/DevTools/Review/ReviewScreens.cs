/*
 * Builds the review tools' object tree in code and wires its controls to the components that act
 * on them. Build makes the panel, the reviewer box and two ReviewScreen results, then hands the
 * round objects, the version line and the popup to one infobox, whose methods the box's buttons
 * call. ReviewScreen fills the lists and fields of a Round1Test in the order its SetupQuestion
 * later reads them, so list position carries meaning. The round screens are created inactive and
 * switched on only once complete, because enabling one makes it fill itself from the content.
 */
using System.Numerics;
using App.Quiz.Answers;
using App.Ui;
using App.Ui.Transitions;
using Engine.Scenes;
using Engine.Ui;
using Engine.Ui.Controls;
using Engine.Ui.Events;
using Engine.Ui.Layout;
using Engine.Ui.Text;
using static App.DevTools.DevToolWidgets;
using static Engine.Ui.UiElements;

namespace App.DevTools.Review;

/// <summary>
/// Builds the review tools' screen: the reviewer box across the top, the review screen of each round
/// below it (one shown at a time) and the reviewer's popup over both.
/// </summary>
public static class ReviewScreens
{
    /// <summary>
    /// Used twice in Build, for the box's own height and for where the rounds' area starts, so the
    /// two cannot drift apart.
    /// </summary>
    private const float BoxHeight = 330;

    /// <summary>
    /// Returns the infobox on the new panel. The rounds come first because the infobox is given
    /// their objects, and the buttons come after it because their handlers need it as a target.
    /// </summary>
    public static infobox Build(SceneObject parent, string name)
    {
        // The infobox, the input blocker and the focus helper sit on this one object, so hiding
        // it, as infobox.OnCreate does outside a developer build, hides the whole tool.
        var panel = Stretch(parent, name);
        Box(panel, Theme.Colors.Background);
        // The tools lie over the app's screens and keep the pointer and the keyboard to themselves.
        panel.AddComponent<InputBlocker>();
        // The width is negative because it is relative to the anchors, which the next statement
        // spreads over the parent's full width: the box ends up Medium narrower on both sides.
        var top = Element(panel, "ReviewerBox", new Vector2(-2 * Theme.Space.Medium, BoxHeight), anchor: new Vector2(0.5f, 1), pivot: new Vector2(0.5f, 1));
        (top.Transform.AnchorMin, top.Transform.AnchorMax, top.Transform.AnchoredPosition) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -Theme.Space.Small));
        Group<VerticalLayoutGroup>(top, Theme.Space.Small, new Padding(0, 0, 0, 0));
        var area = Stretch(panel, "Rounds");
        // The box hangs Small below the top edge and so ends at BoxHeight + Small; the area starts
        // at BoxHeight + Medium, which leaves the difference of the two spacings as the gap.
        area.Transform.OffsetMax = new Vector2(0, -BoxHeight - Theme.Space.Medium);
        // Round one starts on show and round two hidden, and infobox.ShowRound swaps them later. A
        // screen can fill itself before the infobox exists, since the reviewed round is static.
        var round1 = ReviewScreen(area, "Round1Review", active: true);
        var round2 = ReviewScreen(area, "Round2Review", active: false);
        var box = panel.AddComponent<infobox>(b => (b.round1, b.round2) = (round1.Object, round2.Object));
        // Set only after the component was added; until then SetupVersionInfo returns at its null
        // check, and the first update writes the line.
        box.versionInfo = Line(top, "VersionInfo", Theme.FontSize.Caption, Theme.Colors.Ink, FontStyle.Bold);
        var rounds = Row(top, "Rounds");
        Button(rounds, "Round1Button", "Round 1", primary: true).OnClick(box, nameof(infobox.OnClickRound1), b => b.OnClickRound1());
        Button(rounds, "Round2Button", "Round 2", primary: true).OnClick(box, nameof(infobox.OnClickRound2), b => b.OnClickRound2());
        Button(rounds, "GetDataButton", "Get data").OnClick(box, nameof(infobox.GetServerData), b => b.GetServerData());
        var files = Row(top, "Files");
        Button(files, "SaveButton", "Save here").OnClick(box, nameof(infobox.OnClickSaveLocal), b => b.OnClickSaveLocal());
        Button(files, "SendButton", "Send").OnClick(box, nameof(infobox.OnClickSendToServer), b => b.OnClickSendToServer());
        Button(files, "ExportButton", "Export JSON").OnClick(box, nameof(infobox.OnClickExportJSON), b => b.OnClickExportJSON());
        Button(files, "CsvButton", "Open CSV").OnClick(box, nameof(infobox.OnClickOpenCSV), b => b.OnClickOpenCSV());
        Button(files, "TextButton", "Open UTF8").OnClick(box, nameof(infobox.OnClickOpenUTF8), b => b.OnClickOpenUTF8());
        // Until this assignment the infobox has no popup, and its calls through popupDialog?. do
        // nothing.
        box.popupDialog = Popup(panel);
        // The button is looked up by its object name, so renaming "Round1Button" above must be
        // repeated here.
        panel.AddComponent<FocusOnShow>(f => f.control = rounds.FindChild("Round1Button"));
        return box;
    }

    /// <summary>The popup in the app's dialog look: its text, OK and Cancel.</summary>
    private static reviewpopup Popup(SceneObject panel)
    {
        // The dialog's message text becomes popupText. Both buttons are added after the component
        // because their click handlers are bound to it.
        var dialog = ThemedControls.Dialog(panel, "ReviewPopup", null);
        var popup = dialog.Root.AddComponent<reviewpopup>(p => p.popupText = dialog.Message);
        popup.cancelButton = dialog.AddButton("CancelButton", "Cancel", primary: false).OnClick(popup, nameof(reviewpopup.OnCancelButton), p => p.OnCancelButton());
        popup.okButton = dialog.AddButton("OkButton", "OK", primary: true).OnClick(popup, nameof(reviewpopup.OnOkButton), p => p.OnOkButton());
        return popup;
    }

    /// <summary>One round's review screen: where the question is, its texts in boxes, and its feedback dialogs as the round player fills them.</summary>
    public static Round1Test ReviewScreen(SceneObject parent, string name, bool active)
    {
        // Kept inactive while it is built: Round1Test.OnEnable runs SetupQuestion, which would
        // otherwise walk half-filled lists. The SetActive call at the end is what lets it run.
        var screen = Stretch(parent, name, active: false);
        var review = screen.AddComponent<Round1Test>();
        review.backgroundPanel = Box(screen, Round1Test.PlainColour, Theme.Radius.Card);
        var column = Stretch(screen, "Column", Theme.Space.Medium);
        Group<VerticalLayoutGroup>(column, 10, new Padding(0, 0, 0, 0));

        var place = Row(column, "Place", 44);
        review.topicID = PlainLabel(new SceneObject("TopicID", place), "", Theme.FontSize.Caption - 4, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        review.groupID = PlainLabel(new SceneObject("GroupID", place), "", Theme.FontSize.Caption - 4, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        review.questionID = PlainLabel(new SceneObject("QuestionID", place), "", Theme.FontSize.Caption - 4, Theme.Colors.Ink, TextAnchor.MiddleLeft);
        var steps = Row(column, "Steps");
        Button(steps, "PrevButton", "Previous").OnClick(review, nameof(Round1Test.OnClickPrevQuestion), r => r.OnClickPrevQuestion());
        Button(steps, "NextButton", "Next", primary: true).OnClick(review, nameof(Round1Test.OnClickNextQuestion), r => r.OnClickNextQuestion());
        review.problemQuestion = DefaultControls.Toggle(steps, "ProblemToggle", "Problem question");
        // Only a reviewer's click should arrive here; SetupQuestion sets the toggle without
        // notifying, so showing a question does not write to it.
        review.problemQuestion.OnValueChanged.AddListener(_ => review.UpdateProblemQuestion());

        // The list takes the input's parent rather than the input, because ShowHeading and Show
        // search below the object they get. They use the first InputField found, so that parent
        // must hold just this one.
        review.topicText.Add(Field(column, "Topic", "Topic", review.UpdateHeaderFromInput).Object.Parent!);
        review.questionText.Add(Field(column, "Question", "Question", review.UpdateQuestionFromInput, 2 * RowHeight).Object.Parent!);
        // Position n is the answer number in the handler, in the box's caption and in the buttons
        // list. Box 2, "Wrong 2", edits answer 2, which is the wrong answer at index 1; reordering
        // this array alone would write edits to another answer than the one shown.
        var edits = new Action<InputField>[] { review.UpdateButtonFromInput0, review.UpdateButtonFromInput1, review.UpdateButtonFromInput2, review.UpdateButtonFromInput3 };
        for (int n = 0; n < edits.Length; n++)
            review.buttons.Add(Field(column, "Answer" + n, n == 0 ? "Correct" : "Wrong " + n, edits[n]).Object.Parent!);

        // Here i counts wrong answers from 0, unlike the boxes above: card "WrongDialog1" belongs
        // to wrong answer 0, the one edited in box "Answer1". Both answerText and wrongDontKnow
        // are filled in this order.
        for (int i = 0; i < 2; i++)
        {
            var card = Card(column, "WrongDialog" + (i + 1));
            review.answerText.Add(Line(card, "AnswerText", Theme.FontSize.Caption, Theme.Colors.OnPrimary).Object);
            var dialog = card.AddComponent<WrongOrDontKnowDialog>(d => d.headingText = Line(card, "Heading", Theme.FontSize.Caption, Theme.Colors.OnPrimary, FontStyle.Bold));
            // The first wrong answer's explanation is edited in its dialog; the other is shown as the student sees it.
            if (i == 0) dialog.explanationTextInput = Field(card, "Explanation", "Explanation", review.UpdateExplanationFromInput0, captionColour: Theme.Colors.OnPrimary);
            else dialog.explanationText = Line(card, "Explanation", Theme.FontSize.Caption - 4, Theme.Colors.OnPrimary, height: 64);
            review.wrongDontKnow.Add(dialog);
        }
        var dontKnow = Card(column, "DontKnowDialog");
        review.dontKnowDialog = dontKnow.AddComponent<WrongOrDontKnowDialog>(d =>
        {
            // Texts stack in the order they are created, so the heading has to be made before the
            // explanation.
            d.headingText = Line(dontKnow, "Heading", Theme.FontSize.Caption, Theme.Colors.OnPrimary, FontStyle.Bold);
            d.explanationText = Line(dontKnow, "Explanation", Theme.FontSize.Caption - 4, Theme.Colors.OnPrimary, height: 64);
        });
        var outOfTime = Card(column, "OutOfTimeDialog");
        // Card paints its background in the wrong-answer colour; this repaints the Image that Box
        // put on the card.
        outOfTime.GetComponent<Image>()!.Color = Theme.Colors.OutOfTime;
        review.outOfTime = outOfTime.AddComponent<QG_PopupDialog>(d => d.explanationText = Line(outOfTime, "Explanation", Theme.FontSize.Caption - 4, Theme.Colors.OnPrimary, height: 64));
        // Must stay last: with active true this can trigger the first SetupQuestion, which needs
        // all the fields above. With false the screen fills when ShowRound first shows it.
        screen.SetActive(active);
        return review;
    }

    /// <summary>A feedback dialog laid flat on the screen: a coloured card whose texts stack.</summary>
    private static SceneObject Card(SceneObject parent, string name)
    {
        var card = new SceneObject(name, parent);
        Box(card, Theme.Colors.Wrong, Theme.Radius.Button);
        Group<VerticalLayoutGroup>(card, 4, new Padding(20, 20, 10, 10));
        // The card gets no height of its own; it follows the preferred heights of the stacked
        // texts and the padding.
        card.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        return card;
    }
}

/*
 * Drives the question editor on a headless app whose content is the small review course. Open
 * builds the editor, shows it and steps frames until its rows exist; the tests then click rows
 * found by label and compare the labels still showing. The second test goes on from a picked
 * question to the preview of its round, types into the preview's input fields and checks that the
 * content, the row and the preview agree. Labels carry one tab for each level of depth, so the
 * expected strings check the nesting too.
 */
using App.Core;
using App.Core.Content;
using App.DevTools.Editor;
using App.Tests.Core;
using Engine.Scenes;

namespace App.Tests.DevTools;

/// <summary>The editor lists the content as rows that open and close, and its preview's edits write into the content.</summary>
public class QuestionEditorTests
{
    /// <summary>
    /// The content is set before the screen is built, and the rows are ready only after the editor
    /// is shown and frames have run. The caller must dispose the returned app.
    /// </summary>
    private static (AppFixture App, QuestionEditor Editor) Open()
    {
        var app = new AppFixture();
        app.Host.Services.Add(new DeveloperBuild(true));
        AppState.UseHost(app.Host);
        Game.data = new Game.Data { quiz = ReviewCourse.Build() };
        QuestionEditor editor = null!;
        app.Host.Start("Editor", scene => editor = QuestionEditorScreen.Build(new SceneObject("Tools", scene), "Editor"));
        // It hides itself when made, until something shows it.
        Assert.False(editor.Object.ActiveSelf);
        editor.Object.SetActive(true);
        app.Host.Step(2);
        Assert.True(editor.questionsInitialized);
        return (app, editor);
    }

    private static string[] Shown(QuestionEditor editor) =>
        [.. editor.scroll!.Children.Where(r => r.ActiveSelf).Select(r => r.GetComponent<QuestionEditorRow>()!.Label)];

    /// <summary>
    /// GetComponent gives null for a row of another kind, hence the null check on the label. Hidden
    /// rows are searched too, and First throws when no label matches.
    /// </summary>
    private static T Row<T>(QuestionEditor editor, string label) where T : QuestionEditorRow =>
        editor.scroll!.Children.Select(r => r.GetComponent<T>()).First(r => r?.Label == label)!;

    [Fact]
    public void Rows_open_depth_first_a_lone_question_stands_for_its_group_and_a_collapsed_topic_lists_nothing_of_its_own()
    {
        var (app, editor) = Open();
        using var _app = app;
        Assert.Equal(["Money", "Data", "Empty"], Shown(editor));

        Row<QuestionEditorTopic>(editor, "Money").OnClick();
        // Data's second round has no groups: no row, so only "Round 1" is listed under it.
        Assert.Equal(["Money", "\tRound 1", "\tRound 2", "Data", "Empty"], Shown(editor));
        // Group 102 holds only question 3, so that question is listed at group depth with two
        // tabs, while group 101 with two questions gets a row of its own.
        Row<QuestionEditorRound>(editor, "\tRound 1").OnClick();
        Assert.Equal(["Money", "\tRound 1", "\t\tQuestionGroup 101", "\t\t3: Question 3", "\tRound 2", "Data", "Empty"], Shown(editor));
        Row<QuestionEditorGroup>(editor, "\t\tQuestionGroup 101").OnClick();
        Assert.Equal(["Money", "\tRound 1", "\t\tQuestionGroup 101", "\t\t\t1: Question 1", "\t\t\t2: Question 2", "\t\t3: Question 3", "\tRound 2", "Data", "Empty"], Shown(editor));

        Row<QuestionEditorTopic>(editor, "Money").OnClick();
        Assert.Equal(["Money", "Data", "Empty"], Shown(editor));
        // Closing Money hid its rows but kept what was open inside it: opening it again brings
        // back Round 1 and group 101 already open, which makes nine rows.
        Row<QuestionEditorTopic>(editor, "Money").OnClick();
        Assert.Equal(9, Shown(editor).Length);
    }

    [Fact]
    public void A_picked_question_fills_its_rounds_preview_and_edits_there_write_into_the_content_and_the_row()
    {
        var (app, editor) = Open();
        using var _app = app;
        Row<QuestionEditorTopic>(editor, "Money").OnClick();
        Row<QuestionEditorRound>(editor, "\tRound 2").OnClick();
        Row<QuestionEditorQuestion>(editor, "\t\t4: Question 4").OnClick();
        // Previews are indexed from zero, so Round 2 uses index 1. Answer 0 is the correct one and
        // answer n is wrong[n - 1], which makes AnswerText(2) "Wrong 4b".
        var preview = editor.roundsFrom[1];
        Assert.Equal((true, false, "Question 4", "Wrong 4b"), (preview.Object.ActiveSelf, editor.roundsFrom[0].Object.ActiveSelf, preview.QuestionText!.Text, preview.AnswerText(2)!.Text));
        // A question with two wrong answers shows three buttons.
        Assert.False(preview.answerButtons[3].ActiveSelf);

        var question = preview.Object.Find("QuestionCard")!.GetComponent<QuestionEditorInputField>()!;
        question.BeginEdit(preview.QuestionText.Text);
        // No end of edit is raised for the question, so setting the text must be enough to write
        // it into the content.
        question.inputField!.Text = "Who keeps the records?";
        var answer = preview.answerButtons[1].GetComponent<QuestionEditorInputField>()!;
        answer.BeginEdit("");
        answer.inputField!.Text = "Nobody";
        answer.inputField.OnEndEdit.Invoke("Nobody");

        var content = Game.data.quiz!.topic![0].round![1].questionGroup![0].question![0];
        Assert.Equal(("Who keeps the records?", "Nobody"), (content.question, content.wrong![0].answer));
        // The row is looked up by its new label, so the lookup itself fails if the row was not
        // refreshed.
        Assert.Equal(("\t\t4: Who keeps the records?", "Nobody"), (Row<QuestionEditorQuestion>(editor, "\t\t4: Who keeps the records?").Label, preview.AnswerText(1)!.Text));
        Assert.Equal(("", false), (answer.inputField.Text, answer.inputField.Object.ActiveSelf));
    }
}

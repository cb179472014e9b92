/*
 * Checks the review tools at two levels. The theory calls ReviewCursor directly with places in the
 * review course, while the other tests build the review screen and type into its boxes as a
 * reviewer would. Edits go straight into the shared Game.data, so the tests read the content back
 * from there and compare it with what the screen shows. The last test builds the tools without a
 * DeveloperBuild service and expects them to be off.
 */
using App.Core;
using App.Core.Content;
using App.DevTools.Review;
using App.Tests.Core;
using Engine.Diagnostics;
using Engine.Ui.Controls;

namespace App.Tests.DevTools;

/// <summary>The review screen steps round the reviewed round of the whole course and writes each edit into the content.</summary>
public class ReviewScreenTests
{
    /// <summary>
    /// The columns are the round, the direction, then the starting topic, group and question and
    /// the expected ones, all counted from zero. From 0,0,1, the last question of group 101, Next
    /// gives 0,1,0. Previous undoes that step by entering the earlier group at its last question,
    /// not its first.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, 0, 0, 0, 0, 1)]
    [InlineData(0, true, 0, 0, 1, 0, 1, 0)]
    [InlineData(0, true, 0, 1, 0, 1, 0, 0)] // on to the next topic's first question
    [InlineData(0, true, 1, 0, 0, 0, 0, 0)] // the empty topic is stepped over, and the course wraps round
    [InlineData(0, false, 0, 0, 0, 1, 0, 0)] // back from the first question: the last of the last topic that has one
    [InlineData(0, false, 1, 0, 0, 0, 1, 0)]
    [InlineData(0, false, 0, 1, 0, 0, 0, 1)]
    [InlineData(1, true, 0, 0, 0, 0, 0, 0)] // round two: the other topics lack it, so the one question stays
    public void The_cursor_steps_within_the_reviewed_round_and_wraps_round_the_course(int round, bool forward, int t, int g, int q, int toT, int toG, int toQ)
    {
        var quiz = ReviewCourse.Build();
        var at = new ReviewPlace(t, g, q);
        Assert.Equal(new ReviewPlace(toT, toG, toQ), forward ? ReviewCursor.Next(quiz, round, at) : ReviewCursor.Previous(quiz, round, at));
    }

    /// <summary>
    /// DeveloperBuild is registered and the content set before the screen is built. The returned
    /// review is the one for round one; the caller disposes the app.
    /// </summary>
    private static (AppFixture App, infobox Box, Round1Test Review) Open()
    {
        var app = new AppFixture();
        app.Host.Services.Add(new DeveloperBuild(true));
        AppState.UseHost(app.Host);
        Game.data = new Game.Data { quiz = ReviewCourse.Build() };
        var box = ReviewScreens.Build(new Engine.Scenes.SceneObject("Tools", app.Host.Scenes.Persistent), "Review");
        return (app, box, box.round1!.GetComponent<Round1Test>()!);
    }

    private static InputField Box(Round1Test review, string row) => review.Object.Find("Column/" + row + "/Input")!.GetComponent<InputField>()!;

    /// <summary>
    /// Sets the text silently and then raises the end of the edit by hand, so only the OnEndEdit
    /// handler can carry the change into the content.
    /// </summary>
    private static void Type(InputField field, string text)
    {
        field.SetTextWithoutNotify(text);
        field.OnEndEdit.Invoke(text);
    }

    [Fact]
    public void Edits_in_the_boxes_go_into_the_question_under_review_and_an_emptied_question_is_stored_empty()
    {
        var (app, _, review) = Open();
        using var _app = app;
        review.OnClickNextQuestion();
        // Next moved from question 1 to the second question of the same group, hence index 1 here
        // and "2 of 2" in the label.
        var question = Game.data.quiz!.topic![0].round![0].questionGroup![0].question![1];
        Assert.Equal("Question 2", Box(review, "Question").Text);
        Assert.Equal("2 (2 of 2)", review.questionID!.Text);

        // Answer0 is the correct answer and Answer2 is wrong[1]. The explanations are edited in
        // wrongDontKnow, whose index 0 belongs to wrong[0].
        Type(Box(review, "Topic"), "Money matters");
        Type(Box(review, "Answer0"), "Right now");
        Type(Box(review, "Answer2"), "Wrong again");
        Type(review.wrongDontKnow[0].explanationTextInput!, "Not so");
        review.problemQuestion!.IsOn = true;
        // The capture covers only this one edit, so the message must come from emptying the
        // question.
        using (var log = Log.Capture())
        {
            Type(Box(review, "Question"), "");
            Assert.Contains(log.Entries, e => e.Message == "Main Input Empty");
        }

        Assert.Equal(("Money matters", "", "Right now", "Wrong again", "Not so", true),
            (Game.data.quiz.topic[0].heading, question.question, question.correct!.answer, question.wrong![1].answer, question.wrong[0].explain, question.problemQuestion));
        // The screen shows what the content now holds, the feedback dialogs with it.
        Assert.Equal(("Right now", "Answer : Wrong again"), (review.wrongDontKnow[1].headingText!.Text, review.Object.Find("Column/WrongDialog2/AnswerText")!.GetComponentInChildren<Engine.Ui.Text.TextGraphic>()!.Text));
        Assert.Equal(Round1Test.ProblemColour, review.backgroundPanel!.Color);
    }

    [Fact]
    public void Each_round_keeps_its_own_cursor_and_a_missing_wrong_answer_shows_empty_and_takes_no_edit()
    {
        var (app, box, review) = Open();
        using var _app = app;
        review.OnClickNextQuestion();
        box.OnClickRound2();
        var second = box.round2!.GetComponent<Round1Test>()!;
        Assert.Equal(("Question 4", false), (Box(second, "Question").Text, review.Object.ActiveSelf));
        Assert.Equal("", Box(second, "Answer3").Text);
        Type(Box(second, "Answer3"), "A third wrong answer");
        // Question 4 has two wrong answers, so Answer3 would be wrong[2]. Typing there must not
        // lengthen the list.
        Assert.Equal(2, Game.data.quiz!.topic![0].round![1].questionGroup![0].question![0].wrong!.Count);

        box.OnClickRound1();
        Assert.Equal("Question 2", Box(review, "Question").Text);
    }

    [Fact]
    public void A_student_build_switches_the_tools_off()
    {
        // Unlike Open, no DeveloperBuild is registered, and a student's public id is set before
        // the tools are built.
        using var app = new AppFixture();
        AppState.UseHost(app.Host);
        GeneralData.Public_id = "demo-public-id-0001";
        Game.data = new Game.Data();
        var root = new Engine.Scenes.SceneObject("Tools", app.Host.Scenes.Persistent);
        var box = ReviewScreens.Build(root, "Review");
        var editor = App.DevTools.Editor.QuestionEditorScreen.Build(root, "Editor");
        Assert.Equal((false, false), (box.Object.ActiveSelf, editor.Object.ActiveSelf));
        // The static instance must be null as well, so code that looks for the editor through it
        // finds none.
        Assert.Null(App.DevTools.Editor.QuestionEditor.instance);
    }
}

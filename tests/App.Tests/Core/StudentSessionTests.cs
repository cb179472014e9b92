/*
 * Checks that the static state one process shares, such as GeneralData, Game.data and the send
 * queue, is renewed when the student or the course changes. Each test plays as the first student
 * or course, takes a Trace, switches by sign-out, by a 401 or through the hub, and compares the
 * live state with that Trace. The Trace has to be taken before the switch, because the same
 * statics then describe the second one. References show whether objects were replaced; ids, scores
 * and shown texts show whether values were carried over.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using App.Tests.Hub;
using App.Tests.Net.Login;
using App.Tests.Quiz.Play;
using Engine.Ui.Text;
using Newtonsoft.Json;

namespace App.Tests.Core;

/// <summary>
/// One process, two students or two courses one after the other: the second finds nothing of the first
/// anywhere, and what the first did is stored and delivered all the same.
/// </summary>
public class StudentSessionTests
{
    private const string SecondEmail = "second.student@example.com";
    private const string SecondPin = "5678";
    // Each registration has its own public id: the demo course is the second student's second course.
    private const string SecondPublicId = "second-public-id-0002-" + CourseLoaders.DemoMnemonic;

    /// <summary>What one student left in the app: the state a second one must never meet.</summary>
    private sealed record Trace(object SavedData, object ScoreEntries, string SavedJson, Game.Data Content, object? Registration, List<DataListObject> Queued);

    /// <summary>
    /// Objects are kept by reference, so that a later NotSame can tell a new object from one that
    /// was emptied and filled again. The queue is copied into a list, because the live one goes on
    /// changing as items are added and sent.
    /// </summary>
    private static Trace TraceOf() => new(GeneralData.savedData, GeneralData.savedData.scoresList, JsonConvert.SerializeObject(GeneralData.savedData),
        Game.data, GeneralData.serverRegistrationData, [.. ServerDataSender.dataSendQueue]);

    /// <summary>Every text the screens show.</summary>
    private static List<string> ShownTexts(AppRun run) =>
        run.Scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<TextGraphic>()).Where(t => t.Object.ActiveInHierarchy).Select(t => t.Text).ToList();

    /// <summary>Answers the question on show and waits until the next one is up.</summary>
    private static void PlayAQuestion(AppRun run)
    {
        var play = new RoundRun(run);
        play.WaitForQuestion();
        // Remembered before the answer: the next question is up only when the player holds a
        // different object and its countdown runs, so a caller may answer again at once.
        var first = play.Question;
        play.AnswerRight();
        Assert.True(run.Host.StepUntil(() => play.Player.currentQuestion != first && play.Player.TimeCountdown, 600), "No next question.");
    }

    /// <summary>
    /// Compares the live state with the trace by identity first, then looks for the first student's
    /// id in the serialized data and the name in the active texts. A queued item fails on either
    /// ground: it carries the first id, or it was already waiting when the trace was taken.
    /// </summary>
    private static void AssertNoneOf(Trace first, string firstId, string firstName, AppRun run)
    {
        Assert.NotSame(first.SavedData, GeneralData.savedData);
        Assert.NotSame(first.ScoreEntries, GeneralData.savedData.scoresList);
        Assert.NotSame(first.Content, Game.data);
        Assert.NotSame(first.Registration, GeneralData.serverRegistrationData);
        Assert.DoesNotContain(firstId, JsonConvert.SerializeObject(GeneralData.savedData));
        Assert.DoesNotContain(ServerDataSender.dataSendQueue, item => item.public_id == firstId || first.Queued.Contains(item));
        Assert.DoesNotContain(ShownTexts(run), text => text.Contains(firstName, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_student_signing_out_and_another_signing_in_meets_nothing_of_the_first_and_the_first_ones_answers_still_go()
    {
        await using var h = new SignInRunHolder();
        var s = h.Run;
        // The second student of the stand-in is on this course too.
        await s.StartAsync(changeData: data => data.Students.Single(st => st.Email == SecondEmail).Courses.Add(CourseLoaders.DemoMnemonic));
        s.EnterEmail(SignInRun.DemoEmail);
        s.EnterPin(SignInRun.DemoPin);
        s.ContinueToFirstQuestion();
        PlayAQuestion(s.Run);
        // Where a course stands after one answered question. The first student plays a second one
        // so that the cursor moves on, which the NotEqual below proves; the second student plays
        // one and must land on this value again. A score or repeat list that was carried over
        // would break that equality.
        var afterOneQuestion = Cursor();
        PlayAQuestion(s.Run);
        Assert.NotEqual(afterOneQuestion, Cursor());
        var first = TraceOf();

        GeneralData.Of(AppHost.Current)!.Logout_OnClick();
        s.Run.Host.Step();
        s.Run.Click("Canvas/Dialogs/LogoutDialog/Card/Buttons/SignOutButton");
        s.EnterEmail(SecondEmail);
        s.EnterPin(SecondPin);
        s.StepUntil(() => s.HomeShown, "the second student's home screen");
        // Checked before the second student plays, as the screens that follow could replace a name
        // left on the home screen.
        Assert.DoesNotContain(ShownTexts(s.Run), text => text.Contains("Demo", StringComparison.Ordinal));
        s.ContinueToFirstQuestion();
        PlayAQuestion(s.Run);
        // The assertions on the server log need finished requests, so the run goes on until no
        // connection is active and the sender is idle.
        s.StepUntil(() => App.Core.AppHost.Http.ActiveConnections == 0 && !ServerDataSender.IsSendingData, "the uploads");

        Assert.Equal((SecondPublicId, "Second Student", SecondEmail), (GeneralData.Public_id, GeneralData.UserName, GeneralData.UserEmailAddress));
        AssertNoneOf(first, SignInRun.DemoPublicId, "Demo", s.Run);
        Assert.Equal(afterOneQuestion, Cursor());
        // What the first student did is stored and was delivered, the session gone or not.
        Assert.Contains(s.Run.Preferences.Keys(), k => k.EndsWith(GeneralData.key_SavedData + "_" + SignInRun.DemoPublicId, StringComparison.Ordinal));
        Assert.Contains(s.Server.Log.To("/session/" + SignInRun.DemoPublicId), r => r.Method == "PUT" && r.Status == 200);
        Assert.Contains(s.Server.Log.To("/session/" + SecondPublicId), r => r.Method == "PUT" && r.Status == 200);
    }

    [Fact]
    public async Task Another_student_signing_in_where_the_server_ended_a_sign_in_starts_at_home_on_nothing_of_the_first()
    {
        await using var h = new SignInRunHolder();
        var s = h.Run;
        await s.StartAsync(changeData: data => data.Students.Single(st => st.Email == SecondEmail).Courses.Add(CourseLoaders.DemoMnemonic));
        s.EnterEmail(SignInRun.DemoEmail);
        s.EnterPin(SignInRun.DemoPin);
        s.ContinueToFirstQuestion();
        PlayAQuestion(s.Run);
        var first = TraceOf();

        // The single 401 is how the server ends the sign-in. It is set before the answer, so that
        // the requests that follow the answer meet it, and Times = 1 leaves later requests to
        // /stats alone.
        s.Server.Faults.Set("/stats", new StandInServer.Fault { Status = 401, Times = 1 });
        // PlayAQuestion would not do here: it waits for a next question, but the sign-in screen
        // comes up instead.
        new RoundRun(s.Run).AnswerRight();
        s.StepUntil(() => SignInRun.Shown(s.Screens.signIn), "the sign-in back");
        s.WaitForField(s.Screens.signIn, s.Screens.email, "the e-mail screen");
        // The first student's address is still in the field, so one Backspace for each of its
        // characters clears it before the second address is typed.
        foreach (var _ in SignInRun.DemoEmail) s.Run.Press(Engine.Input.Key.Backspace);
        s.TypeAndReturn(SecondEmail);
        s.WaitForField(s.Screens.enterPin, s.Screens.userEnteredPin, "the PIN screen");
        // Unlike the e-mail, the PIN must not be kept in its field.
        Assert.Equal("", s.Screens.userEnteredPin!.Text);
        s.TypeAndReturn(SecondPin);
        // Waits for the sign-in screens to be switched off as well, so that the checks below do
        // not run in the middle of the change.
        s.StepUntil(() => s.HomeShown && !s.Screens.Object.ActiveSelf, "the second student's home screen");

        Assert.False(s.QuestionShown, "The first student's round came back for the second student.");
        Assert.Equal((SecondPublicId, SecondEmail), (GeneralData.Public_id, GeneralData.UserEmailAddress));
        AssertNoneOf(first, SignInRun.DemoPublicId, "Demo", s.Run);
        Assert.Contains(s.Run.Preferences.Keys(), k => k.EndsWith(GeneralData.key_SavedData + "_" + SignInRun.DemoPublicId, StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_hub_launching_a_course_coming_back_and_launching_another_opens_it_on_nothing_of_the_first()
    {
        const string CourseB = "data_protection_basics";
        await using var s = new HubRun();
        await s.StartAsync();
        lock (s.Server.Data)
        {
            var demo = s.Server.Data.Students[0];
            demo.Courses.Add(CourseB);
            // This course is registered under the id the demo student already has, so the id check
            // in AssertNoneOf could not separate the two courses. This test compares saved data,
            // content, topics and score instead.
            demo.HubCourses.Add(new StandInServer.StandInData.HubCourse { Mnemonic = CourseB, Name = "Data protection basics", PublicId = SignInRun.DemoPublicId, PlayerStatus = "in_progress" });
        }
        s.SignInAs(SignInRun.DemoEmail, SignInRun.DemoPin);
        s.Open(CourseLoaders.DemoMnemonic);
        s.Inner.ContinueToFirstQuestion();
        PlayAQuestion(s.Run);
        PlayAQuestion(s.Run);
        var first = TraceOf();
        var firstCursor = Cursor();
        // Read out now, because Game.data holds the other course's content after the second
        // launch.
        var firstTopics = Game.data.quiz!.topic!.Select(t => t.topicID).ToList();

        s.Run.Press(Engine.Input.Key.Escape);
        s.Run.Click("Canvas/Dialogs/HomeDialog/Card/Buttons/HomeButton");
        s.StepUntil(() => s.HubShown, "the hub");
        s.Open(CourseB);
        s.Inner.ContinueToFirstQuestion();
        PlayAQuestion(s.Run);
        s.StepUntil(() => App.Core.AppHost.Http.ActiveConnections == 0 && !ServerDataSender.IsSendingData, "the uploads");

        Assert.Equal(CourseB, GeneralData.CourseMnemonic);
        Assert.NotSame(first.SavedData, GeneralData.savedData);
        Assert.NotSame(first.Content, Game.data);
        // An entry for a topic of the first course is allowed while its round scores are all 0; a
        // single round above 0 fails.
        Assert.DoesNotContain(GeneralData.savedData.scoresList, e => firstTopics.Contains(e.topicID) && e.roundScores.Any(r => r > 0));
        // The running score counts the one question of this course, not the first course's two as well.
        Assert.Equal((Game.data.quiz!.topic![0].topicID, 0), (ComplianceGame.topicID, QuizQuestionsData.round3Questions.Count));
        // Item4 is the running score after two questions. If that was 200, one question must give
        // 1 to 199, and a score that ran on from 200 falls outside.
        Assert.InRange(ScoreSystem.ActualScore, 1, firstCursor.Item4 - 1);
        Assert.DoesNotContain(ServerDataSender.dataSendQueue, first.Queued.Contains);
        Assert.DoesNotContain(ShownTexts(s.Run), text => text.Contains("Compliance essentials", StringComparison.Ordinal));
    }

    /// <summary>Where the course stands: the topic, the round, the questions to ask again and the running score.</summary>
    private static (uint, int, int, int) Cursor() => (ComplianceGame.topicID, GeneralData.Round, QuizQuestionsData.round3Questions.Count, ScoreSystem.ActualScore);
}


/*
 * Plays the customer checks through the running app, from the intro to the course's end, with
 * simulated keys and mouse. Each test creates a Play, whose constructor loads the customers and
 * brings the app to the intro, then calls StartFromIntro and, for each customer, WaitUntilReady, a
 * decision and Explained. Results are read from the screen, and from static state the app shares:
 * the send queue, the saved scores and the order of the questions.
 */
using App.Core.Content.MinigameData;
using App.Minigames.CustomerCheck;
using App.Net.Queue;
using App.Net.Queue.Items;
using App.Quiz.Cursor;
using App.Tests.Hub;
using App.Tests.Quiz.Play;
using Engine.Input;
using Newtonsoft.Json.Linq;
using static App.Core.GeneralData;

namespace App.Tests.Minigames.CustomerCheck;

/// <summary>
/// A student plays the customer checks that close a course: the first play demonstrates the first
/// customer and then asks six, by arrow key, button and mouse drag; a second play asks six more
/// with no demonstration. Every decision queues one statistics record.
/// </summary>
public class CustomerCheckFlowTests
{
    private const string Screens = "Canvas/Screens/", Game = Screens + "Minigame_amll", Intro = Screens + "MinigameIntro_amll", CourseEnd = Screens + "CourseEnd", Summary = Screens + "MinigameSummary";

    /// <summary>
    /// The topic's id in the course's JSON and the key under which the first test looks up the
    /// saved score, so both uses must agree.
    /// </summary>
    private const uint MinigameTopic = 900;

    /// <summary>
    /// The order matters as well as the names: the first test compares this list with each record's
    /// properties in sequence.
    /// </summary>
    private static readonly string[] StatsFields =
        ["id", "app_version", "uid", "questions_version", "nTabs", "accept", "reject", "tabPoints", "answerButtonPressed", "answerButtonPoints", "timeToAnswer", "timePoints", "questionScore"];

    /// <summary>Eight customers "c0" to "c7", each with a good check, a good check and a red flag (as the demonstration expects of the first), all to refer.</summary>
    private static string CourseWithCustomers()
    {
        // Eight is enough for the demonstrated customer and six more, and few enough that a second
        // play starting late wraps round to the list's start. As all are to be referred, Refer is
        // right and Accept wrong whatever order the customers come in.
        var customers = Enumerable.Range(0, 8).Select(i => new JObject
        {
            ["QuestionId"] = "c" + i,
            ["Name"] = "Customer " + i,
            ["Occupation"] = "Baker",
            ["AsksFor"] = "An account",
            ["Character"] = "customer_a",
            ["CorrectResult"] = "Refer",
            ["Explanation"] = "the cash is unexplained.",
            ["Tabs"] = new JArray(Tab("Passport", true), Tab("Address", true), Tab("Deposit", false)),
        });
        var minigame = new JObject { ["topicID"] = MinigameTopic, ["questions"] = new JArray(customers) };
        // The quiz already loaded is written back beside the minigame, so the course keeps its
        // questions. The version 7 comes back in each record's "questions_version".
        return "{\"version\": 7, \"quiz\": " + QuizQuestionsData.Serialize(App.Core.Content.Game.data.quiz!) + ", \"minigame\": {\"minigame_AML\": " + minigame + "}}";
    }

    /// <summary>
    /// A false "Select" makes the tab a red flag, which the student judges rightly by marking it
    /// bad.
    /// </summary>
    private static JObject Tab(string title, bool good) => new() { ["Title"] = title, ["Icon"] = "document", ["Text"] = title + " checked", ["Select"] = good };

    private sealed class Play : IDisposable
    {
        public readonly AppRun Run = new();
        private readonly HomeRun home;

        public Play()
        {
            home = new HomeRun(run: Run, state: entries =>
            {
                // The course is replaced before any score is entered, and a text that fails to
                // load stops the test here.
                Assert.True(App.Core.Content.Game.DataFromJson(CourseWithCustomers()));
                // Leaves the last entry unplayed; the keyboard student then plays on from there
                // until the intro shows.
                for (int i = 0; i < entries.Count - 1; i++) HomeRun.Played(entries, i, passed: true);
            });
            var student = new KeyboardStudent(Run);
            Assert.True(student.PlayUntil(() => Run.Find(Intro).ActiveInHierarchy), "The minigame's intro never showed: " + student.Where());
        }

        public Minigame_AML Screen => Run.Find(Game).GetComponent<Minigame_AML>()!;

        public bool TutorialShown => Run.Find(Game + "/Tutorial").ActiveInHierarchy;

        public bool DialogShown => Screen.WrongOrDontKnow_Popup!.Object.ActiveInHierarchy;

        /// <summary>The student may act on the customer on show, whose decision buttons have come in.</summary>
        public bool Ready => Screen.Object.ActiveInHierarchy && Screen.bMinigamePlaying && !Screen.InputBlocked && !TutorialShown && !DialogShown
            && Screen.acceptMotions[0].motionState == App.Ui.Motion.EMBaseMotion.MotionState.Open;

        /// <summary>
        /// Reads the records still waiting in the queue without removing them, in the order they
        /// were queued; other kinds of item are passed over.
        /// </summary>
        public List<JObject> Stats => [.. ServerDataSender.dataSendQueue.OfType<MinigameStatsInfo>().Select(s => JObject.Parse(s.statsJSON!))];

        public void StartFromIntro()
        {
            Run.Host.Step(30);
            Run.Press(Key.Return);
            Assert.True(Run.Host.StepUntil(() => Screen.Object.ActiveInHierarchy, 240), "The game never followed its intro.");
            Run.Host.Step(2);
        }

        /// <summary>
        /// Also ends when the game screen goes away, so it can be called after the last customer,
        /// when no next one will come. A caller that needs a customer must check that one is there.
        /// </summary>
        public void WaitUntilReady() => Assert.True(Run.Host.StepUntil(() => Ready || !Screen.Object.ActiveInHierarchy, 60 * 60), "The next customer never came.");

        /// <summary>Drags the mouse across the screen's middle by (dx, dy) window pixels, y down.</summary>
        public void Drag(float dx, float dy)
        {
            // Move, press, pull and release each get a frame of their own, so the game meets them
            // as separate steps of one drag.
            var middle = AppRun.ScreenMiddle(Screen.Object);
            Run.Input.MoveTo(middle.X, middle.Y);
            Run.Host.Step();
            Run.Input.ButtonDown();
            Run.Host.Step();
            Run.Input.MoveTo(middle.X + dx, middle.Y + dy);
            Run.Host.Step();
            Run.Input.ButtonUp();
            Run.Host.Step(2);
        }

        /// <summary>The explanation comes; its OK, which has the focus, sends the customer away.</summary>
        public string Explained()
        {
            Assert.True(Run.Host.StepUntil(() => DialogShown, 60 * 5), "No explanation followed the decision.");
            Run.Host.StepSeconds(1);
            // The text is taken before Return closes the dialog.
            var text = Screen.WrongOrDontKnow_Popup!.explanationText!.Text;
            Run.Press(Key.Return);
            return text;
        }

        public void Dispose()
        {
            // The home run was built on Run, so it is disposed first, while the app it uses still
            // exists.
            home.Dispose();
            Run.Dispose();
        }
    }

    /// <summary>
    /// Questions 0 and 3 are answered by key, 1 and 4 by button, 2 and 5 by drag. The key and the
    /// drag refer, which is right, and the button accepts, which is wrong, giving the four right
    /// and two wrong answers checked at the end.
    /// </summary>
    [Fact]
    public void The_first_play_demonstrates_the_first_customer_then_asks_six_by_key_button_and_drag_each_with_one_statistics_record()
    {
        using var p = new Play();
        p.StartFromIntro();
        Assert.True(p.TutorialShown);
        Assert.Equal("Customer 0", p.Screen.personsName!.Text);
        Assert.True(p.Run.Host.StepUntil(() => !p.TutorialShown, 60 * 40), "The demonstration never ended.");
        Assert.All(p.Screen.mgTabHandler, tab => Assert.False(tab.accept || tab.reject)); // the demonstration leaves no mark behind
        p.WaitUntilReady();
        var asked = new List<string>();
        for (int question = 0; question < 6; question++)
        {
            asked.Add(p.Screen.personsName!.Text);
            switch (question % 3)
            {
                case 0:
                    p.Run.Click(Game + "/Content/NameOccupation/Folder/Front/Sheet/Tab2/ButtonNo"); // the red flag, marked bad
                    p.Run.Press(Key.UpArrow); // Refer
                    break;
                case 1:
                    // No tab is marked before this decision, so its explanation must say that no
                    // check was answered.
                    p.Run.PointAt(Game + "/Content/Decisions/Accept");
                    break;
                default:
                    p.Drag(0, -300); // a drag up: Refer
                    break;
            }
            var text = p.Explained();
            if (question % 3 == 1) Assert.Contains("You didn't answer any check", text);
            p.WaitUntilReady();
        }
        var order = Minigame_data_base.QuestionIndexes!;
        Assert.Equal(0, order[0]); // the demonstrated customer is the list's first
        // The demonstration used up place 0 of the order, so the six asked are places 1 to 6 and
        // place 7 is left over.
        Assert.Equal(Enumerable.Range(1, 6).Select(k => "Customer " + order[k]), asked);
        ThroughSummary(p);

        var stats = p.Stats;
        Assert.Equal(Enumerable.Range(1, 6).Select(k => "c" + order[k]), stats.Select(s => (string)s["id"]!));
        Assert.All(stats, s => Assert.Equal(StatsFields, s.Properties().Select(f => f.Name)));
        // Here 2 is Refer and 0 is Accept, in the pattern of key, button and drag played twice.
        Assert.Equal([2, 0, 2, 2, 0, 2], stats.Select(s => (int)s["answerButtonPressed"]!));
        // Only the third tab, the red flag, was marked, and rightly, so it alone earns 50.
        Assert.Equal([0, 0, 50], stats[0]["tabPoints"]!.Select(t => (int)t));
        Assert.Equal(7, (int)stats[0]["questions_version"]!);
        var entry = GetLastScoreEntryFromTopicID(MinigameTopic);
        Assert.Equal((4, 2, 0, true), (entry.correctAnswers[0], entry.wrongAnswers[0], entry.timeOutAnswers[0], entry.bTopicCompleted));
        // The saved round score must equal the sum of the scores sent, so the two records of the
        // play cannot drift apart.
        Assert.Equal(stats.Sum(s => (int)s["questionScore"]!), entry.roundScores[0]);
    }

    /// <summary>The summary follows the play; Return shows it all, and Return again goes on to the course's end.</summary>
    private static void ThroughSummary(Play p)
    {
        // Waits until the game's own object is inactive too, not just until the summary shows.
        Assert.True(p.Run.Host.StepUntil(() => p.Run.Find(Summary).ActiveInHierarchy && !p.Run.Find(Game).ActiveSelf, 600), "The summary never followed the play.");
        p.Run.Host.Step(30);
        p.Run.Press(Key.Return);
        p.Run.Press(Key.Return);
        Assert.True(p.Run.Host.StepUntil(() => p.Run.Find(CourseEnd).ActiveInHierarchy, 600), "The course's end never followed the summary.");
    }

    [Fact]
    public void A_second_play_asks_six_customers_from_where_the_first_ended_with_no_demonstration()
    {
        using var p = new Play();
        // Sets up the state of a student who has played before: the last score entry is complete
        // and the order has been used up to place 3, so asking goes on at place 4.
        savedData.scoresList[^1].bTopicCompleted = true;
        Minigame_data_base.QuestionIndex = 3;
        p.StartFromIntro();
        Assert.False(p.TutorialShown);
        var asked = new List<string>();
        for (int question = 0; question < 6; question++)
        {
            p.WaitUntilReady();
            asked.Add(p.Screen.personsName!.Text);
            // Which decision is taken does not matter here, as only the names and the number of
            // records are checked.
            p.Run.Press(Key.LeftArrow);
            p.Explained();
        }
        ThroughSummary(p);
        var order = Minigame_data_base.QuestionIndexes!;
        // Places 4 to 9 wrap at eight customers to 4, 5, 6, 7, 0, 1, so the list's first customer,
        // skipped by asking in a first play, is asked here.
        Assert.Equal(Enumerable.Range(4, 6).Select(k => "Customer " + order[k % 8]), asked);
        Assert.Equal(6, p.Stats.Count);
    }

    [Fact]
    public void A_diagonal_or_downward_swipe_does_nothing_and_swipes_while_input_is_blocked_are_ignored()
    {
        using var p = new Play();
        p.StartFromIntro();
        p.Run.Press(Key.RightArrow); // during the demonstration
        Assert.True(p.Run.Host.StepUntil(() => !p.TutorialShown, 60 * 40));
        p.WaitUntilReady();
        // Equally far sideways and up, so it favours no direction; the next drag goes straight
        // down, as y grows downwards.
        p.Drag(200, -200);
        p.Drag(0, 300);
        p.Run.Press(Key.DownArrow);
        // Still being ready with no record queued shows that neither the swipes, the down arrow
        // nor the key pressed during the demonstration counted as a decision.
        Assert.True(p.Ready);
        Assert.Empty(p.Stats);

        p.Run.Press(Key.RightArrow);
        // The right arrow's decision blocks input at once, so the key and the drag that follow
        // must not add a second one.
        Assert.True(p.Screen.InputBlocked);
        p.Run.Press(Key.LeftArrow);
        p.Drag(-300, 0);
        p.Explained();
        p.Run.Press(Key.UpArrow); // while the customer leaves
        p.WaitUntilReady();
        // One record, an Accept, is left of all the presses, and it is wrong because the customer
        // was to be referred.
        Assert.Equal([0], p.Stats.Select(s => (int)s["answerButtonPressed"]!));
        Assert.Equal((0, 1), (p.Screen.correctAnswers, p.Screen.wrongAnswers));
    }
}

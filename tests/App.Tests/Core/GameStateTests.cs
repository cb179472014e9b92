/*
 * Tests the static game state in GeneralData: its mode transitions and the sessions they queue,
 * the reset after a failure, the start round, the pass/fail decision and the naming of a completed
 * topic. Tests write the static fields directly, call one operation and read the statics back,
 * while UseTopics supplies a small quiz where the course matters. Because the state is shared, a
 * new AppFixture is created for a test case and disposed after it.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.GameState;
using App.Net;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;
using static App.Core.GeneralData.GameStateMode;

namespace App.Tests.Core;

public class GameStateTests : IDisposable
{
    private readonly AppFixture app = new();

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Columns are the operation, the mode before, the mode after and the number of queued
    /// sessions. PassedDone withstands Continue, WelcomeBack and Passed, while FirstTime and
    /// Failure lead back to the start. A session is queued on the way from FirstTime to Passed and
    /// from Passed to PassedDone, but not when either is reached from Continue.
    /// </summary>
    public static TheoryData<string, GeneralData.GameStateMode, GeneralData.GameStateMode, int> Transitions => new()
    {
        { "FirstTime", PassedDone, FirstTime, 0 },
        { "Continue", Passed, Continue, 0 },
        { "Continue", PassedDone, PassedDone, 0 },
        { "WelcomeBack", Continue, WelcomeBack, 0 },
        { "WelcomeBack", PassedDone, PassedDone, 0 },
        { "Passed", FirstTime, Passed, 1 },
        { "Passed", Continue, Passed, 0 },
        { "Passed", PassedDone, PassedDone, 0 },
        { "PassedSubsequent", Passed, PassedDone, 1 },
        { "PassedSubsequent", Continue, PassedDone, 0 },
        { "Failure", PassedDone, FirstTime, 0 },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void State_transitions_and_the_sessions_they_queue(string operation, GeneralData.GameStateMode from, GeneralData.GameStateMode to, int sessions)
    {
        GeneralData.gameStateMode = from;
        // Failure has no arm of its own, so a misspelt operation name in the table would run
        // SetupDataForFailure instead of being reported.
        Action run = operation switch
        {
            "FirstTime" => GeneralData.SetGameStateModeTo_FirstTime,
            "Continue" => () => GeneralData.SetGameStateModeTo_Continue(5),
            "WelcomeBack" => GeneralData.SetGameStateModeTo_WelcomeBack,
            "Passed" => GeneralData.SetGameStateModeTo_Passed,
            "PassedSubsequent" => GeneralData.SetGameStateModeTo_PassedSubsequent,
            _ => GeneralData.SetupDataForFailure,
        };
        run();
        Assert.Equal(to, GeneralData.gameStateMode);
        Assert.Equal(sessions, ServerDataSender.dataSendQueue.Count);
        if (operation == "Continue") Assert.Equal(5, GeneralData.IndexOfTopicCompleted);
    }

    /// <summary>
    /// Topic IDs run from 0 to count - 1 and so equal the list positions. Topics get a single
    /// round, and emptyFirstRound empties that of topic 1 alone, leaving the others for comparison.
    /// </summary>
    private static void UseTopics(int count, bool noRoundOne = false, bool emptyFirstRound = false)
    {
        Game.data.quiz = new QD_Topics { extraSettings = QD_ExtraSettings.CreateDefault(), topic = [] };
        Game.data.quiz.extraSettings!.noRoundOne = noRoundOne;
        for (uint id = 0; id < count; id++)
            Game.data.quiz.topic!.Add(new QD_Topic
            {
                topicID = id,
                round = [new Round { questionGroup = emptyFirstRound && id == 1 ? [] : [new QuestionGroup()] }],
            });
    }

    [Theory]
    [InlineData(5, 2)]
    [InlineData(2, 0)] // the debug topic lies outside the course
    public void Failure_resets_the_scores_and_starts_at_the_debug_topic_when_the_debug_button_shows(int topics, int expectedTopic)
    {
        UseTopics(topics);
        GeneralData.ShowDebugButton = true;
        // Index 2 exists among five topics but not among two, where the start falls back to 0. The
        // saved topicIndex below is 1, a value neither case expects, so keeping the saved topic
        // would fail the test.
        GeneralData.debugTopicIndex = 2;
        GeneralData.savedData.topicIndex = 1;
        GeneralData.savedData.scoresList.Add(new GeneralData.ScoreEntry { bTopicPassed = true, roundScores = [10, 0, 0] });
        GeneralData.savedData.lastPlayedScoresList.Add(new GeneralData.ScoreEntry { bTopicCompleted = true });
        ScoreSystem.ActualScore = 99;

        GeneralData.SetupDataForFailure();

        Assert.Equal(expectedTopic, QuizQuestionsData.TopicIndex);
        // Both lists are checked, the best scores and the last played ones, since a failure has to
        // clear the flags in each.
        Assert.False(GeneralData.savedData.scoresList[0].bTopicPassed || GeneralData.savedData.lastPlayedScoresList[0].bTopicCompleted);
        Assert.Equal(0, ScoreSystem.ActualScore);
    }

    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, false, 0, 1)]  // the course switches round one off
    [InlineData(false, true, 1, 1)]  // the topic's first round is empty
    [InlineData(false, true, 0, 0)]
    [InlineData(false, false, 9, 0)] // no topic with that id
    public void The_start_round_skips_round_one_only_without_round_one_questions(bool noRoundOne, bool emptyFirstRound, uint topic, int round)
    {
        UseTopics(3, noRoundOne, emptyFirstRound);
        ComplianceGame.topicID = topic;
        // No case expects 2, so a call that left the round untouched would be noticed.
        GeneralData.Round = 2;
        GeneralData.SetGameStartRound();
        Assert.Equal(round, GeneralData.Round);
    }

    // Entries: completed and passed flags of the best score entries.
    [Theory]
    [InlineData("core", false, false, false, false, "", false)]                  // not received
    [InlineData("core", true, false, false, false, "", true)]                    // nothing played, normal course not completed: 0 == 0
    [InlineData("core", true, false, false, false, "cp,--", false)]              // not every topic completed
    [InlineData("core", true, false, true, false, "cp,cp", true)]                // completed and passed everything, server says not passed
    [InlineData("core", true, false, true, true, "cp,cp", false)]                // the server knows the pass
    [InlineData("core", true, false, true, false, "cp,c-", false)]               // not every topic passed
    [InlineData("ninja", true, true, false, false, "cp,c-", false)]              // ninja course done on the server
    [InlineData("ninja", true, false, false, false, "cp,c-", true)]              // completed differs from passed
    [InlineData("ninja", true, false, false, false, "cp,cp", true)]
    [InlineData("ninja", true, false, false, false, "--,--", false)]
    [InlineData("nudge", true, false, false, false, "", false)]
    public void The_pass_fail_step_is_due(string mode, bool received, bool completedNinja, bool completedNormal, bool passedNormal, string entries, bool due)
    {
        AppState.UseCourse(mode == "nudge" ? APPTYPE.NUDGE : APPTYPE.CORE);
        GeneralData.GameMode = mode == "ninja" ? GameMode.Ninja : GameMode.Normal;
        // An entry is two characters, completed then passed: "cp,c-" means two topics, both
        // completed and only the first passed.
        foreach (var e in entries.Split(',', StringSplitOptions.RemoveEmptyEntries))
            GeneralData.savedData.scoresList.Add(new GeneralData.ScoreEntry { bTopicCompleted = e[0] == 'c', bTopicPassed = e[1] == 'p' });
        // The course gets as many topics as there are score entries, so "not every topic" depends
        // on the flags alone. With no entries both counts are 0, which in normal mode makes the
        // step due once the result has been received.
        UseTopics(GeneralData.savedData.scoresList.Count);
        var passFail = new PassFailHandler.PassFail { recieved = received, completed_ninja = completedNinja, completed_normal = completedNormal, passed_normal = passedNormal };
        Assert.Equal(due, GeneralData.NeedToDoPassFailPanel(passFail));
    }

    [Fact]
    public void A_session_without_progress_keeps_the_unsaved_warning_and_names_the_completed_topic()
    {
        GeneralData.progressUnsaved = true;
        GeneralData.AddSessionWithoutProgress();
        // Queuing a session that carries no progress must not clear the warning, because the
        // progress itself is still unsaved.
        Assert.True(GeneralData.progressUnsaved);
        Assert.Single(ServerDataSender.dataSendQueue);

        GeneralData.savedData.scoresList.Add(new GeneralData.ScoreEntry { topic = "Fraud" });
        Assert.Equal("Fraud", GeneralData.NameofTopicCompleted());
        // The list has one entry, so index 1 lies just past its end; the name is then null and no
        // exception is thrown.
        GeneralData.IndexOfTopicCompleted = 1;
        Assert.Null(GeneralData.NameofTopicCompleted());
    }
}

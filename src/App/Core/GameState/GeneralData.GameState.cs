using App.Net;
using App.Net.Queue;
using App.Quiz.Cursor;
using App.Quiz.Scoring;
using App.Quiz.Sequencer;

namespace App.Core;

public partial class GeneralData
{
    // The course state moves only through these operations. Once the pass was acknowledged
    // (PassedDone) only a restart after failure or the first-time state changes it.

    public static bool IsNinjaMode => GameMode == Core.GameState.GameMode.Ninja;

    /// <summary>Every topic of the course is passed.</summary>
    public static bool CoursePassed => ComplianceGame.HasPlayerPassedAllTopics();

    public static void SetGameStateModeTo_FirstTime() => gameStateMode = GameStateMode.FirstTime;

    public static void SetGameStateModeTo_Continue(int indexOfTopicCompleted)
    {
        IndexOfTopicCompleted = indexOfTopicCompleted;
        SetUnlessPassedDone(GameStateMode.Continue);
    }

    public static void SetGameStateModeTo_WelcomeBack() => SetUnlessPassedDone(GameStateMode.WelcomeBack);

    public static void SetGameStateModeTo_Passed()
    {
        if (gameStateMode == GameStateMode.FirstTime) ServerDataSender.AddPlayerSession();
        SetUnlessPassedDone(GameStateMode.Passed);
    }

    public static void SetGameStateModeTo_PassedSubsequent()
    {
        if (gameStateMode == GameStateMode.Passed) ServerDataSender.AddPlayerSession();
        gameStateMode = GameStateMode.PassedDone;
    }

    private static void SetUnlessPassedDone(GameStateMode mode)
    {
        if (gameStateMode != GameStateMode.PassedDone) gameStateMode = mode;
    }

    /// <summary>Starts the course again after a failure: first-time state, scores reset, back to the first (or the debug) topic.</summary>
    public static void SetupDataForFailure()
    {
        gameStateMode = GameStateMode.FirstTime;
        ScoreEntry_ResetValues();
        QuizQuestionsData.SetTopicIndex(0);
        if (ShowDebugButton && debugTopicIndex != -1) QuizQuestionsData.SetTopicIndex(debugTopicIndex);
        ScoreSystem.ForceScoreAfterLoad(savedData.ScoreEntry_ScoreTotal(0));
    }

    /// <summary>Round two for a topic without round-one questions, else round one.</summary>
    public static void SetGameStartRound() => Round = QuizQuestionsData.NoRoundOneQuestions(ComplianceGame.GetCurrentTopicID()) ? 1 : 0;

    /// <summary>Whether the pass/fail step is due, from the server's course result and the local score entries.</summary>
    public static bool NeedToDoPassFailPanel(PassFailHandler.PassFail passFail)
    {
        if (IsNudge || !passFail.recieved) return false;
        int completed = savedData.ScoreEntry_TopicsCompleted();
        int passed = savedData.ScoreEntry_TopicsPassed();
        int count = savedData.ScoreEntry_Count();
        if (IsNinjaMode)
        {
            if (passFail.completed_ninja) return false;
            return completed != passed || (completed == count && ComplianceGame.HasPlayerPassedAllTopics());
        }
        if (!passFail.completed_normal) return completed == count;
        return completed == count && ComplianceGame.HasPlayerPassedAllTopics() && !passFail.passed_normal;
    }

    /// <summary>The topic name of the last completed topic; null when that index has no score entry.</summary>
    public static string? NameofTopicCompleted() =>
        IndexOfTopicCompleted >= 0 && IndexOfTopicCompleted < savedData.scoresList.Count ? savedData.scoresList[IndexOfTopicCompleted].topic : null;

    /// <summary>Queues the visit as a session while keeping the warning about unrecorded progress.</summary>
    public static void AddSessionWithoutProgress()
    {
        bool unsaved = progressUnsaved;
        ServerDataSender.AddPlayerSession();
        progressUnsaved = unsaved;
    }

    public static float PlayTime_GetTime() => PlayTime_playtime;

    public static float PlayTime_GetTime_focused() => PlayTime_playtime_focused;
}

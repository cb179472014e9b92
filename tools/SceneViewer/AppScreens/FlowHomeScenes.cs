using App.Composition;
using App.Core.Apps;
using App.Core.Content;
using App.Quiz.Sequencer;
using Engine.Scenes;
using static App.Core.GeneralData;

namespace SceneViewer.AppScreens;

/// <summary>The app's root scene opened on the carousel home of a FLOW course, in three course states.</summary>
public static class FlowHomeScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("FlowHome", scene => OnFlowHome(scene, (best, last) =>
        {
            Played(best[0], last[0], passed: true, score: 1850);
            Played(best[1], last[1], passed: false, score: 620);
        }, front: 1));
        catalog.Register("FlowHomeNew", scene => OnFlowHome(scene, (_, _) => { }, front: 0));
        catalog.Register("FlowHomeAllPassed", scene => OnFlowHome(scene, (best, last) =>
        {
            for (int i = 0; i < best.Count; i++) Played(best[i], last[i], passed: true, score: 1500 + 100 * i);
        }, front: 2));
    }

    /// <summary>
    /// A FLOW course with the score entries set by <paramref name="state"/>, a target date twelve
    /// days away, and the home screen shown with one panel in front; posed by the last root, after
    /// the app's own offline start has opened the current topic.
    /// </summary>
    private static void OnFlowHome(Scene scene, Action<List<ScoreEntry>, List<ScoreEntry>> state, int front)
    {
        AppScenes.BuildRoot(scene);
        var screens = scene.FindRoot("Canvas")!.Find("Screens")!;
        new SceneObject("FlowHomePose", scene).AddComponent<RunAtFirstFrame>(r => r.action = () => Pose(screens, state, front));
    }

    private static void Pose(SceneObject screens, Action<List<ScoreEntry>, List<ScoreEntry>> state, int front)
    {
        foreach (var screen in screens.Children) screen.SetActive(false);
        courseDataLoader!.courseData.appType = APPTYPE.FLOW;
        UserName = "Alex Morgan";
        savedData.scoresList.Clear();
        savedData.lastPlayedScoresList.Clear();
        foreach (var topic in Game.data.quiz!.topic!)
        {
            savedData.scoresList.Add(new ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
            savedData.lastPlayedScoresList.Add(new ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
        }
        state(savedData.scoresList, savedData.lastPlayedScoresList);
        serverRegistrationData.completionDate = DateTime.Today.AddDays(12).AddHours(12);
        CourseOpening.Open(home: true);
        App.Hub.Carousel.Flow.instance?.ScrollTo(front);
    }

    private static void Played(ScoreEntry best, ScoreEntry last, bool passed, int score)
    {
        // Without answer times an entry's total is the score its rounds recorded, so the pose shows the given score.
        foreach (var entry in new[] { best, last })
            (entry.bTopicCompleted, entry.bTopicPassed, entry.numStars, entry.correctAnswers, entry.roundScores, entry.answerTimes) = (true, passed, passed ? 3 : 1, [5, 5, 5], [score * 6 / 10, score * 4 / 10, 0], null);
    }
}

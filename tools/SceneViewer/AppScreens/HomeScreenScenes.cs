using App.Composition;
using App.Core.Content;
using App.Quiz.Sequencer;
using Engine.Scenes;
using static App.Core.GeneralData;

namespace SceneViewer.AppScreens;

/// <summary>The app's root scene opened on the course home screen in three course states.</summary>
public static class HomeScreenScenes
{
    public static void Register(SceneCatalog catalog)
    {
        catalog.Register("HomeFirstTime", scene => OnHome(scene, _ => { }));
        catalog.Register("HomeTopicPassed", scene => OnHome(scene, entries =>
        {
            Played(entries[0], passed: true, stars: 2);
            SetGameStateModeTo_Continue(0);
        }));
        catalog.Register("HomeReplayNeeded", scene => OnHome(scene, entries =>
        {
            Played(entries[0], passed: true, stars: 3);
            Played(entries[1], passed: false, stars: 1);
            SetGameStateModeTo_WelcomeBack();
        }));
    }

    /// <summary>
    /// The score entries of the shipped course set by <paramref name="state"/>, a target date three
    /// weeks away, and the home screen shown. It is posed by the last root, after the app's own
    /// offline start has loaded the saved state and opened the current topic, so the state set here
    /// is the one the screen shows and keeps drawing.
    /// </summary>
    private static void OnHome(Scene scene, Action<List<ScoreEntry>> state)
    {
        AppScenes.BuildRoot(scene);
        var screens = scene.FindRoot("Canvas")!.Find("Screens")!;
        new SceneObject("HomePose", scene).AddComponent<RunAtFirstFrame>(r => r.action = () =>
        {
            foreach (var screen in screens.Children) screen.SetActive(false);
            savedData.scoresList.Clear();
            foreach (var topic in Game.data.quiz!.topic!) savedData.scoresList.Add(new ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
            state(savedData.scoresList);
            serverRegistrationData.completionDate = DateTime.Today.AddDays(21);
            CourseOpening.Open(home: true);
        });
    }

    private static void Played(ScoreEntry entry, bool passed, int stars) =>
        (entry.bTopicCompleted, entry.bTopicPassed, entry.numStars, entry.correctAnswers) = (true, passed, stars, [5, 5, 5]);
}

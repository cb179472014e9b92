using App.Core.Apps;
using App.Hub;
using App.Quiz.Sequencer;
using Engine.Ui.Text;
using static App.Core.GeneralData;

namespace App.Tests.Hub;

/// <summary>The app started on the course home screen of the demo course, with the course's state set as a test needs it.</summary>
public sealed class HomeRun : IDisposable
{
    public const string HomePath = "Canvas/Screens/ContinueWelcome";
    public const string ContinuePath = HomePath + "/Card/Buttons/ContinueButton";

    /// <param name="state">Sets the score entries and the course state before the home screen opens.</param>
    public HomeRun(APPTYPE type = APPTYPE.CORE, Action<List<ScoreEntry>>? state = null, AppRun? run = null)
    {
        owned = run is null;
        Run = run ?? new AppRun();
        Run.Start(() => (Public_id, courseDataLoader!.courseData.appType) = ("demo-public-id-0001", type));
        {
            // Signed in, and the start screen's wait cut short: the course is opened here rather than by the start-up road.
            LoggedIn = true;
            Instance!.signInPanel?.SetActive(false);
            Run.Scene.FindRoot("Canvas")!.GetComponentInChildren<App.Net.Start.Loading>(includeInactive: true)?.Object.SetActive(false);
            foreach (var topic in App.Core.Content.Game.data.quiz!.topic!)
            {
                savedData.scoresList.Add(new ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
                savedData.lastPlayedScoresList.Add(new ScoreEntry(topic.topicID) { topic = topic.heading ?? "" });
            }
            state?.Invoke(savedData.scoresList);
            CourseOpening.Open(home: true);
        }
        Run.Host.Step(2);
    }

    private readonly bool owned;

    public AppRun Run { get; }

    public Continue_Welcome Home => Run.Find(HomePath).GetComponent<Continue_Welcome>()!;

    /// <summary>The text at the path under the home screen's card, or null when it is hidden or empty.</summary>
    public string? Shown(string name) =>
        Run.Find(HomePath + "/Card/" + name) is { ActiveInHierarchy: true } o && o.GetComponentInChildren<TextGraphic>()!.Text is { Length: > 0 } text ? text : null;

    /// <summary>Marks the topic at the index played: completed, passed or not, with its stars.</summary>
    public static void Played(List<ScoreEntry> entries, int index, bool passed, int stars = 3)
    {
        entries[index].bTopicCompleted = true;
        entries[index].bTopicPassed = passed;
        entries[index].numStars = stars;
        entries[index].correctAnswers = [5, 5, 5];
    }

    public void Dispose()
    {
        if (owned) Run.Dispose();
    }
}

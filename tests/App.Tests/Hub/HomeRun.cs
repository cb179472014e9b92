using App.Core;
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
            Of(AppHost.Current)!.signInPanel?.SetActive(false);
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

    /// <summary>
    /// Writes the counts of a played quiz topic of the demo course (five questions a round, round two's
    /// pass mark 60 %) that the stars and pass derive from: all right for three stars, one miss in round
    /// one for two, and for a failed topic two or one right of five in round two and none in round three.
    /// </summary>
    public static void Played(List<ScoreEntry> entries, int index, bool passed, int stars = 3)
    {
        var entry = entries[index];
        (entry.correctAnswers, entry.wrongAnswers) = (passed, stars) switch
        {
            (true, 3) => (new[] { 5, 5, -1 }, new[] { 0, 0, 0 }),
            (true, 2) => ([4, 5, -1], [1, 0, 0]),
            (false, 1) => ([5, 2, 0], [0, 3, 3]),
            (false, 0) => ([5, 1, 0], [0, 4, 4]),
            _ => throw new ArgumentException($"No quiz result is {(passed ? "passed" : "failed")} with {stars} stars."),
        };
        (entry.timeOutAnswers, entry.dontKnowAnswers) = ([0, 0, 0], [0, 0, 0]);
        (entry.bTopicCompleted, entry.bTopicPassed, entry.numStars) = (true, passed, stars);
    }

    public void Dispose()
    {
        if (owned) Run.Dispose();
    }
}

using System.Globalization;
using App.Core.Apps;
using App.Core.Content;
using App.Hub.Carousel;
using App.Quiz.Scoring;
using Engine.Scenes;
using static App.Core.GeneralData;

namespace App.Tests.Hub.Carousel;

/// <summary>The running app on the home screen of the demo course made a FLOW course, its topics' plays set as a test needs.</summary>
public sealed class FlowRun : IDisposable
{
    public const string FlowPath = HomeRun.HomePath + "/Flow";
    public const string ContentPath = FlowPath + "/View/Content";

    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    public readonly HomeRun Home;

    /// <param name="plays">Each topic's play by index: true passed, false failed, absent not played; with its best total.</param>
    public FlowRun(Dictionary<int, (bool Passed, int Score)>? plays = null, int? topics = null, double? daysToTarget = 12.5, string userName = "")
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Home = new HomeRun(APPTYPE.FLOW, best =>
        {
            var list = Game.data.quiz!.topic!;
            if (topics is { } n)
            {
                list.RemoveRange(n, list.Count - n);
                best.RemoveRange(n, best.Count - n);
                savedData.lastPlayedScoresList.RemoveRange(n, savedData.lastPlayedScoresList.Count - n);
            }
            // Without answer times an entry's total is the score its rounds recorded plus its stars' points: a passed
            // topic (one miss in round one, two stars) records the given score less those, a failed one (no star) all of it.
            ScoreSystem.InitialiseScores();
            foreach (var (index, play) in plays ?? [])
                foreach (var entry in new[] { best[index], savedData.lastPlayedScoresList[index] })
                {
                    var roundScore = play.Passed ? play.Score - StarPoints(list[index], 2) : play.Score;
                    if (play.Passed) (entry.correctAnswers, entry.wrongAnswers) = ([4, 5, -1], [1, 0, 0]);
                    else (entry.correctAnswers, entry.wrongAnswers) = ([5, 1, 0], [0, 4, 4]);
                    (entry.roundScores, entry.answerTimes) = ([roundScore, 0, 0], null);
                    (entry.bTopicCompleted, entry.bTopicPassed, entry.numStars) = (true, play.Passed, play.Passed ? 2 : 0);
                }
            UserName = userName;
            serverRegistrationData.completionDate = daysToTarget is { } days ? DateTimeNow.AddDays(days) : default;
        });
    }

    private static int StarPoints(QD_Topic topic, int stars) => Enumerable.Range(0, Math.Min(stars, ScoreSystem.StarScores(topic))).Sum(s => ScoreSystem.StarScore(topic, s));

    public AppRun Run => Home.Run;

    public Flow Carousel => Run.Find(FlowPath).GetComponent<Flow>()!;

    public FlowPanel Panel(int index) => Carousel.flowPanels[index];

    public static string PanelPath(int index) => ContentPath + "/FlowPanel" + index;

    public string Title => Carousel.topTitleText!.Text;

    public string Message => Carousel.topText!.Text;

    public bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    public void Dispose()
    {
        Home.Dispose();
        CultureInfo.CurrentCulture = culture;
    }
}

using App.Core;
using App.Core.Translation;
using App.Quiz.Sequencer;

namespace App.Hub;

public partial class Continue_Welcome
{
    /// <summary>
    /// Fills the saved state's progress record from the course's state and sends it. The score and
    /// place stay 0 (unknown) while the course's overall leaderboard is not held.
    /// </summary>
    public void SendHubFeedback()
    {
        var record = GeneralData.savedData.hubFeedbackData;
        int topics = ComplianceGame.GetNumberOfTopics(), completed = GeneralData.savedData.ScoreEntry_TopicsCompleted();
        int percent = topics > 0 ? completed * 100 / topics : 0;
        if (topics > 0 && information.progressPercentage is not null)
            information.progressPercentage.Text = string.Format(translate.ConvertString("Progress: "), percent);
        record.progress = percent;
        record.day = GeneralData.serverRegistrationData.completionDate.Date.Ticks;
        record.stars = GetGlobalStars();
        record.status = ComplianceGame.HasPlayerPassedAllTopics() ? HUB_Feedback.Status.passed
            : completed == topics ? HUB_Feedback.Status.failed
            : HUB_Feedback.Status.inProgress;
        hubFeedback.Send(record);
    }

    /// <summary>The fewest stars over the topics of the saved state, starting from 4; a topic not yet rated holds none.</summary>
    public static int GetGlobalStars() => GeneralData.savedData.scoresList.Aggregate(4, (fewest, entry) => Math.Min(fewest, Math.Max(0, entry.numStars)));
}

/*
 * Writes the notes under the course overview from the saved topic scores. When the passed and
 * completed figures agree, SetPassFailInfo names the current topic through UpNextName; otherwise
 * it offers an unfinished topic at the top and lists the failed ones below. The scores are only
 * read here, so they must be up to date before the call.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using static App.Core.GeneralData;

namespace App.Hub;

public partial class Continue_Welcome
{
    /// <summary>
    /// The notes under the overview: with no failed topic "Up next" and the current topic's name (in
    /// <paramref name="extra"/> as its {0} when given); otherwise "You must replay" and the failed topics.
    /// </summary>
    public void SetPassFailInfo(string extra)
    {
        var info = information;
        if (Passed == Completed)
        {
            SetText(info.bottomTitleText, T("Up next"), info.continueColor);
            SetText(info.bottomText, extra);
            if (extra.Length > 0) Hide(info.bottomTitleText);
            var name = UpNextName();
            // As a format string, extra needs any literal brace doubled, or Format throws.
            if (info.bottomText is not null) info.bottomText.Text = extra.Length > 0 ? string.Format(extra, "<b>" + name + "</b>") : name;
            return;
        }
        // A top title that is already showing keeps its text.
        if (info.topTitleText is not { Object.ActiveSelf: true })
        {
            int topics = ComplianceGame.GetNumberOfTopics();
            // The first and last topics are never offered: with 6 topics the search covers indices
            // 1 to 4. It gives -1 when all of those are completed or have no entry.
            var next = Enumerable.Range(1, Math.Max(0, topics - 2)).FirstOrDefault(i => i < savedData.scoresList.Count && !savedData.scoresList[i].bTopicCompleted, -1);
            if (next >= 0 && QuizQuestionsData.GetTopicNameByIndex(next) is { Length: > 0 } upNext)
            {
                SetText(info.topTitleText, T("Up next"), info.topicCompleteColor);
                SetText(info.topText, upNext);
            }
        }
        info.backdrop?.Color = info.backdropReplayColor;
        SetText(info.bottomTitleText, T("You must replay"), info.replayColor);
        // A topic not yet completed does not count as failed.
        var failed = Enumerable.Range(0, savedData.scoresList.Count)
            .Where(i => savedData.scoresList[i] is { bTopicCompleted: true, bTopicPassed: false }).Select(savedData.ScoreEntry_TopicName).ToList();
        var text = string.Concat(failed.Take(2).Select(n => n + "\n"));
        // Five failed topics give two names and "and 3 more...".
        if (failed.Count >= 3) text += F("and {0} more...", failed.Count - 2);
        SetText(info.bottomText, text);
    }

    /// <summary>The current topic's heading (quoted for a card topic without a second round), else the minigame's name when it is current.</summary>
    private static string UpNextName()
    {
        var id = ComplianceGame.GetCurrentTopicID();
        if (QuizQuestionsData.GetTopicFromTopicID(id) is { } topic)
        {
            bool card = GeneralData.AppType == APPTYPE.CARDS || topic.topicType == 1;
            // Missing rounds, a single round or an empty second question group all count as no
            // second round.
            bool noSecondRound = topic.round is not { Length: > 1 } rounds || rounds[1].questionGroup is not { Count: > 0 };
            return card && noSecondRound ? "\"" + topic.heading + "\"" : topic.heading ?? "";
        }
        // Reached only when the current ID matches no quiz topic.
        if (Game.data.minigame?.minigame is { } minigame && DoWePlayTheMinigame() && minigame.topicID == id)
            return minigame.headingOverride is { Length: > 0 } heading ? heading : App.Core.Translation.translate.ConvertCourseString("Minigame Name") ?? "";
        return "";
    }
}

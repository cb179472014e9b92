using App.Core.Apps;
using App.Core.Utilities;
using App.Nudges;

namespace App.Core.Content;

public static partial class Game
{
    public const string RoundOneButNoRoundOneLog = "There are round one questions but 'noRoundOne' is TRUE";
    public const string NoRoundOneQuestionsLog = "There are no round one questions but 'noRoundOne' is FALSE";

    /// <summary>
    /// Readies the current content: the minigame in play, its question order, branding and picture
    /// downloads and the no-round-one setting; in a nudge app, the schedule's question lists.
    /// </summary>
    public static void PostProcessQuizData()
    {
        PostProcessQuizData(data);
        if (GeneralData.AppType == APPTYPE.NUDGE && data.quiz is not null) NudgeData.CreateLists(true);
    }

    private static void PostProcessQuizData(Data root)
    {
        MinigameSet(root);
        root.CreateMinigameQuestionsList(1);
        // The content download panel fetches the branding pictures and leaves once they are asked for.
        GeneralData.Instance?.updateQuestions?.GetBranding(root);
        if (root.quiz is not { } quiz) return;
        if (GeneralData.AppType == APPTYPE.NUDGE) return;
        if (GeneralData.AppType != APPTYPE.PULSE_SURVEY) StartPictureDownloads(root, quiz);
        ReconcileNoRoundOne(quiz);
    }

    private static void StartPictureDownloads(Data root, QD_Topics quiz)
    {
        if (root.minigame?.minigame is { } minigame)
        {
            minigame.PostProcess();
            return;
        }
        foreach (var topic in quiz.topic ?? [])
            if (topic is { topicType: (int)QD_Topic.TopicType.cards, cards: { } cards }) cards.PostProcess();
    }

    /// <summary>Content whose topics have no round-one questions plays from round two, whatever its setting says.</summary>
    private static void ReconcileNoRoundOne(QD_Topics quiz)
    {
        if (quiz.topic is not { Count: > 0 } topics) return;
        var roundOneQuestions = topics
            .Where(t => t?.round is { Length: > 0 })
            .Sum(t => t.round![0]?.CountQuestionsIncludingAlts() ?? 0);
        if (roundOneQuestions > 0)
        {
            if (quiz.extraSettings?.noRoundOne == true) Debug.LogWarning(RoundOneButNoRoundOneLog);
            return;
        }
        if (quiz.extraSettings?.noRoundOne == true) return;
        Debug.LogWarning(NoRoundOneQuestionsLog);
        if (quiz.extraSettings is { } settings) settings.noRoundOne = true;
    }
}

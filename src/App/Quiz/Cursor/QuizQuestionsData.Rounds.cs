using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Utilities;
using App.Nudges;
using App.Quiz.Order;

namespace App.Quiz.Cursor;

public partial class QuizQuestionsData
{
    /// <summary>Which alternative of the current question group is asked.</summary>
    public static int indexIntoQuizQuestionGroup
    {
        get => AppHost.Session.indexIntoQuizQuestionGroup;
        set => AppHost.Session.indexIntoQuizQuestionGroup = value;
    }

    private const int LastChanceRound = 2;

    private static bool InRoundThree => GeneralData.Round == LastChanceRound;

    /// <summary>A negative round is read as round one where the current group is looked up.</summary>
    private static int GroupRound => Math.Max(GeneralData.Round, 0);

    private static GeneralData.DebugQuestionMode QuestionMode => GeneralData.debugInfo.debugQuestionMode;

    /// <summary>The saved question order; none while there is no saved state (the cursor's reads then log and give 0).</summary>
    private static ShuffledQuestions? Order => GeneralData.savedData?.shuffledQuestionsData;

    /// <summary>Starts a round: required groups first, then a fresh alternative.</summary>
    public static void SetRound(int round)
    {
        GeneralData.Round = round;
        if (GeneralData.IsNudge)
        {
            NudgeData.repeatQuestionIndex = 0;
            return;
        }
        if (GeneralData.AppType == APPTYPE.PRIMER && round == 0) SkipEmptyRounds();
        SetupQuestionsFromTopic();
    }

    /// <summary>A primer starts at its first round that has questions, at most at the topic's last round.</summary>
    private static void SkipEmptyRounds()
    {
        var topic = GetCurrentTopic();
        var lastRound = (topic?.round?.Length ?? 0) - 1;
        while (GeneralData.Round < lastRound && topic.QuestionGroupCount(GeneralData.Round) == 0) GeneralData.Round++;
    }

    public static void SetupQuestionsFromTopic()
    {
        if (Game.data?.quiz is null)
        {
            Debug.LogWarning("Oops - qc == null");
            return;
        }
        Order?.MoveRequiredQuestionsToTop(Game.data, TopicIndex);
        SetupQuestionGroupIndex();
    }

    /// <summary>Chooses the alternative of the current group; the debug mode that asks every alternative keeps its place.</summary>
    public static void SetupQuestionGroupIndex()
    {
        if (GeneralData.IsNudge) return;
        if (InRoundThree) indexIntoQuizQuestionGroup = 0;
        else if (QuestionMode != GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives)
            indexIntoQuizQuestionGroup = RandomFromList.GetRandomIntFrom0(GetCurrentQuestionGroup().Alternatives().Count);
    }

    /// <summary>The group index at the current position of the saved order (round three: its own cursor).</summary>
    public static int GetQuestionGroupIndex()
    {
        if (InRoundThree) return round3CurrentQuestion;
        if (Order is not { } order)
        {
            Debug.LogError("GeneralData.savedData == null");
            return 0;
        }
        return order.GetCurrentQuestionIndex(TopicIndex, GroupRound);
    }

    /// <summary>Sets the position in the saved order, not a group index.</summary>
    public static void SetQuestionGroupIndex(int index)
    {
        if (InRoundThree) return;
        if (Order is not { } order)
        {
            Debug.LogError("GeneralData.savedData == null");
            return;
        }
        order.SetCurrentQuestionIndex(TopicIndex, GroupRound, index);
    }

    public static void AdvanceToNextQuestion()
    {
        if (GeneralData.IsNudge)
        {
            NudgeData.repeatQuestionIndex++;
            return;
        }
        if (InRoundThree)
        {
            AdvanceRound3QuestionCounter();
            return;
        }
        if (QuestionMode == GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives)
        {
            indexIntoQuizQuestionGroup++;
            if (indexIntoQuizQuestionGroup < GetCurrentQuestionGroup().Alternatives().Count) return;
            indexIntoQuizQuestionGroup = 0;
        }
        Order?.IncrementCurrentQuestionIndex(TopicIndex, GeneralData.Round);
        SetupQuestionGroupIndex();
    }

    /// <summary>The current group of rounds one and two; an alternative index that no longer fits is reset to 0.</summary>
    public static QuestionGroup? GetCurrentQuestionGroup()
    {
        if (InRoundThree) return null;
        var groups = GetCurrentTopic().QuestionGroups(GroupRound);
        var groupIndex = GetQuestionGroupIndex();
        var group = groupIndex >= 0 && groupIndex < groups.Count ? groups[groupIndex] : null;
        if (group is not null && indexIntoQuizQuestionGroup >= group.Alternatives().Count)
        {
            Debug.LogWarning("indexIntoQuizQuestionGroup=" + indexIntoQuizQuestionGroup + " is past the " + group.Alternatives().Count + " alternatives of group " + groupIndex);
            indexIntoQuizQuestionGroup = 0;
        }
        return group;
    }

    public static List<QD_Question>? GetCurrentQuestionList() => GetCurrentQuestionGroup()?.question;

    /// <summary>The question to ask now, its texts rewritten for this course (in place, so a second read finds them done).</summary>
    public static QD_Question? GetCurrentQuestion()
    {
        if (CurrentAskedQuestion() is not { } question) return null;
        question.StandardSearchAndReplace();
        question.CustomerName(Game.data.customer_short_name ?? Game.data.customer_name ?? "");
        question.DomainName();
        question.ReplaceLigatures();
        return question;
    }

    /// <summary>The question at the cursor before its texts are filled in: a nudge day's from the day's round, round three's from its list.</summary>
    private static QD_Question? CurrentAskedQuestion()
    {
        if (GeneralData.IsNudge) return NudgeData.GetCurrentQuestion(GeneralData.Round);
        if (InRoundThree) return GetCurrentRound3Question();
        var alternatives = GetCurrentQuestionGroup().Alternatives();
        if (indexIntoQuizQuestionGroup >= alternatives.Count) indexIntoQuizQuestionGroup = 0;
        return alternatives.ElementAtOrDefault(indexIntoQuizQuestionGroup);
    }

    /// <summary>The first alternative of the group at that content index of the current round.</summary>
    public static QD_Question? GetQuestion(int index) =>
        GetCurrentTopic().QuestionGroups(GroupRound).ElementAtOrDefault(index).Alternatives().FirstOrDefault();

    public static uint GetQuestionUniqueID() => GetCurrentQuestion()?.uniqueID ?? 0;

    /// <summary>The current group's id and alternative index; -1 and -1 in round three.</summary>
    public static int GetCurrentQuestionIDAndIndex(out int index)
    {
        if (InRoundThree)
        {
            index = -1;
            return -1;
        }
        index = indexIntoQuizQuestionGroup;
        return (int)(GetCurrentQuestionGroup()?.questionID ?? 0);
    }

    public static int GetIndexIntoQuizQuestionGroup() => InRoundThree ? round3CurrentQuestion : indexIntoQuizQuestionGroup;

    /// <summary>The number of entries in the saved order of the current round.</summary>
    public static int NumberOfQuestions() => NumberOfQuestions(GeneralData.Round);

    public static int NumberOfQuestions(int round) => Order?.NumberOfQuestions(TopicIndex, round) ?? 0;

    /// <summary>The groups of the topic's round two whose first alternative has more than one answer.</summary>
    public static int NumberOfQuestions(QD_Topic topic) =>
        topic.QuestionGroups(1).Count(g => g.Alternatives().FirstOrDefault() is { } first && GetNumberOfAnswers(first) > 1);

    public static void IncrementAsked()
    {
        if (AskedCounters() is { } asked && GetQuestionGroupIndex() is var group && group >= 0 && group < asked.Count) asked[group]++;
    }

    public static int GetAsked() =>
        AskedCounters() is { } asked && GetQuestionGroupIndex() is var group && group >= 0 && group < asked.Count ? asked[group] : 0;

    public static void ClearAsked()
    {
        if (AskedCounters() is not { } asked) return;
        for (int i = 0; i < asked.Count; i++) asked[i] = 0;
    }

    private static List<int>? AskedCounters() => Order?.ListAt(TopicIndex, GeneralData.Round)?.asked;
}

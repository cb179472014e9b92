using Newtonsoft.Json;

namespace App.Core.Content;

/// <summary>One question with its answers; the texts are rewritten in place when it becomes current.</summary>
public partial class QD_Question
{
    /// <summary>The answer layout. Written as its number.</summary>
    public enum Type
    {
        Undefined = 0,
        TrueFalse = 1,
        SingleAnswer = 2,
        MultiAnswer1 = 3,
        MultiAnswer2 = 4,
        MultiAnswer3 = 5,
        MultiAnswer4 = 6,
    }

    public uint uniqueID;
    public bool problemQuestion;
    public string? question;
    public string? fmvURL;
    public string? context;

    /// <summary>Above 0 the question is multi-answer.</summary>
    public int numberCorrect;

    public Answer_Explain? correct;
    public List<Answer_Explain>? wrong = [];

    /// <summary>All answers, the correct one(s) first; used when <see cref="wrong"/> is empty.</summary>
    public List<Answer_Explain>? answers = [];

    public List<string>? hints = [];
    public Type type;

    /// <summary>Replacements applied to every question's texts; not part of the content.</summary>
    [JsonIgnore]
    public readonly List<SearchReplace> searchReplace = [new("<cr>", "\n")];

    public Answer_Explain GetCorrectAnswer()
    {
        if (!string.IsNullOrEmpty(correct?.answer)) return correct;
        if (answers is { Count: > 0 } && answers[0] is { } first) return first;
        return new Answer_Explain();
    }

    public Answer_Explain GetWrongAnswer(int k) => wrong is { Count: > 0 } ? wrong[k] : answers![k + 1];

    /// <summary>
    /// The number of answers shown. <paramref name="currentTopicHasNoRoundOne"/> is whether the topic
    /// being played has no round-one questions: its empty wrong answers are then left out.
    /// </summary>
    public int GetNumberOfAnswers(bool currentTopicHasNoRoundOne)
    {
        if (wrong is not { Count: > 0 }) return answers?.Count(a => a?.answer != "") ?? 0;
        if (currentTopicHasNoRoundOne) return 1 + wrong.Count(a => a?.answer != "");
        return wrong.Count + 1;
    }
}

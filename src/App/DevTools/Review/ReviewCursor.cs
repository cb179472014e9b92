using App.Core.Content;

namespace App.DevTools.Review;

/// <summary>A place in one round of the course: topic index, question-group index, question index within the group.</summary>
public readonly record struct ReviewPlace(int Topic, int Group, int Question)
{
    /// <summary>The question at the place in the reviewed round; none when the place lies outside the content.</summary>
    public QD_Question? QuestionIn(QD_Topics quiz, int round) =>
        GroupIn(quiz, round) is { question: { } questions } && Question >= 0 && Question < questions.Count ? questions[Question] : null;

    public QuestionGroup? GroupIn(QD_Topics quiz, int round) =>
        ReviewCursor.Groups(quiz, Topic, round) is { } groups && Group >= 0 && Group < groups.Count ? groups[Group] : null;
}

/// <summary>
/// Steps through every question of one round of each topic, wrapping around the course. Topics that
/// hold no question in that round are stepped over, so a course whose topics lack the round cannot
/// stop the review.
/// </summary>
public static class ReviewCursor
{
    public static ReviewPlace Next(QD_Topics quiz, int round, ReviewPlace at)
    {
        if (Groups(quiz, at.Topic, round) is { } groups && at.Group < groups.Count)
        {
            if (at.Question + 1 < Count(groups[at.Group])) return at with { Question = at.Question + 1 };
            for (int g = at.Group + 1; g < groups.Count; g++)
                if (Count(groups[g]) > 0) return new ReviewPlace(at.Topic, g, 0);
        }
        var topics = quiz.NumberOfTopics();
        for (int step = 1; step <= topics; step++)
        {
            var t = (at.Topic + step) % topics;
            if (First(quiz, t, round) is { } first) return first;
        }
        return at;
    }

    public static ReviewPlace Previous(QD_Topics quiz, int round, ReviewPlace at)
    {
        if (Groups(quiz, at.Topic, round) is { } groups && at.Group < groups.Count)
        {
            if (at.Question > 0) return at with { Question = at.Question - 1 };
            for (int g = at.Group - 1; g >= 0; g--)
                if (Count(groups[g]) > 0) return new ReviewPlace(at.Topic, g, Count(groups[g]) - 1);
        }
        var topics = quiz.NumberOfTopics();
        for (int step = 1; step <= topics; step++)
        {
            var t = ((at.Topic - step) % topics + topics) % topics;
            if (Last(quiz, t, round) is { } last) return last;
        }
        return at;
    }

    /// <summary>The question groups of a topic's round; none when the topic or the round is missing.</summary>
    public static List<QuestionGroup>? Groups(QD_Topics quiz, int topic, int round) =>
        quiz.topic is { } topics && topic >= 0 && topic < topics.Count && topics[topic]?.round is { } rounds && round >= 0 && round < rounds.Length
            ? rounds[round]?.questionGroup
            : null;

    private static int Count(QuestionGroup? group) => group?.question?.Count ?? 0;

    private static ReviewPlace? First(QD_Topics quiz, int topic, int round)
    {
        var groups = Groups(quiz, topic, round) ?? [];
        for (int g = 0; g < groups.Count; g++)
            if (Count(groups[g]) > 0) return new ReviewPlace(topic, g, 0);
        return null;
    }

    private static ReviewPlace? Last(QD_Topics quiz, int topic, int round)
    {
        var groups = Groups(quiz, topic, round) ?? [];
        for (int g = groups.Count - 1; g >= 0; g--)
            if (Count(groups[g]) > 0) return new ReviewPlace(topic, g, Count(groups[g]) - 1);
        return null;
    }
}

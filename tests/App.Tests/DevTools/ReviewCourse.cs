using App.Core.Content;

namespace App.Tests.DevTools;

/// <summary>
/// A small course for the review tools: Money has a group of two questions and one of one in round one
/// and one question in round two; Data has one question in round one and none in round two; Empty
/// has no questions at all.
/// </summary>
public static class ReviewCourse
{
    public static QD_Topics Build() => new()
    {
        topic =
        [
            Topic(21, "Money", [Groups((101, [1, 2]), (102, [3])), Groups((103, [4]))]),
            Topic(22, "Data", [Groups((104, [5])), new Round()]),
            Topic(23, "Empty", [new Round(), new Round()]),
        ],
    };

    public static QD_Question Question(uint id) => new()
    {
        uniqueID = id,
        question = "Question " + id,
        correct = new Answer_Explain { answer = "Right " + id, explain = "Because " + id },
        wrong = [new() { answer = "Wrong " + id + "a", explain = "Not a " + id }, new() { answer = "Wrong " + id + "b", explain = "Not b " + id }],
    };

    private static QD_Topic Topic(uint id, string heading, Round[] rounds) => new() { topicID = id, heading = heading, round = rounds };

    private static Round Groups(params (uint Id, uint[] Questions)[] groups) =>
        new() { questionGroup = [.. groups.Select(g => new QuestionGroup { questionID = g.Id, question = [.. g.Questions.Select(Question)] })] };
}

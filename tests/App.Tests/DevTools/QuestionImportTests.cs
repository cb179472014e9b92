using App.Core.Content;
using App.DevTools.Review;
using App.Tests.Core;

namespace App.Tests.DevTools;

/// <summary>The table import builds a fresh question set: topics by heading ignoring case, rounds by the number of wrong answers, counters for what the table leaves out.</summary>
public class QuestionImportTests
{
    private static Dictionary<string, string> Row(string topic, string? number, string wrong2, string? unique = null)
    {
        var row = new Dictionary<string, string>
        {
            ["TOPIC"] = topic,
            ["QUESTION"] = topic + " question",
            ["CORRECT ANSWER"] = "Right",
            ["PASS EXPLANATION"] = "Because",
            ["INCORRECT 1"] = "One",
            ["INCORRECT 2"] = wrong2,
            ["INCORRECT 3"] = "Three",
            ["EXPLANATION 2"] = "Not two",
            ["EXPLANATION 3"] = "Not three",
        };
        if (number is not null) row["NUMBER"] = number;
        if (unique is not null) row["UNIQUE ID"] = unique;
        return row;
    }

    [Fact]
    public void Rows_land_in_topics_by_heading_and_in_rounds_by_their_answers_with_counted_ids_for_what_is_missing()
    {
        using var state = new AppState();
        Game.data.quiz = ReviewCourse.Build();
        infobox.ProcessCSVFile([Row("Money", "5", " ", unique: "77"), Row("money", "abc", "Two"), Row("Data", "abc", "Two"), Row("Other", null, "")]);

        var topics = Game.data.quiz!.topic!;
        Assert.Equal([(11u, "Money"), (12u, "Data"), (13u, "Other")], topics.Select(t => (t.topicID, t.heading!)));
        var pair = topics[0].round![0].questionGroup!.Single();
        Assert.Equal((5u, 77u), (pair.questionID, pair.question!.Single().uniqueID));
        // A two-answer row reads its one explanation with the entry reader, which marks a missing column.
        Assert.Equal([("One", "Error :(")], pair.question![0].wrong!.Select(w => (w.answer!, w.explain!)));
        var three = topics[0].round![1].questionGroup!.Single();
        Assert.Equal((1_000_000u, 2_000_000u, 3), (three.questionID, three.question!.Single().uniqueID, three.question![0].wrong!.Count));
        Assert.Equal((1_000_001u, 2_000_001u), (topics[1].round![1].questionGroup![0].questionID, topics[1].round![1].questionGroup![0].question![0].uniqueID));
        Assert.All(topics[2].round!, r => Assert.Empty(r.questionGroup!));
    }
}

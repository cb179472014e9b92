using System.Globalization;
using App.Core.Content;
using App.Core.Utilities;

namespace App.DevTools.Review;

public partial class infobox
{
    public const uint FirstImportTopicID = 11, FirstImportGroup = 1_000_000, FirstImportUniqueID = 2_000_000;
    public const string EntryError = "Error :(";

    /// <summary>
    /// Builds a new question set from table rows (column name to cell): rows with three wrong answers
    /// go into round two, rows with one into round one; a topic is found by its heading ignoring case.
    /// </summary>
    public static void ProcessCSVFile(List<Dictionary<string, string>> csvFile)
    {
        var quiz = new QD_Topics();
        uint nextTopic = FirstImportTopicID, nextGroup = FirstImportGroup, nextUnique = FirstImportUniqueID;
        for (int row = 0; row < csvFile.Count; row++)
        {
            var cells = csvFile[row];
            var heading = cells.GetValueOrDefault("TOPIC", "");
            var topic = quiz.topic!.FirstOrDefault(t => string.Equals(t.heading, heading, StringComparison.OrdinalIgnoreCase));
            if (topic is null)
            {
                topic = new QD_Topic { topicID = nextTopic++, round1PassPercent = 0, round2PassPercent = 60, heading = heading, round = [new Round(), new Round()] };
                quiz.topic!.Add(topic);
            }
            var twoAnswers = GetEntryAsString(csvFile, row, "INCORRECT 2").Trim().Length == 0;
            if (!cells.TryGetValue("NUMBER", out var number)) continue;
            var groupNumber = uint.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : nextGroup++;
            var groups = topic.round![twoAnswers ? 0 : 1].questionGroup!;
            var group = groups.FirstOrDefault(g => g.questionID == groupNumber);
            if (group is null)
            {
                group = new QuestionGroup { questionID = groupNumber };
                groups.Add(group);
            }
            var unique = cells.TryGetValue("UNIQUE ID", out var id) && uint.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var given) ? given : nextUnique++;
            var question = new QD_Question
            {
                uniqueID = unique,
                question = cells.GetValueOrDefault("QUESTION", ""),
                correct = new Answer_Explain { answer = GetEntryAsString(csvFile, row, "CORRECT ANSWER"), explain = cells.GetValueOrDefault("PASS EXPLANATION", "") },
                wrong = twoAnswers
                    ? [Wrong(csvFile, row, 1, reader: true)]
                    : [.. Enumerable.Range(1, 3).Select(n => Wrong(csvFile, row, n, reader: false))],
            };
            group.question!.Add(question);
        }
        Game.data.quiz = quiz;
    }

    /// <summary>A two-answer row reads its explanation with the entry reader too; the others read it as it is.</summary>
    private static Answer_Explain Wrong(List<Dictionary<string, string>> csvFile, int row, int n, bool reader)
    {
        var explanation = "EXPLANATION " + n.ToString(CultureInfo.InvariantCulture);
        return new Answer_Explain
        {
            answer = GetEntryAsString(csvFile, row, "INCORRECT " + n.ToString(CultureInfo.InvariantCulture)),
            explain = reader ? GetEntryAsString(csvFile, row, explanation) : csvFile[row].GetValueOrDefault(explanation, ""),
        };
    }

    /// <summary>The cell of a column in a row; "Error :(" (logged) when the row or the column is missing.</summary>
    public static string GetEntryAsString(List<Dictionary<string, string>> csvFile, int row, string entry)
    {
        if (row >= csvFile.Count)
        {
            Debug.LogWarning("Error - csvFile.Count " + csvFile.Count + " row:" + row);
            return EntryError;
        }
        if (!csvFile[row].TryGetValue(entry, out var value))
        {
            Debug.LogWarning("Error - csvFile[row].Count " + csvFile[row].Count + " row:" + row + " entry:" + entry);
            return EntryError;
        }
        return value;
    }
}

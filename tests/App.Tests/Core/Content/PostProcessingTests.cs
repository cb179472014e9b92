/*
 * Decodes small quizzes with Game.DataFromJson and checks how post-processing settles
 * extraSettings.noRoundOne against the questions found in the topics' first rounds. The cases pair
 * topic texts with a setting and give the expected setting and log line.
 */
using App.Core.Apps;
using App.Core.Content;
using Engine.Diagnostics;

namespace App.Tests.Core.Content;

/// <summary>The no-round-one setting is brought in line with the content when it is post-processed.</summary>
public class PostProcessingTests : IDisposable
{
    private readonly AppState state = new();

    public PostProcessingTests() => AppState.UseCourse(APPTYPE.CORE, "some_course");

    public void Dispose() => state.Dispose();

    /// <summary>
    /// The first round holds one empty question object, which is enough for the topic to count as
    /// having round one questions.
    /// </summary>
    private const string RoundOne = """{"round": [{"questionGroup": [{"question": [{}]}]}, {"questionGroup": []}]}""";
    private const string NoRoundOne = """{"round": [{"questionGroup": []}, {"questionGroup": [{"question": [{}]}]}]}""";
    private const string NoRounds = """{"round": []}""";

    /// <summary>
    /// Content without any round one question turns the setting on and logs it. If a single topic
    /// has such questions while the setting is already true, the setting stays true and the
    /// contradiction is merely logged. Settings that are null stay null, though the line is still
    /// written.
    /// </summary>
    public static TheoryData<string, string, bool?, string?> Cases => new()
    {
        // topics, extraSettings, noRoundOne afterwards (null: no settings), log line
        { RoundOne + "," + NoRoundOne, """{"noRoundOne": true}""", true, Game.RoundOneButNoRoundOneLog },
        { RoundOne, """{"noRoundOne": false}""", false, null },
        { NoRoundOne + "," + NoRounds, """{"noRoundOne": false}""", true, Game.NoRoundOneQuestionsLog },
        { NoRoundOne, """{"noRoundOne": true}""", true, null },
        { NoRoundOne, "null", null, Game.NoRoundOneQuestionsLog },
        { NoRounds, """{}""", true, Game.NoRoundOneQuestionsLog },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_round_one_follows_the_content(string topics, string extraSettings, bool? expected, string? logLine)
    {
        using var log = Log.Capture();
        Assert.True(Game.DataFromJson("{\"quiz\": {\"extraSettings\": " + extraSettings + ", \"topic\": [" + topics + "]}}"));

        Assert.Equal(expected, Game.data.quiz!.extraSettings?.noRoundOne);
        // Other messages are filtered out, so a case fails on a missing, wrong or repeated
        // reconcile line but not on unrelated logging.
        var reconcileLines = log.Messages.Where(m => m == Game.RoundOneButNoRoundOneLog || m == Game.NoRoundOneQuestionsLog).ToList();
        if (logLine is null) Assert.Empty(reconcileLines);
        else Assert.Equal([logLine], reconcileLines);
    }

    [Fact]
    public void Content_without_topics_or_quiz_is_left_alone()
    {
        using var log = Log.Capture();
        // An empty topic list also has no round one questions, yet the setting stays false, unlike
        // a topic with no rounds.
        Assert.True(Game.DataFromJson("""{"quiz": {"extraSettings": {"noRoundOne": false}, "topic": []}}"""));
        Assert.False(Game.data.quiz!.extraSettings!.noRoundOne);
        Assert.True(Game.DataFromJson("""{"version": 2}"""));
        Assert.Empty(log.Messages);
    }
}

/*
 * Covers the round trip of Game.data through the preferences store and the rule that a failed
 * decode changes nothing. Game.Save writes the static content under Game.StoreKey, Game.Load
 * brings it back and, with postProcess, links the typed minigame again, and Stored reads the
 * record directly. The failure tests hold on to the content in use, feed bad text and compare by
 * reference, which shows whether the records were replaced.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Storage;
using Engine.Diagnostics;
using Engine.Platform.Json;

namespace App.Tests.Core.Content;

/// <summary>The stored content record, and decoding failures that must not replace the content in use.</summary>
public class ContentStorageTests : IDisposable
{
    private readonly AppFixture app = new();

    public ContentStorageTests()
    {
        AppState.UseCourse(APPTYPE.CORE, "amll");
        GeneralData.Public_id = "student-1";
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Reads past Game.data, so a check sees what was saved and not what is in memory.
    /// </summary>
    private static Game.Data? Stored() => playerPrefsLoadSave.Load<Game.Data>(Game.StoreKey);

    /// <summary>
    /// DemoCourse.json is read from the folder the tests run in, so it has to be present there.
    /// </summary>
    private static string DemoText() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "DemoCourse.json"));

    [Fact]
    public void Saved_content_reloads_equal()
    {
        Assert.True(Game.DataFromJson(DemoText()));
        Game.data.minigame_AML = new App.Core.Content.MinigameData.Minigame_AML_Data { topicID = 99, headingOverride = "Checks" };
        // Processed before the comparison text is taken, because the loaded copy is processed too
        // and could otherwise differ.
        Game.PostProcessQuizData();
        var saved = JsonRecords.Write(Game.data);
        Game.Save();

        // Replaces the content in memory so that equality can only come from the store.
        Game.data = new Game.Data();
        Assert.True(Game.Load(postProcess: true));

        Assert.Equal(saved, JsonRecords.Write(Game.data));
        // Text cannot carry object identity; the load has to join the two references again.
        Assert.Same(Game.data.minigame_AML, Game.data.minigame!.minigame);
    }

    [Fact]
    public void A_stored_courses_minigame_part_plays_its_typed_minigame_again_after_loading()
    {
        AppState.UseCourse(APPTYPE.CORE, "customer_checks");
        Assert.True(Game.DataFromJson("""{"version": 3, "quiz": {"topic": []}, "minigame": {"minigame_AML": {"topicID": 900, "questions": [{"QuestionId": "c1"}]}}}"""));
        Game.Save();

        Game.data = new Game.Data();
        Assert.True(Game.Load(postProcess: true));

        var played = Assert.IsType<App.Core.Content.MinigameData.Minigame_AML_Data>(Game.data.minigame!.minigame);
        Assert.Equal((900u, 1), (played.topicID, played.NumberOfQuestions()));
    }

    [Fact]
    public void Without_a_stored_record_loading_gives_an_empty_root()
    {
        // Content in use does not survive a load that finds nothing: the call returns false and
        // still leaves an empty root in memory.
        Game.data.version = 8;
        Assert.False(Game.Load(postProcess: true));
        Assert.False(Game.data.HasLoadedData());
    }

    [Fact]
    public void Deleting_the_stored_content_forgets_the_version_and_the_record()
    {
        Assert.True(Game.DataFromJson("""{"version": 3, "quiz": {"topic": []}}"""));
        Game.Save();
        Game.DeleteLocalQuestions();
        Assert.False(Game.data.HasLoadedData());
        Assert.Null(Stored());
        Assert.False(Game.Load(postProcess: false));
    }

    /// <summary>
    /// The rows are text cut short, a list as root, no text, a word for a number, an object where a
    /// list belongs, and a negative value for an unsigned id.
    /// </summary>
    [Theory]
    [InlineData("{\"version\": 4, \"quiz\": {")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    [InlineData("{\"version\": \"four\"}")]
    [InlineData("{\"quiz\": {\"topic\": {\"heading\": \"not a list\"}}}")]
    [InlineData("{\"quiz\": {\"topic\": [{\"topicID\": -5}]}}")]
    public void Malformed_content_leaves_the_previous_content_in_place(string malformed)
    {
        Assert.True(Game.DataFromJson("""{"version": 7, "quiz": {"topic": [{"heading": "Kept"}]}}"""));
        var previous = Game.data;
        using var log = Log.Capture();

        Assert.False(Game.DataFromJson(malformed));

        Assert.Same(previous, Game.data);
        Assert.Equal(7, Game.data.version);
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Error);
        Game.Save();
        Assert.Equal("Kept", Stored()!.quiz!.topic![0].heading);
    }

    [Fact]
    public void Malformed_shipped_quiz_text_leaves_the_quiz_in_place()
    {
        var quiz = Game.data.quiz;
        using var log = Log.Capture();
        Assert.False(Game.LoadQuizFromString("{\"topic\": ["));
        Assert.Same(quiz, Game.data.quiz);
        Assert.NotEmpty(log.Messages);

        Assert.True(Game.LoadQuizFromString("""{"topic": [{"heading": "Shipped"}]}"""));
        Assert.Equal("Shipped", Game.data.quiz!.topic![0].heading);
        // The shipped text replaces the whole quiz; settings it does not name are null and not
        // taken from the quiz before.
        Assert.Null(Game.data.quiz.extraSettings);
    }

    /// <summary>
    /// In both rows the first key is valid and a later one fails, so values written straight into
    /// the live records would show up as "Replaced" or 12.
    /// </summary>
    [Theory]
    [InlineData("amll", """{"topic": [{"heading": "Replaced"}], "extraSettings": {"noRoundOne": "not a flag"}}""")]
    [InlineData("unknown_course", """{"minigame": {"topicID": 12}, "minigame_AML": 5}""")]
    public void Shipped_text_with_a_value_that_fails_to_convert_late_leaves_the_content_as_it_was(string course, string text)
    {
        AppState.UseCourse(APPTYPE.CORE, course);
        Assert.True(Game.LoadQuizFromString("""{"topic": [{"heading": "Kept"}]}"""));
        // The call runs for both courses because it stands left of the "or"; its result counts
        // only for unknown_course.
        Assert.True(Game.LoadMinigameFromString("""{"minigame": {"topicID": 7}}""") || course != "unknown_course");
        var (quiz, minigame) = (Game.data.quiz, Game.data.minigame);
        using var log = Log.Capture();

        var loaded = course == "amll" ? Game.LoadQuizFromString(text) : Game.LoadMinigameFromString(text);

        Assert.False(loaded);
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Error);
        Assert.Same(quiz, Game.data.quiz);
        Assert.Equal("Kept", Game.data.quiz!.topic![0].heading);
        Assert.Same(minigame, Game.data.minigame);
        if (course == "unknown_course") Assert.Equal(7u, Game.data.minigame!.minigame!.topicID);
    }
}

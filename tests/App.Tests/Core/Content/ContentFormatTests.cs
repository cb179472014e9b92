/*
 * Pins the mapping from course JSON to the Game.Data records, row by row. Each fixture pairs a
 * text with a check; the theory passes the text to Decode, which asserts success and returns the
 * static Game.data that Game.DataFromJson has just filled, and the check inspects it. The
 * recurring point is the difference between a decoded record, where an absent key normally leaves
 * zero or null, and a record made with new, which carries creation values. The last tests cover
 * those values and the text written back by JsonRecords.
 */
using App.Core.Apps;
using App.Core.Content;
using App.Core.Content.MinigameData;
using Engine.Platform.Json;

namespace App.Tests.Core.Content;

/// <summary>How course content text becomes records: absent, null, unknown and differently cased keys.</summary>
public class ContentFormatTests : IDisposable
{
    private readonly AppState state = new();

    public ContentFormatTests() => AppState.UseCourse(APPTYPE.PRIMER, "some_course");

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Fails at once on rejected text, so a check cannot run against content left from earlier.
    /// </summary>
    private static Game.Data Decode(string json)
    {
        Assert.True(Game.DataFromJson(json));
        return Game.data;
    }

    public static TheoryData<string, Action<Game.Data>> Fixtures => new()
    {
        // Absent keys give zero values, not the creation values.
        { "{}", d =>
            {
                // A root made with new has a quiz and a branding record; here both are null, so
                // creation values are no fallback for missing keys.
                Assert.Null(d.quiz);
                Assert.Null(d.branding);
                Assert.Equal(0, d.version);
                Assert.Equal(0, d.quiz_question_timeout);
                Assert.Null(d.customer_name);
                Assert.Null(d.nudges_questions);
                Assert.Null(d.minigame);
            } },
        { """{"quiz": {}}""", d =>
            {
                Assert.Null(d.quiz!.topic);
                Assert.Null(d.quiz.extraSettings);
                Assert.Equal(0f, d.quiz.cardPercentageFlip);
                Assert.Null(d.quiz.clientValidation);
            } },
        // A topic's local pass marks are the one exception: -1 when absent.
        { """{"quiz": {"topic": [{}]}}""", d =>
            {
                // The -1 keeps "no local mark given" apart from a real mark of 0. The other fields
                // fall to zero even where new QD_Topic() differs: topicID is 0 and not
                // uint.MaxValue, round2PassPercent 0 and not 60.
                var topic = d.quiz!.topic![0];
                Assert.Equal(0u, topic.topicID);
                Assert.Equal(0, topic.round2PassPercent);
                Assert.Equal(-1, topic.round1LocalPassPercent);
                Assert.Equal(-1, topic.round2LocalPassPercent);
                Assert.Equal(0, topic.nudgeDelay);
                Assert.Null(topic.round);
                Assert.Null(topic.scoreValues);
            } },
        { """{"quiz": {"topic": [{"round1LocalPassPercent": 40, "round2PassPercent": 70}]}}""", d =>
            {
                // Each mark is decided on its own: 40 is taken from the text while the missing
                // round 2 mark is still -1.
                var topic = d.quiz!.topic![0];
                Assert.Equal(40, topic.round1LocalPassPercent);
                Assert.Equal(-1, topic.round2LocalPassPercent);
                Assert.Equal(70, topic.round2PassPercent);
            } },
        // Branding is offered only with quiz content.
        { """{"branding": {"course": {"variant_name": "V"}}}""", d =>
            {
                Assert.Equal("V", d.branding!.course!.variant_name);
                // The record was decoded, but GetBranding withholds it because quiz is null.
                Assert.Null(d.GetBranding());
            } },
        // Keys match ignoring letter case when no exact match exists.
        { """{"VERSION": 5, "Quiz": {"Topic": [{"TopicID": 7, "HEADING": "Fraud", "Round": [{"QuestionGroup": [{"Question": [{"UniqueId": 3}]}]}]}]}}""", d =>
            {
                // The case rule holds at each level of nesting, down to a question's UniqueId.
                Assert.Equal(5, d.version);
                var topic = d.quiz!.topic![0];
                Assert.Equal(7u, topic.topicID);
                Assert.Equal("Fraud", topic.heading);
                Assert.Equal(3u, topic.round![0].questionGroup![0].question![0].uniqueID);
            } },
        // Keys that name no field are ignored.
        { """{"version": 3, "nonsense": {"deep": [1, 2]}, "quiz": {"topic": [], "colour": "red"}}""", d =>
            {
                // An unknown key is skipped with everything nested in it, and the keys after it
                // are still read. An empty list stays an empty list and does not become null.
                Assert.Equal(3, d.version);
                Assert.Empty(d.quiz!.topic!);
            } },
        // A key present with null sets null, also over a creation value.
        { """{"customer_name": null, "date": null, "quiz": {"branding": null, "topic": [{"heading": null, "mediaAssets": null}]}}""", d =>
            {
                Assert.Null(d.customer_name);
                Assert.Null(d.date);
                Assert.Null(d.quiz!.branding);
                Assert.Null(d.quiz.topic![0].heading);
                Assert.Null(d.quiz.topic[0].mediaAssets);
            } },
        // Enumerations as numbers, unsigned ids up to their maximum.
        { """{"quiz": {"topic": [{"topicID": 4294967295, "round": [{"questionGroup": [{"questionID": 4294967295, "question": [{"type": 6}]}]}]}]}}""", d =>
            {
                // 4294967295 is 2^32 - 1, the largest uint, which a signed int could not hold. The
                // number 6 becomes MultiAnswer4.
                var group = d.quiz!.topic![0].round![0].questionGroup![0];
                Assert.Equal(uint.MaxValue, d.quiz.topic[0].topicID);
                Assert.Equal(uint.MaxValue, group.questionID);
                Assert.Equal(QD_Question.Type.MultiAnswer4, group.question![0].type);
            } },
        // The course settings have only a constructor with arguments.
        { """{"quiz": {"extraSettings": {"noroundone": true, "maxQuestionsPerDay": 3, "askTwice": true, "title": "T"}}}""", d =>
            {
                // "noroundone" still finds noRoundOne, and keys left out give 0 or null, not the
                // 28 and the day list of a record made with new.
                var settings = d.quiz!.extraSettings!;
                Assert.True(settings.noRoundOne);
                Assert.Equal(0, settings.nudgeDelay);
                Assert.Equal(3, settings.maxQuestionsPerDay);
                Assert.Null(settings.dayTypes);
                Assert.True(settings.askTwice);
                Assert.Equal("T", settings.title);
            } },
        { """{"quiz": {"extraSettings": {"dayTypes": [1, 1, 1, 1, 1, 0, 0], "nudgeDelay": 7}}}""", d =>
            {
                var settings = d.quiz!.extraSettings!;
                Assert.Equal([1, 1, 1, 1, 1, 0, 0], settings.dayTypes!);
                Assert.Equal(7, settings.nudgeDelay);
                Assert.Equal(0, settings.maxQuestionsPerDay);
            } },
        // The base-typed field of the minigame part keeps only the base fields.
        { """{"minigame": {"minigame": {"topicID": 9, "headingOverride": "Game", "questions": [1, 2]}}}""", d =>
            {
                // The exact type is compared, since a derived minigame record would also pass as
                // the base. The questions key has no field there and is dropped.
                var minigame = d.minigame!.minigame!;
                Assert.Equal(typeof(Minigame_data_base), minigame.GetType());
                Assert.Equal(9u, minigame.topicID);
                Assert.Equal("Game", minigame.headingOverride);
            } },
        { """{"minigame": {"minigame": {"topicID": 1}, "minigame_DAPR": {"topicID": 8}}}""", d =>
            {
                // The typed part takes over the base-typed slot: both names lead to one object, so
                // topicID is 8 and the 1 is gone.
                Assert.IsType<Minigame_DAPR_Data>(d.minigame!.minigame);
                Assert.Same(d.minigame.minigame_DAPR, d.minigame.minigame);
                Assert.Equal(8u, d.minigame.minigame!.topicID);
            } },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Decoding_follows_the_content_rules(string json, Action<Game.Data> check) => check(Decode(json));

    [Fact]
    public void Records_the_program_makes_itself_carry_their_creation_values()
    {
        // The counterpart of the "{}" row: code that makes a root itself finds the nested records
        // present, although HasLoadedData is false for it.
        var root = new Game.Data();
        Assert.False(root.HasLoadedData());
        Assert.Equal("our firm", root.customer_short_name);
        Assert.Equal("000.000.000", root.min_app_version);
        Assert.NotNull(root.branding!.course!.color);
        Assert.Equal(28, root.quiz!.extraSettings!.nudgeDelay);
        Assert.Equal([0, 0, 0, 0, 0, 2, 2], root.quiz.extraSettings.dayTypes!);
        var topic = new QD_Topic();
        Assert.Equal(uint.MaxValue, topic.topicID);
        Assert.Equal(60, topic.round2PassPercent);
        Assert.Empty(topic.scoreValues!.round!);
        Assert.Null(topic.scoreValues.starValues);
    }

    [Fact]
    public void Stored_text_writes_every_field_enumerations_as_numbers_and_the_media_values()
    {
        // The media keys are read under one name and written under another: video_download_url
        // comes in, Video_url goes out. Unset fields such as description are written as null,
        // whereas searchReplace is left out altogether.
        Decode("""{"quiz": {"topic": [{"mediaAssets": [{"video_download_url": "v.mp4", "video_download_url_length": 12}], "round": [{"questionGroup": [{"question": [{"type": 2}]}]}]}]}}""");
        var text = JsonRecords.Write(Game.data);
        Assert.Contains("\"type\": 2", text);
        Assert.Contains("\"Video_url\": \"v.mp4\"", text);
        Assert.Contains("\"Video_url_length\": 12", text);
        Assert.Contains("\"description\": null", text);
        Assert.DoesNotContain("searchReplace", text);
    }
}

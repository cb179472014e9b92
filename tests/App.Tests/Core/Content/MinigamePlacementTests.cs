/*
 * Pins down which typed field receives a minigame and which record ends up in play, for decoded
 * content (DataFromJson) and for a shipped text (LoadMinigameFromString). The app type and course
 * are selected first, because the same JSON lands in different places depending on them. The two
 * accessor tables let a test name a field by string and read it at the content root or in the
 * minigame part. Tests that concern panels build a scene before decoding and then read the names
 * gathered in the static RecordingMinigame.Loaded.
 */
using App.Core.Apps;
using App.Core.Content;
using App.Core.Content.MinigameData;
using Engine.Diagnostics;

namespace App.Tests.Core.Content;

/// <summary>Where a course's minigame is found in the content and which one is in play after decoding.</summary>
public class MinigamePlacementTests : IDisposable
{
    private readonly AppState state = new();

    /// <summary>
    /// The list is static and outlives a test instance, so names left by an earlier test would
    /// break the exact comparisons below.
    /// </summary>
    public MinigamePlacementTests() => RecordingMinigame.Loaded.Clear();

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Attribute arguments must be constants, so the inline data carries a field name and this
    /// table turns it into an accessor. A new root field needs an entry here, or the checks that
    /// the other fields are null will not look at it.
    /// </summary>
    private static readonly Dictionary<string, Func<Game.Data, object?>> RootFields = new()
    {
        ["minigame_AML"] = d => d.minigame_AML,
        ["minigame_COMPLAINTS"] = d => d.minigame_COMPLAINTS,
        ["minigame_CYBER_SECURITY"] = d => d.minigame_CYBER_SECURITY,
        ["minigame_DAPR"] = d => d.minigame_DAPR,
        ["minigame_EQUALITY"] = d => d.minigame_EQUALITY,
        ["minigame_GDPR"] = d => d.minigame_GDPR,
        ["minigame_TCF"] = d => d.minigame_TCF,
        ["minigame_CARDS"] = d => d.minigame_CARDS,
    };

    /// <summary>
    /// The keys match those of RootFields, so one field name in the inline data can be looked up in
    /// both tables.
    /// </summary>
    private static readonly Dictionary<string, Func<Game.Data.Minigame, Minigame_data_base?>> PartFields = new()
    {
        ["minigame_AML"] = p => p.minigame_AML,
        ["minigame_COMPLAINTS"] = p => p.minigame_COMPLAINTS,
        ["minigame_CYBER_SECURITY"] = p => p.minigame_CYBER_SECURITY,
        ["minigame_DAPR"] = p => p.minigame_DAPR,
        ["minigame_EQUALITY"] = p => p.minigame_EQUALITY,
        ["minigame_GDPR"] = p => p.minigame_GDPR,
        ["minigame_TCF"] = p => p.minigame_TCF,
        ["minigame_CARDS"] = p => p.minigame_CARDS,
    };

    // An untyped "minigame" object at the root of a single-course app's content, by course.
    [Theory]
    [InlineData("cyber_security", "minigame_CYBER_SECURITY", typeof(Minigame_CyberSecurity_Data))]
    [InlineData("information_security", "minigame_CYBER_SECURITY", typeof(Minigame_CyberSecurity_Data))]
    [InlineData("amll", "minigame_AML", typeof(Minigame_AML_Data))]
    [InlineData("treating_customers_fairly", "minigame_TCF", typeof(Minigame_TCF_Data))]
    [InlineData("cards", "minigame_CARDS", typeof(Minigame_Cards_Data))]
    [InlineData("discrimination", "minigame_EQUALITY", typeof(Minigame_Equality_Data))]
    [InlineData("complaints", "minigame_COMPLAINTS", typeof(Minigame_Complaints_Data))]
    [InlineData("general_data_protection_regulation", "minigame_GDPR", typeof(Minigame_DAPR_Data))]
    [InlineData("data_protection", "minigame_DAPR", typeof(Minigame_DAPR_Data))]
    public void An_untyped_minigame_moves_to_the_courses_field_and_plays(string course, string field, Type type)
    {
        AppState.UseCourse(APPTYPE.CORE, course);
        Assert.True(Game.DataFromJson("""{"version": 1, "minigame": {"topicID": 77, "headingOverride": "Play"}, "quiz": {"topic": []}}"""));

        var record = RootFields[field](Game.data);
        // The type alone does not identify the field: minigame_GDPR and minigame_DAPR both hold a
        // Minigame_DAPR_Data. The lookup by name and the null check on the other seven root fields
        // tell them apart.
        Assert.IsType(type, record);
        Assert.Equal(77u, ((Minigame_data_base)record!).topicID);
        // One object is reachable by three paths: the root field, the typed field of the part and
        // the minigame in play. A change made through one of them is therefore seen through the
        // others.
        Assert.Same(record, Game.data.minigame!.minigame);
        Assert.Same(record, PartFields[field](Game.data.minigame));
        Assert.All(RootFields.Where(f => f.Key != field), f => Assert.Null(f.Value(Game.data)));
    }

    [Theory]
    [InlineData("pellard_compliance_overview")]
    [InlineData("cfa_2017")]
    public void Courses_whose_minigame_key_names_no_field_drop_the_untyped_minigame(string course)
    {
        AppState.UseCourse(APPTYPE.CORE, course);
        // Dropping the minigame does not count as a decoding failure: the call still returns true,
        // and the part itself is null afterwards.
        Assert.True(Game.DataFromJson("""{"minigame": {"topicID": 77}}"""));
        Assert.Null(Game.data.minigame);
        Assert.All(RootFields.Values, f => Assert.Null(f(Game.data)));
    }

    [Theory]
    [InlineData(APPTYPE.CORE, "some_other_course")]
    [InlineData(APPTYPE.PRIMER, "amll")]
    public void Other_courses_and_app_types_leave_an_untyped_minigame_as_the_minigame_part(APPTYPE appType, string course)
    {
        AppState.UseCourse(appType, course);
        // The outer object is read as the part and the inner one as the record in play, so topicID
        // 5 is found one level down. The course amll has a field of its own under CORE, but under
        // PRIMER minigame_AML stays null.
        Assert.True(Game.DataFromJson("""{"minigame": {"minigame": {"topicID": 5}}}"""));
        Assert.Equal(5u, Game.data.minigame!.minigame!.topicID);
        Assert.Null(Game.data.minigame_AML);
    }

    // The typed fields of the minigame part are searched in a fixed order; the first present plays.
    [Theory]
    [InlineData("minigame_AML", "amll")]
    [InlineData("minigame_DAPR", "data_protection")]
    [InlineData("minigame_GDPR", "general_data_protection_regulation")]
    [InlineData("minigame_EQUALITY", "discrimination")]
    [InlineData("minigame_CARDS", "cards")]
    [InlineData("minigame_COMPLAINTS", "complaints")]
    [InlineData("minigame_CYBER_SECURITY", "cyber_security")]
    [InlineData("minigame_TCF", "treating_customers_fairly")]
    public void A_typed_minigame_of_the_minigame_part_plays_and_chooses_its_panel(string field, string mnemonic)
    {
        // The scene must exist before decoding, because decoding is what loads the panel. It holds
        // a panel for the mnemonic that belongs to the field and none for primer_course, so a
        // single load is expected.
        using var scene = new TestScene(APPTYPE.PRIMER, "primer_course", ["PRIMER"], s => s.AddMinigame(s.Roots[0], mnemonic));
        Assert.True(Game.DataFromJson("{\"minigame\": {\"" + field + "\": {\"topicID\": 3}}}"));

        var part = Game.data.minigame!;
        Assert.Same(PartFields[field](part), part.minigame);
        Assert.Equal(3u, part.minigame!.topicID);
        Assert.Equal(["Minigame_" + mnemonic], RecordingMinigame.Loaded);
    }

    [Fact]
    public void Outside_single_course_apps_the_first_typed_minigame_wins_then_the_course_panel_is_chosen()
    {
        using var scene = new TestScene(APPTYPE.PRIMER, "primer_course", ["PRIMER"], s =>
        {
            // Both candidate panels are present, so the recorded names show the order in which
            // they are chosen.
            s.AddMinigame(s.Roots[0], "data_protection");
            s.AddMinigame(s.Roots[0], "primer_course");
        });
        // The cards record stands first in the text, yet the DAPR record is expected to play: the
        // search order of the fields decides, not the order in the JSON.
        Assert.True(Game.DataFromJson("""{"minigame": {"minigame_CARDS": {"topicID": 2}, "minigame_DAPR": {"topicID": 1}}}"""));

        Assert.IsType<Minigame_DAPR_Data>(Game.data.minigame!.minigame);
        // Two loads are expected: first the panel that goes with the DAPR record, then the one
        // named after the course. The later choice is the one that remains in panelMinigame.
        Assert.Equal(["Minigame_data_protection", "Minigame_primer_course"], RecordingMinigame.Loaded);
        Assert.Equal("Minigame_primer_course", scene.State.panelMinigame?.Name);
    }

    [Fact]
    public void In_a_single_course_app_a_minigame_only_inside_the_part_is_found_and_then_replaced()
    {
        AppState.UseCourse(APPTYPE.CORE, "amll");
        // The record with topicID 4 sits inside the part, and the root has no minigame_AML of its
        // own. Afterwards the part exists, but both its typed field and its minigame in play are
        // null, so nested typed records do not survive in such an app.
        Assert.True(Game.DataFromJson("""{"minigame": {"minigame_AML": {"topicID": 4}}}"""));

        Assert.NotNull(Game.data.minigame);
        Assert.Null(Game.data.minigame.minigame_AML);
        Assert.Null(Game.data.minigame.minigame);
    }

    [Fact]
    public void In_a_single_course_app_the_root_minigame_of_the_course_plays()
    {
        AppState.UseCourse(APPTYPE.CORE, "cards");
        // The two topicIDs compete: 6 at the root under the course's own field, 4 inside the part
        // under another kind. The root record takes over the part, which then holds it in
        // minigame_CARDS while its minigame_AML is cleared.
        Assert.True(Game.DataFromJson("""{"minigame_CARDS": {"topicID": 6}, "minigame": {"minigame_AML": {"topicID": 4}}}"""));

        Assert.Same(Game.data.minigame_CARDS, Game.data.minigame!.minigame);
        Assert.Same(Game.data.minigame_CARDS, Game.data.minigame.minigame_CARDS);
        Assert.Null(Game.data.minigame.minigame_AML);
    }

    // Shipped minigame texts go into the typed field the app and course call for.
    [Theory]
    [InlineData(APPTYPE.CORE, "cyber_security", "minigame_CYBER_SECURITY", true)]
    [InlineData(APPTYPE.CORE, "information_security", "minigame_CYBER_SECURITY", true)]
    [InlineData(APPTYPE.CORE, "amll", "minigame_AML", true)]
    [InlineData(APPTYPE.CORE, "treating_customers_fairly", "minigame_TCF", true)]
    [InlineData(APPTYPE.CORE, "cards", "minigame_CARDS", true)]
    [InlineData(APPTYPE.CORE, "discrimination", "minigame_EQUALITY", true)]
    [InlineData(APPTYPE.CORE, "complaints", "minigame_COMPLAINTS", true)]
    [InlineData(APPTYPE.CORE, "general_data_protection_regulation", "minigame_GDPR", true)]
    [InlineData(APPTYPE.CORE, "data_protection", "minigame_DAPR", true)]
    [InlineData(APPTYPE.CUSTOM, "any_custom_course", "minigame_CARDS", false)]
    public void A_shipped_minigame_text_fills_the_typed_field_and_plays(APPTYPE appType, string course, string field, bool result)
    {
        AppState.UseCourse(appType, course);
        // The return value does not say whether the text was placed: in the CUSTOM row the call
        // returns false, although the cards field is filled and plays just as in the CORE rows.
        Assert.Equal(result, Game.LoadMinigameFromString("""{"topicID": 12, "headingOverride": "H"}"""));

        var part = Game.data.minigame!;
        var record = PartFields[field](part);
        Assert.Equal(12u, record!.topicID);
        Assert.Same(record, part.minigame);
    }

    [Theory]
    [InlineData(APPTYPE.CUSTOM, "pellard_acronym")]
    [InlineData(APPTYPE.PRIMER, "amll")]
    [InlineData(APPTYPE.NUDGE, "cards")]
    public void Other_shipped_minigame_texts_are_not_used(APPTYPE appType, string course)
    {
        AppState.UseCourse(appType, course);
        // The record in play is remembered after the course switch, so the comparison below covers
        // the load alone. The part is expected to exist even though no content was decoded.
        var before = Game.data.minigame!.minigame;
        Assert.False(Game.LoadMinigameFromString("""{"topicID": 12}"""));
        Assert.Same(before, Game.data.minigame!.minigame);
        Assert.All(PartFields.Values, f => Assert.Null(f(Game.data.minigame)));
    }

    [Fact]
    public void A_shipped_minigame_text_of_an_unknown_course_fills_the_minigame_part_itself()
    {
        AppState.UseCourse(APPTYPE.CORE, "unknown_course");
        using var log = Log.Capture();
        // With no typed field to go to, the text is read as a whole part, so the record has to be
        // nested under its own minigame key. The unknown course is logged, but the load still
        // succeeds.
        Assert.True(Game.LoadMinigameFromString("""{"minigame": {"topicID": 12}}"""));
        Assert.True(log.Contains("Unknown minigame: unknown_course"));
        Assert.Equal(12u, Game.data.minigame!.minigame!.topicID);
    }
}

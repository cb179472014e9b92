/*
 * Checks the table of minigame kinds in two ways: reflection compares it with the typed fields
 * that the content root and its minigame part declare, and decoding runs small JSON texts through
 * the field name and courses of a kind. Decoding writes to the static Game.data under the course
 * selected last, so UseCourse comes before a decode and the results are read before the next one.
 */
using System.Reflection;
using App.Core.Apps;
using App.Core.Content;
using App.Core.Content.MinigameData;

namespace App.Tests.Core.Content;

/// <summary>The table of minigame kinds against the content's typed fields and the decoder.</summary>
public class MinigameKindsTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose() => state.Dispose();

    public static TheoryData<string> Fields => [.. MinigameKinds.All.Select(k => k.Field)];

    /// <summary>The typed minigame fields of a record: the part's own <c>minigame</c> (the one in play) and <c>multiQuestions</c> are no kinds.</summary>
    private static Dictionary<string, Type> TypedFields(Type owner) => owner.GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => typeof(Minigame_data_base).IsAssignableFrom(f.FieldType) && f.Name is not ("minigame" or "multiQuestions"))
        .ToDictionary(f => f.Name, f => f.FieldType);

    [Theory]
    [InlineData(typeof(Game.Data))]
    [InlineData(typeof(Game.Data.Minigame))]
    public void The_root_and_the_minigame_part_have_a_field_of_the_record_type_for_each_kind_and_no_other(Type owner)
    {
        // Sorting by field name takes declaration order out of the comparison, so a missing entry,
        // a surplus one or a differing record type is what makes the two sequences unequal.
        var table = MinigameKinds.All.ToDictionary(k => k.Field, k => k.Record);
        Assert.Equal(table.OrderBy(p => p.Key), TypedFields(owner).OrderBy(p => p.Key));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void Each_kind_decodes_from_the_minigame_part_from_an_untyped_minigame_of_its_courses_and_from_a_shipped_text(string field)
    {
        var kind = MinigameKinds.Named(field);

        AppState.UseCourse(APPTYPE.PRIMER, "primer_course");
        Assert.True(Game.DataFromJson("{\"minigame\": {\"" + field + "\": {\"topicID\": 3}}}"));
        Assert.IsType(kind.Record, Game.data.minigame!.minigame);
        Assert.Same(kind.Get(Game.data.minigame), Game.data.minigame.minigame);
        Assert.Equal(3u, Game.data.minigame.minigame!.topicID);

        foreach (var course in kind.Courses)
        {
            AppState.UseCourse(APPTYPE.CORE, course);
            Assert.True(Game.DataFromJson("""{"minigame": {"topicID": 7}}"""));
            // The JSON names no kind here, so the record type can come only from the selected
            // course.
            Assert.IsType(kind.Record, kind.Get(Game.data));
            Assert.Same(kind.Get(Game.data), Game.data.minigame!.minigame);
            Assert.Equal(7u, Game.data.minigame.minigame!.topicID);

            // This load works on the data left by the decode above; the new topicID 12 tells its
            // record from the earlier one with 7.
            Assert.True(Game.LoadMinigameFromString("""{"topicID": 12}"""));
            Assert.IsType(kind.Record, kind.Get(Game.data.minigame));
            Assert.Equal(12u, Game.data.minigame.minigame!.topicID);
        }
    }
}

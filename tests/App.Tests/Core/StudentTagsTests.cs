/*
 * Checks how StudentTags.SetTags turns a list of tags into flags and into two stored lists. The
 * result is static, so each test sets its own tags and then reads them back, with an AppState
 * created before it and disposed after it.
 */
using App.Core.Students;

namespace App.Tests.Core;

public class StudentTagsTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose() => state.Dispose();

    /// <summary>
    /// Returns the names of the flags that are set, so that one comparison also proves the other
    /// listed flags are off.
    /// </summary>
    private static string[] Flags() =>
        new[] { ("ghost", StudentTags.IsGhost), ("one_shot", StudentTags.OneShot), ("no_ninja", StudentTags.NoNinja), ("exclusive", StudentTags.Exclusive), ("debug", StudentTags.DebugButton) }
            .Where(f => f.Item2).Select(f => f.Item1).ToArray();

    /// <summary>
    /// A tag is compared whole, without regard to case but without trimming: "ONE_Shot" sets its
    /// flag, " exclusive" with its leading space sets none.
    /// </summary>
    [Theory]
    [InlineData("ondo_ghost_user", "ghost")]
    [InlineData("ONE_Shot", "one_shot")]
    [InlineData("no_ninja", "no_ninja")]
    [InlineData("exclusive", "exclusive")]
    [InlineData(" exclusive", "")]
    [InlineData("debug_button", "debug")]
    [InlineData("Nudges_fraud", "")]
    [InlineData("weekly_nudges", "")]
    public void Each_general_tag_sets_its_flag_by_exact_lower_case_match(string tag, string flag)
    {
        StudentTags.SetTags([tag]);
        Assert.Equal(flag.Length == 0 ? [] : [flag], Flags());
    }

    [Fact]
    public void Tags_split_by_the_nudges_prefix_and_general_tags_are_stored_lower_case()
    {
        // Only a leading "nudges_" in any case makes a subscription, which keeps its own casing;
        // "weekly_nudges" has the word at its end and stays general.
        StudentTags.SetTags(["NUDGES_aml", "One_Shot", "weekly_nudges"]);
        Assert.Equal(["NUDGES_aml"], StudentTags.data!.nudges_subscriptions);
        Assert.Equal(["one_shot", "weekly_nudges"], StudentTags.data.general_tags);
    }

    [Fact]
    public void No_list_keeps_the_previous_tags_and_an_empty_list_clears_every_flag()
    {
        StudentTags.SetTags(["exclusive"]);
        StudentTags.SetTags(null);
        Assert.True(StudentTags.Exclusive);
        StudentTags.SetTags([]);
        Assert.Empty(Flags());
    }
}

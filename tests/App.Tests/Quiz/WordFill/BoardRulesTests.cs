using App.Quiz.WordFill;

namespace App.Tests.Quiz.WordFill;

/// <summary>The layout-set choice, strikes, and where a double tap puts a tile.</summary>
public class BoardRulesTests
{
    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(5, -1)]
    public void An_acronym_of_two_to_four_words_takes_the_set_of_its_size_and_no_other_size_has_one(int words, int set) =>
        Assert.Equal(set, LayoutSetChoice.ForAcronym(words));

    [Theory]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(6, 4)]
    public void A_sentence_takes_the_set_of_its_answer_count_less_two(int answers, int set) =>
        Assert.Equal(set, LayoutSetChoice.ForSentence(answers));

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(1, 3, true)]
    [InlineData(2, 3, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 0, false)]
    public void A_wrong_Done_takes_a_strike_only_while_a_label_other_than_the_last_is_left(int taken, int labels, bool takes) =>
        Assert.Equal(takes, Strikes.TakesStrike(taken, labels));

    private const DoubleTapTarget.Held E = DoubleTapTarget.Held.Empty, N = DoubleTapTarget.Held.Neutral,
        W = DoubleTapTarget.Held.JudgedWrong, R = DoubleTapTarget.Held.JudgedRight;

    public static TheoryData<DoubleTapTarget.Held[], int, int, int> Taps => new()
    {
        { [N, E, E], -1, 0, 1 },          // the first empty gap
        { [N, N], 1, 0, 1 },              // a tile in a gap goes home through it
        { [R, W, N], -1, 0, 1 },          // all full: a wrong tile is replaced first
        { [N, R, N], -1, 1, 2 },          // then the first not right, from the rolling place round
        { [W, N, W], -1, 1, 2 },          // the first wrong one from the rolling place
        { [R, R], -1, 0, -1 },            // all right: nothing
        { [], -1, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_double_tapped_tile_goes_to_the_first_empty_gap_then_replaces_a_wrong_tile_then_one_not_judged_right(DoubleTapTarget.Held[] gaps, int inGap, int rolling, int chosen) =>
        Assert.Equal(chosen, DoubleTapTarget.Choose(gaps, inGap, rolling));

    [Fact]
    public void A_double_tap_is_a_press_soon_after_a_full_tap_of_the_same_pointer()
    {
        var taps = new DoubleTaps();
        Assert.False(taps.Press(0, 1.0));
        taps.Release(0);
        Assert.False(taps.Press(1, 1.1));         // another pointer keeps its own record
        Assert.True(taps.Press(0, 1.4));
        Assert.False(taps.Press(0, 1.45));        // the record went with the double tap

        taps.Release(0);
        Assert.False(taps.Press(0, 2.0));         // too late: a new record
        Assert.False(taps.Press(0, 2.1));         // held, never released: no full tap
        taps.Release(0);
        taps.Clear();
        Assert.False(taps.Press(0, 2.2));         // a placing drag forgot it
    }
}

/*
 * Tests the rule that judges a medication chart one drug at a time, and the wording of a game's
 * closing summary. Each drug case fills dose slots with pictures, runs ChartCheck.Check and
 * compares the explanation, the slot to mark and the picture that belongs there. That picture is
 * compared by reference, so the slots, the check and the assertion all take their sprites from
 * Icons and Reject.
 */
using App.Minigames.MedicationRound;
using App.Minigames.Play;
using Engine.Ui;
using static App.Minigames.MedicationRound.MinigameQuestionVantry;

namespace App.Tests.Minigames.MedicationRound;

/// <summary>The check of one drug of a chart, and the summary lines of the games that keep their own summary box.</summary>
public class ChartCheckTests
{
    private static readonly Dictionary<string, Sprite?> Icons = MedicationRoundPictures.Icons().ToDictionary(p => p.key!, p => p.image);
    private static readonly Sprite Reject = MedicationRoundPictures.RejectMarker();

    private static Sprite? Picture(string name) => name == "reject" ? Reject : Icons[name];

    [Theory]
    [InlineData("oral,oral", "oral", 2, Correct, "It is due.", null, -1, null)]
    [InlineData("reject", "oral", 1, "It must be withheld.", Correct, null, -1, null)]
    [InlineData("oral,oral", "oral", 3, Correct, "It is due.", "You gave an incorrect dosage.\n2 lots of Paracetamol does not give 1 g", 1, "oral")]
    [InlineData("oral,oral,oral", "oral", 2, Correct, "It is due.", "You gave an incorrect dosage.\n3 lots of Paracetamol does not give 1 g", 2, "oral")]
    [InlineData("", "oral", 2, Correct, "It is due.", "You did not administer any Paracetamol", 0, "oral")]
    [InlineData("oral,inhaled", "oral", 2, Correct, "It is due.", "You gave some Paracetamol via the incorrect route.", 1, "oral")]
    [InlineData("reject", "oral", 1, Correct, "It is due.", "It is due.", 0, "reject")]
    [InlineData("oral", "oral", 1, "It must be withheld.", Correct, "It must be withheld.", 0, "reject")]
    [InlineData("oral", "oral", 1, "It must be withheld.", "It is due.", "It must be withheld.", 0, "reject")]
    public void A_drug_is_explained_by_what_was_wrong_with_it(string doses, string route, int amount, string accept, string reject,
        string? explanation, int slot, string? marked)
    {
        var drug = new Drug { name = "Paracetamol", dose = "1 g", route = route, doseAmount = amount, accept = accept, reject = reject };
        var given = doses.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Doses fill the slots from 0 upwards, so "oral,oral" takes slots 0 and 1. A wrong amount
        // is marked on the last filled slot, here 1, or on slot 0 when nothing was given.
        for (int i = 0; i < given.Length; i++) drug.sprites[i] = Picture(given[i]);

        var finding = ChartCheck.Check([drug], 0, name => name is not null && Icons.TryGetValue(name, out var s) ? s : Icons["unknown"], Reject);

        // A right drug gives no finding, which becomes (null, -1), the values its rows carry.
        Assert.Equal((explanation, slot), (finding?.Explanation, finding?.Slot ?? -1));
        if (marked is not null) Assert.Same(Picture(marked), finding!.RightRoute);
    }

    [Fact]
    public void The_check_goes_on_from_the_drug_it_is_given_and_stops_at_the_first_wrong_one()
    {
        // One oral dose is due, so Charted(1) is right and Charted(0) is wrong. Nulls pad the
        // sprites to Drug.Slots entries.
        Drug Charted(int given) => new() { name = "Drug", dose = "one", route = "oral", doseAmount = 1, accept = Correct, reject = "It is due.", sprites = [.. Enumerable.Repeat(Icons["oral"], given), .. new Sprite?[Drug.Slots - given]] };
        Drug[] chart = [Charted(0), Charted(1), Charted(0), Charted(0)];
        // A start at 1 passes the right drug and stops at 2, while a start on a wrong drug reports
        // that drug itself.
        Assert.Equal([0, 2, 2, 3], Enumerable.Range(0, 4).Select(from => ChartCheck.Check(chart, from, n => Icons[n!], Reject)!.Drug));
    }

    /// <summary>
    /// With a null closing line, a score below full leaves the count alone, as for 4 out of 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "Do you want to try again?", "You got 3 right out of 3\nWell done.")]
    [InlineData(2, 3, "Do you want to try again?", "You got 2 right out of 3\nDo you want to try again?")]
    [InlineData(5, 5, null, "You got 5 right out of 5\nWell done.")]
    [InlineData(4, 5, null, "You got 4 right out of 5")]
    public void The_summary_says_well_done_only_when_every_answer_was_right(int right, int asked, string? otherwise, string text) =>
        Assert.Equal(text, RoundSummary.Text(right, asked, otherwise));
}

/*
 * Feeds ErrorLogBudget entries with made-up times in seconds, so a minute passes without waiting.
 * Admit decides whether an entry goes out and counts those it refuses; TakeSummary reports the
 * refused ones once the minute is over and clears them. Times must be passed in rising order, as a
 * real clock would give them.
 */
using App.Net.ErrorLog;

namespace App.Tests.Net;

/// <summary>The error log's budget on its own clock: what goes out within a minute, what is counted, and the summary.</summary>
public sealed class ErrorLogBudgetTests
{
    private static ErrorReporting.LogEntry Entry(string message, int type = 0) => new() { message = message, type = type };

    [Fact]
    public void A_repeat_goes_out_once_a_minute_and_beyond_the_budget_entries_are_counted_for_the_summary()
    {
        var budget = new ErrorLogBudget();
        var admitted = new List<string>();
        // The "row" entries at 0.1, 1 and 3 are repeats and are refused without using up the
        // budget. That leaves room for a, b, c and d, and e is refused as the sixth different
        // text, so the summary counts 3 + 1 = 4.
        foreach (var (message, at) in new[] { ("row", 0.0), ("row", 0.1), ("row", 1), ("a", 2), ("row", 3), ("b", 4), ("c", 5), ("d", 6), ("e", 7) })
            if (budget.Admit(Entry(message), at)) admitted.Add(message);

        Assert.Equal(["row", "a", "b", "c", "d"], admitted);
        Assert.Null(budget.TakeSummary(59.9));
        Assert.Equal("Error log budget: 4 entries not sent in the last minute: 3 × row; 1 × e", budget.TakeSummary(60));
        Assert.Null(budget.TakeSummary(60.1));
        // A minute after it went out, the repeat goes out again, once.
        Assert.Equal([true, false], new[] { budget.Admit(Entry("row"), 60.1), budget.Admit(Entry("row"), 62) });
    }

    /// <summary>
    /// Text and type together make an entry a repeat. Nothing was refused here, so there is nothing
    /// to summarise.
    /// </summary>
    [Fact]
    public void The_same_text_at_another_level_is_another_entry_and_a_quiet_minute_needs_no_summary()
    {
        var budget = new ErrorLogBudget();
        Assert.True(budget.Admit(Entry("disk", type: 0), 0));
        Assert.True(budget.Admit(Entry("disk", type: 2), 0));
        Assert.Null(budget.TakeSummary(120));
        Assert.True(budget.Admit(Entry("disk", type: 0), 120));
    }

    [Fact]
    public void The_summary_names_the_most_frequent_texts_cut_short_and_counts_the_others()
    {
        var budget = new ErrorLogBudget();
        // Uses up the whole budget first, so every later entry is refused and counted: 9 + 7 = 16.
        for (int i = 0; i < ErrorLogBudget.EntriesPerMinute; i++) budget.Admit(Entry("sent " + i), 0);
        var longText = new string('x', 300);
        for (int i = 0; i < 9; i++) budget.Admit(Entry(longText), 1);
        for (int k = 0; k < 7; k++) budget.Admit(Entry("other " + k), 1);

        var summary = budget.TakeSummary(60)!;
        Assert.StartsWith("Error log budget: 16 entries not sent in the last minute: 9 × " + new string('x', ErrorLogBudget.SummaryTextLength) + "…; 1 × other", summary);
        // Eight different texts were refused. The summary names five, the long one and four of the
        // "other" ones, which leaves 3.
        Assert.EndsWith("; and 3 other texts", summary);
    }
}

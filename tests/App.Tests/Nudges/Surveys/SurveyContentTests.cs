/*
 * Checks how a survey document is turned into an ordered list of screens, how the answer record is
 * laid out from that list, and when Back is offered. The tests hand JSON text or bare order types
 * straight to Survey's own methods and compare what comes back, so no host, scene or server is
 * started. The answer entries are built from orders that ReadDocument returned, so that test
 * depends on reading as well.
 */
using App.Nudges.Surveys;
using static App.Nudges.Surveys.Survey.Order;

namespace App.Tests.Nudges.Surveys;

/// <summary>Reading the survey documents of both forms, the answer entries a survey starts with, and the Back rule.</summary>
public class SurveyContentTests
{
    [Fact]
    public void A_document_with_screens_is_read_as_it_is_even_when_it_also_carries_the_older_form()
    {
        // The two forms carry different thanks texts, so "Bye" shows which was read; a single
        // screen shows that the older form's partake was not added to it.
        var content = Survey.ReadDocument("""
            { "quiz": { "title": "T", "orders": [ { "type": 6, "thanks": "Bye" } ] }, "old_survey": { "partake": "P", "thanks": "Other" } }
            """)!;
        Assert.Equal(("T", OrderType.thanks, "Bye"), (content.title, Assert.Single(content.orders).type, content.orders[0].thanks));
    }

    [Fact]
    public void The_older_form_becomes_partake_select_stars_radios_scales_ending_and_thanks_in_that_order()
    {
        var content = Survey.ReadDocument("""
            { "quiz": { "logo": "https://example.com/l.png", "title": "Old", "partake": "Join?", "select": { "selectName": "Where" },
              "stars": [ { "question": "A" }, { "question": "B" } ], "radios": [ { "question": "R" } ], "scales": [ { "question": "S" } ],
              "ending": "End", "thanks": "Thanks" } }
            """)!;
        Assert.Equal([OrderType.partake, OrderType.select, OrderType.star, OrderType.star, OrderType.radio, OrderType.scale, OrderType.ending, OrderType.thanks],
            content.orders.Select(o => o.type));
        // Two star entries make two screens: partake is 0, select 1, star A 2, so index 3 holds B.
        Assert.Equal(("Old", "https://example.com/l.png", "Where", "B"), (content.title, content.logo, content.orders[1].selects.selectName, content.orders[3].stars.question));
    }

    /// <summary>
    /// An empty orders list counts as no screens, so it falls to the older form and yields its lone
    /// select. Text that is not JSON gives null, not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{ "quiz": { "title": "No select" } }""", 1)]
    [InlineData("""{ "quiz": { "orders": [] } }""", 1)]
    [InlineData("""{ "version": 3 }""", -1)]
    [InlineData("not json", -1)]
    public void An_older_form_always_has_its_select_screen_and_a_document_with_neither_form_gives_no_survey(string text, int screens)
    {
        var content = Survey.ReadDocument(text);
        Assert.Equal(screens, content?.orders.Count ?? -1);
    }

    [Fact]
    public void The_answer_record_starts_with_an_entry_per_star_row_radio_and_scale_in_screen_order()
    {
        var orders = Survey.ReadDocument("""
            { "quiz": { "orders": [
              { "type": 2, "stars": { "questions": [ { "subQuestion": "a", "stars": 5 }, { "subQuestion": "b", "stars": 3 } ] } },
              { "type": 3, "radio": { "question": "r", "options": ["x"] } },
              { "type": 2, "stars": { "questions": [ { "subQuestion": "c", "stars": 4 } ] } },
              { "type": 4, "scales": { "question": "s", "why": "w" } },
              { "type": 9 } ] } }
            """)!.orders;
        var answers = new Survey.SurveySendData();
        answers.PrepareEntries(orders);
        // The first star screen has two rows and the second one, giving three entries in one flat
        // list. An answer of -1 means not answered yet, and the third value is the row's own
        // number of stars.
        Assert.Equal([("a", -1, 5), ("b", -1, 3), ("c", -1, 4)], answers.stars.Select(e => (e.question, e.answer, e.of)));
        Assert.Equal(("r", "", ""), (answers.radio.Single().question, answers.radio[0].answer, answers.radio[0].comment));
        Assert.Equal(("s", -1, "w", ""), (answers.scale.Single().question, answers.scale[0].answer, answers.scale[0].commentQuestion, answers.scale[0].commentAnswer));
        Assert.Empty(answers.selectors);
    }

    /// <summary>
    /// Columns are the screens, the index of the current one and whether Back shows. It shows on
    /// the invitation itself, where it leaves the survey, but not at index 1 after a partake.
    /// </summary>
    public static TheoryData<OrderType[], int, bool> BackCases => new()
    {
        { [OrderType.partake, OrderType.select], 0, true },
        { [OrderType.partake, OrderType.select], 1, false },
        { [OrderType.select, OrderType.star], 0, false },
        { [OrderType.select, OrderType.star], 1, true },
        { [OrderType.partake, OrderType.select, OrderType.star], 2, true },
        { [OrderType.select, OrderType.ending, OrderType.thanks], 2, false },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Back_never_leads_to_the_invitation_nor_away_from_the_first_question_or_the_thanks(OrderType[] types, int index, bool shown) =>
        Assert.Equal(shown, Survey.BackShown([.. types.Select(t => new Survey.Order { type = t })], index));
}

/*
 * Checks ChatRules, the chat topic's pure functions, on plain values. Texts are split and filled
 * in by markup, and replies are counted into a percentage, a band and the conclusion step that
 * band leads to. A reply's time bonus goes through AnswerJudge and AnswerRules as in play, with
 * only the step of 500 coming from ChatRules. Random draws are passed in as functions, so every
 * result is fixed.
 */
using App.Core;
using App.Quiz.Answering;
using App.Quiz.CardTopic;
using App.Quiz.Judging;
using App.Tests.Core;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Quiz.CardTopic;

/// <summary>The chat's rules with no screen: markup, results, conclusions, time bonuses, the score and the avatar draw.</summary>
public class ChatRulesTests
{
    /// <summary>
    /// Line breaks are converted in either case, but the name only on request, and then only its
    /// first word: "Jo Bloggs" gives "Jo". A null text becomes an empty one.
    /// </summary>
    [Theory]
    [InlineData("Hi %NAME%,<cr>welcome", true, "Hi Jo,\nwelcome")]
    [InlineData("Hi %NAME%,<cr>welcome", false, "Hi %NAME%,\nwelcome")]
    [InlineData(null, true, "")]
    public void Markup_makes_line_breaks_and_puts_the_first_name_in_where_asked(string? text, bool name, string expected)
    {
        using var state = new AppState();
        GeneralData.UserName = "Jo Bloggs";
        Assert.Equal(expected, ChatRules.Markup(text, name));
    }

    /// <summary>
    /// Spaces around the picture's name are trimmed, and a text with no marker gives a null
    /// picture.
    /// </summary>
    [Theory]
    [InlineData("Here it is:<image>chat_invoice", "Here it is:", "chat_invoice")]
    [InlineData("<image> chat_invoice ", "", "chat_invoice")]
    [InlineData("No picture", "No picture", null)]
    public void A_message_keeps_the_text_before_its_picture_marker_and_names_the_picture_after_it(string text, string message, string? picture) =>
        Assert.Equal((message, picture), ChatRules.SplitPicture(text));

    [Fact]
    public void An_explanation_with_two_more_markers_is_three_cards() =>
        Assert.Equal(["One.", "Two.", "Three."], ChatRules.SplitMore("One.<more>Two.<more>Three."));

    /// <summary>
    /// Percentages are cut to whole numbers: 1 of 3 is 33. Of the cases here and below, 100 falls
    /// in band 0, 50 to 75 in band 1 and 0 to 49 in band 2. No replies at all count as 0 percent
    /// and do not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 2)]
    [InlineData(3, 0, 100, 0)]
    [InlineData(3, 1, 75, 1)]
    [InlineData(1, 1, 50, 1)]
    [InlineData(1, 2, 33, 2)]
    public void The_result_is_a_whole_percentage_and_falls_in_one_of_three_bands(int correct, int incorrect, int percent, int band)
    {
        Assert.Equal(percent, ChatRules.ResultPercent(correct, incorrect));
        Assert.Equal(band, ChatRules.Band(percent));
    }

    [Theory]
    [InlineData("great,fine,poor", 100, "great")]
    [InlineData("great,fine,poor", 66, "fine")]
    [InlineData("great,fine,poor", 49, "poor")]
    // A conclusion naming too few steps takes its last name for the bands it lacks, rather than failing.
    [InlineData("great,fine", 0, "fine")]
    [InlineData("only", 50, "only")]
    public void A_conclusion_leads_to_the_step_of_the_results_band(string to, int percent, string step) =>
        Assert.Equal(step, ChatRules.ConclusionStep(to, percent));

    /// <summary>Right replies answered with 80 %, 50 % and 10 % of the countdown left; a wrong one earns no bonus.</summary>
    [Theory]
    [InlineData(0.2f, 0, 400)]
    [InlineData(0.5f, 0, 250)]
    [InlineData(0.9f, 0, 50)]
    [InlineData(0.2f, 1, 0)]
    public void A_right_reply_earns_its_share_of_time_left_of_500_truncated_and_no_points_of_its_own(float elapsed, int slot, int bonus)
    {
        // The chat answer carries no question, so its slots are handed over directly; slot 0 is
        // the right one.
        var shown = new JudgingContext([new(0, true, false), new(1, false, false)], false);
        var answer = new Answer(GameKind.Chat, null, null, AnswerTaken.Slot(slot)) { Shown = shown, TimeLeft = 1 - elapsed };
        // The table offers 99 points for any verdict, so the expected 0 proves that a chat reply
        // ignores it. With 0.2 elapsed the bonus is 0.8 of 500, which is 400.
        var outcome = AnswerRules.Decide(answer, AnswerJudge.Judge(shown, answer.Taken), 0, new AnswerRules.ScoreTable((_, _) => 99, () => ChatRules.RoundScore));
        Assert.Equal((slot == 0 ? Verdict.correct : Verdict.incorrect, 0, bonus, false), (outcome.Verdict, outcome.Points, outcome.TimeBonus, outcome.StoresAnswerTime));
    }

    /// <summary>
    /// With 2 of 3 right and a bonus of 500, both the bonus and the 500 give 333. With nothing
    /// counted the score is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 700, 1200)]
    [InlineData(2, 3, 500, 333 + 333)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 2, 300, 0)]
    public void The_play_scores_its_share_of_right_replies_of_the_bonus_and_of_500(int correct, int counted, int bonus, int score) =>
        Assert.Equal(score, ChatRules.Score(correct, counted, bonus));

    [Fact]
    public void The_contact_and_the_explainer_are_drawn_from_the_avatars_left_and_from_all_of_them_when_none_is_left()
    {
        string[] avatars = ["Blue", "Green", "Red"];
        // "green" rules out Green whatever its case and the null is ignored, leaving Blue and Red;
        // the draw of n - 1 takes the last, Red.
        Assert.Equal("Red", ChatRules.DrawAvatar(avatars, n => n - 1, "green", null));
        Assert.Equal("Green", ChatRules.DrawAvatar(avatars, _ => 0, "Blue", "Red"));
        // The only avatar is already used, so the draw falls back on the full list; an empty list
        // gives null.
        Assert.Equal("Blue", ChatRules.DrawAvatar(["Blue"], _ => 0, "Blue"));
        Assert.Null(ChatRules.DrawAvatar([], _ => 0, "Blue"));
    }
}

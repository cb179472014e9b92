/*
 * Checks how SentenceText cuts a question at its gap marks and how it builds the text shown when
 * time runs out. Split is tested on plain strings, TimeoutText on small questions made by the
 * Sentence helper. Both turn on whether anything follows the first gap, which decides between
 * filling the gap in place and listing the answers below.
 */
using App.Core.Content;
using App.Quiz.WordFill;

namespace App.Tests.Quiz.WordFill;

/// <summary>The sentence cut at its gaps and the time-out text that fills them with the right answers.</summary>
public class SentenceTextTests
{
    /// <summary>
    /// Both "[ ]" and "^" cut the text, and After runs only to the next cut: "A [ ] and a [ ] too"
    /// gives " and a ". After is null when there is no cut and empty when the gap comes last, and
    /// both count as gaps at the end.
    /// </summary>
    [Theory]
    [InlineData("Report it to the [ ].", "Report it to the ", ".", false)]
    [InlineData("Two warning signs are [ ]", "Two warning signs are ", "", true)]
    [InlineData("No gap here", "No gap here", null, true)]
    [InlineData("[ ] starts it", "", " starts it", false)]
    [InlineData("A [ ] and a [ ] too", "A ", " and a ", false)]
    [InlineData("Keep ^ as a cut too [ ] end", "Keep ", " as a cut too ", false)]
    public void A_sentence_is_cut_at_its_first_gap_and_nothing_after_it_puts_the_gaps_at_the_end(string question, string before, string? after, bool atEnd)
    {
        var sentence = SentenceText.Split(question);
        Assert.Equal((before, after, atEnd), (sentence.Before, sentence.After, sentence.GapsAtEnd));
    }

    private static QD_Question Sentence(string text, int numberCorrect, params string[] answers) => new()
    {
        question = text,
        numberCorrect = numberCorrect,
        answers = answers.Select(a => new Answer_Explain { answer = a }).ToList(),
    };

    [Fact]
    public void The_time_out_text_shows_the_sentence_with_its_right_answer_in_the_colour_strings()
    {
        // Only the first answer is right here, as numberCorrect is 1. The double spaces are
        // expected: one belongs to the sentence and one is added on each side of the coloured
        // answer.
        var text = SentenceText.TimeoutText(Sentence("Report it to the [ ] at once.", 1, "nominated officer", "press", "customer"), "<color=#1E9E5A>", "</color>");
        Assert.Equal("Report it to the  <color=#1E9E5A>nominated officer</color>  at once.", text);
    }

    [Fact]
    public void Gaps_that_end_the_sentence_list_every_right_answer_under_it_inside_one_pair_of_colour_strings()
    {
        var text = SentenceText.TimeoutText(Sentence("Two warning signs are [ ]", 2, "secrecy", "complex structures", "receipts", "direct debits"), "<b>", "</b>");
        Assert.Equal("Two warning signs are <b>\nsecrecy\ncomplex structures</b>", text);
    }
}

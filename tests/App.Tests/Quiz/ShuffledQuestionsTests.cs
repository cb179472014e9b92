/*
 * Checks the stored question order: how it is built from the quiz content, compared with that
 * content, stepped through and rearranged. Each test opens a QuizFixture before touching the
 * shared state in Game.data, GeneralData and AppState. Where a course type matters it is set next,
 * then UseQuiz installs the topics, and the order is read from GeneralData.savedData. Log capture
 * starts after that setup, so the compared messages come from the calls under test. Topic and
 * round indexes are zero-based, while the first argument of QuizFixture.Topic is an id.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Quiz.Order;
using App.Tests.Core;
using Engine.Diagnostics;
using Engine.Platform.Json;

namespace App.Tests.Quiz;

public class ShuffledQuestionsTests
{
    [Fact]
    public void A_built_order_is_a_permutation_per_round_an_ordered_topic_keeps_content_order_and_the_stored_shape_round_trips()
    {
        using var quiz = new QuizFixture();
        // The two numbers after the id are the group counts of round one and round two. The third
        // topic therefore has a single group and then an empty round, the two smallest sizes a
        // round can have.
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 9, 4), QuizFixture.Topic(2, 3, 2, ordered: true), QuizFixture.Topic(3, 1, 0));
        var order = GeneralData.savedData.shuffledQuestionsData!;

        Assert.Equal(Enumerable.Range(0, 9), order.topics![0].roundLists![0].list!.Order());
        // Sorting in the check above proves that no group is lost or doubled; this one proves that
        // the order differs from the content. Nine groups allow 362,880 orders, whereas a list of
        // two or three would often shuffle back to where it began.
        Assert.NotEqual(Enumerable.Range(0, 9), order.topics[0].roundLists![0].list!);
        Assert.Equal([0, 1, 2], order.topics[1].roundLists![0].list!);
        Assert.Equal([0], order.topics[2].roundLists![0].list!);
        Assert.Empty(order.topics[2].roundLists![1].list!);
        // Counts the zeros in asked, so a round fails if asked is shorter than its list or starts
        // with a group already marked. The empty round passes as 0 against 0.
        Assert.All(order.topics.SelectMany(t => t.roundLists!), l => Assert.Equal(l.list!.Count, l.asked!.Count(a => a == 0)));

        order.Reshuffle(1, 0);
        Assert.Equal([0, 1, 2], order.topics[1].roundLists![0].list!);

        var text = JsonRecords.Write(order, indented: false);
        // Pins the property names and their sequence in the stored text. Renaming or reordering
        // these members changes the saved format and fails here, even if a round trip within one
        // build would still work.
        Assert.StartsWith("{\"topics\":[{\"roundLists\":[{\"questionIndex\":0,\"list\":[", text);
        var read = JsonRecords.Read<ShuffledQuestions>(text)!;
        Assert.Equal(order.topics[0].roundLists![0].list, read.topics![0].roundLists![0].list);
        Assert.True(read.ValidateDataStructure(Game.data));
    }

    [Fact]
    public void Content_without_a_quiz_gives_an_empty_record_that_never_fits()
    {
        using var quiz = new QuizFixture();
        var order = new ShuffledQuestions(new Game.Data { quiz = null });
        Assert.Null(order.topics);
        Assert.False(order.ValidateDataStructure(Game.data));
    }

    [Theory]
    [InlineData(APPTYPE.CORE, 0, 3, true)]
    [InlineData(APPTYPE.CORE, 0, 4, false)]
    [InlineData(APPTYPE.CORE, 1, 4, false)]
    [InlineData(APPTYPE.CARDS, 1, 9, true)]   // a card deck may repeat round-two groups up to three times
    [InlineData(APPTYPE.CARDS, 1, 10, false)]
    [InlineData(APPTYPE.CARDS, 0, 4, false)]
    public void The_check_against_the_content_compares_the_counts_of_each_round(APPTYPE appType, int round, int entries, bool fits)
    {
        using var quiz = new QuizFixture();
        AppState.UseCourse(appType);
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 3, 3));
        var order = GeneralData.savedData.shuffledQuestionsData!;
        // The remainder keeps each index within the three groups: four entries become 0, 1, 2, 0.
        // A refusal can then come from the count alone. For cards in round two, 9 is 3 × 3 and
        // passes, while 10 does not.
        order.topics![0].roundLists![round].list = Enumerable.Range(0, entries).Select(i => i % 3).ToList();

        using var log = Log.Capture();
        Assert.Equal(fits, order.ValidateDataStructure(Game.data));
        var expected = "Serious error -(topics[count].roundLists[" + round + "].list.Length != data.quiz.topic[count].round[" + round + "].questionGroup.Count) :" + entries + ",3,0";
        // Ties the message to the refusal in both directions, so a false result reached for
        // another reason would fail the test too.
        Assert.Equal(!fits, log.Contains(expected));
    }

    [Fact]
    public void A_stored_topic_without_both_round_lists_does_not_fit()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 3, 3));
        var order = GeneralData.savedData.shuffledQuestionsData!;
        order.topics![0].roundLists = [order.topics[0].roundLists![0]];
        Assert.False(order.ValidateDataStructure(Game.data));
        // Two round lists are present this time, but no entries were put in them while the content
        // has three groups per round. The right number of rounds is not enough for a fit.
        order.topics[0] = new ShuffledRounds { roundLists = [new ShuffledList(), new ShuffledList()] };
        Assert.False(order.ValidateDataStructure(Game.data));
    }

    [Theory]
    [InlineData(APPTYPE.CORE, new[] { 2, 0, 1, 0 }, false, "List Error, two references to 0 at indexes 1 and 3")]
    [InlineData(APPTYPE.CORE, new[] { 2, 0, 1 }, true, null)]
    [InlineData(APPTYPE.CARDS, new[] { 2, 0, 1, 0 }, true, null)]
    public void Repeated_group_indexes_are_reported_outside_card_decks(APPTYPE appType, int[] list, bool verified, string? line)
    {
        using var quiz = new QuizFixture();
        AppState.UseCourse(appType);
        using var log = Log.Capture();
        Assert.Equal(verified, new ShuffledList { list = [.. list] }.VerifyList());
        // Compares the whole log, so a case without a line demands complete silence and not just
        // the absence of this message.
        Assert.Equal(line is null ? [] : [line], log.Messages);
    }

    [Fact]
    public void The_position_wraps_and_a_position_past_the_end_or_an_empty_order_reads_as_the_start()
    {
        using var quiz = new QuizFixture();
        // Position 4 is the last of five, so one step gives 5, which equals the length and wraps
        // to 0.
        var list = new ShuffledList { list = [4, 2, 0, 1, 3], questionIndex = 4 };
        list.IncrementQuestionIndex();
        Assert.Equal(0, list.questionIndex);

        using var log = Log.Capture();
        // The setter stores 7 unchecked; the range is tested on reading. GetQuestionIndex then
        // logs, puts the position back to 0 and returns the entry found there, which is group 4
        // and not the position itself.
        list.SetQuestionIndex(7);
        Assert.Equal(4, list.GetQuestionIndex());
        Assert.Equal(0, list.questionIndex);
        Assert.Equal(0, new ShuffledList { list = [] }.GetQuestionIndex());
        Assert.Equal(["GetQuestionIndex questionIndex (7) >= list.Length (5)", "GetQuestionIndex list.Length == 0"], log.Messages);
    }

    /// <summary>
    /// The expected orders agree with swapping each required group into the next front place. In
    /// the first case 0 1 2 3 becomes 1 0 2 3 and then 1 3 2 0, so required groups keep their
    /// sequence but the others may not.
    /// </summary>
    [Theory]
    [InlineData(new[] { false, true, false, true }, new[] { 1, 3, 2, 0 })] // N1 R1 N2 R2 becomes R1 R2 N2 N1
    [InlineData(new[] { false, false, false }, new[] { 0, 1, 2 })]
    [InlineData(new[] { true, true, true }, new[] { 0, 1, 2 })]
    [InlineData(new[] { true, false, false, true, true }, new[] { 0, 3, 4, 1, 2 })]
    public void Required_groups_move_to_the_front_and_the_position_stays(bool[] required, int[] expected)
    {
        using var quiz = new QuizFixture();
        // An ordered topic starts as 0, 1, 2 and so on, which makes the expected result
        // independent of any shuffle.
        var topic = QuizFixture.Topic(1, required.Length, 2, ordered: true, requiredInRoundOne: [.. Enumerable.Range(0, required.Length).Where(i => required[i])]);
        QuizFixture.UseQuiz(topic);
        var order = GeneralData.savedData.shuffledQuestionsData!;
        order.topics![0].roundLists![0].questionIndex = 2;

        order.MoveRequiredQuestionsToTop(Game.data, 0);

        Assert.Equal(expected, order.topics[0].roundLists![0].list!);
        // The position is a place in the list and does not follow a group: in the last case place
        // 2 held group 2 before the move and holds group 4 after it.
        Assert.Equal(2, order.topics[0].roundLists![0].questionIndex);
    }

    [Fact]
    public void Operations_outside_the_stored_record_log_and_change_nothing()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 3, 3));
        var order = GeneralData.savedData.shuffledQuestionsData!;
        // The record is compared as text before and after, so a change to any stored field shows
        // up without naming the fields here.
        var before = JsonRecords.Write(order);

        using var log = Log.Capture();
        // With one topic and two rounds, topic 1 and round 2 are the first indexes out of range. A
        // failed read answers 0, which a caller cannot tell from a real group 0 except by the log.
        Assert.Equal(0, order.GetCurrentQuestionIndex(1, 0));
        Assert.Equal(0, order.GetCurrentQuestionIndex(0, 2));
        order.SetCurrentQuestionIndex(5, 0, 1);
        order.SetCurrentQuestionIndex(0, 3, 1);
        order.IncrementCurrentQuestionIndex(1, 1);
        order.IncrementCurrentQuestionIndex(0, 2);
        order.Reshuffle(2, 0);
        order.MoveRequiredQuestionsToTop(Game.data, 1);

        Assert.Equal(before, JsonRecords.Write(order));
        Assert.Equal(
        [
            "GetCurrentQuestionIndex topicIndex (1) >= topics.Length (1)",
            "GetCurrentQuestionIndex nRound (2) >= 2",
            "SetCurrentQuestionIndex topicIndex (5) >= topics.Length (1)",
            "SetCurrentQuestionIndex nRound (3) >= 2",
            "IncrementCurrentQuestionIndex topicIndex (1) >= topics.Length (1)",
            "IncrementCurrentQuestionIndex nRound (2) >= 2",
            "GetCurrentQuestionIndex topicIndex (2) >= topics.Length (1)",
            "Something has gone very wrong!",
        ], log.Messages);
    }

    [Fact]
    public void Nudge_apps_pass_topic_range_failures_over_silently_except_when_moving_on()
    {
        using var quiz = new QuizFixture();
        AppState.UseCourse(APPTYPE.NUDGE);
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 3, 3));
        var order = GeneralData.savedData.shuffledQuestionsData!;
        using var log = Log.Capture();
        // All four calls name topic 1 while just topic 0 exists. The exact log comparison proves
        // that the first three add no line.
        order.GetCurrentQuestionIndex(1, 0);
        order.SetCurrentQuestionIndex(1, 0, 0);
        order.Reshuffle(1, 0);
        order.IncrementCurrentQuestionIndex(1, 0);
        Assert.Equal(["IncrementCurrentQuestionIndex topicIndex (1) >= topics.Length (1)"], log.Messages);
    }
}

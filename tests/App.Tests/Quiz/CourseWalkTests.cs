/*
 * Tests the quiz cursor by playing rounds through it and comparing the ids asked with the saved
 * shuffle or with fixed lists. The cursor and the saved data are static, so a test opens a
 * QuizFixture and loads its content before it plays. PlayRound does the walking; SavedOrder reads
 * ahead in the shuffle without moving the cursor, so it has to be called before the round it
 * predicts. Rounds count from zero: 1 is round two, and 2 is round three, which replays misses
 * recorded in round two.
 */
using App.Core;
using App.Core.Apps;
using App.Core.Content;
using App.Quiz.Cursor;
using App.Tests.Core;

namespace App.Tests.Quiz;

/// <summary>Plays courses round by round the way the players use the cursor.</summary>
public class CourseWalkTests
{
    /// <summary>One round as a player runs it; returns the ids of the groups asked. <paramref name="missed"/> decides which questions were not answered right.</summary>
    private static List<uint> PlayRound(int round, Func<int, bool>? missed = null)
    {
        // The saved lists have to fit the loaded content before the cursor uses them to index into
        // it.
        GeneralData.ValidateShuffledQuestionData();
        QuizQuestionsData.SetRound(round);
        // An ordered topic restarts at its first group. Other topics keep their saved position, so
        // a later play goes on from there.
        if (QuizQuestionsData.GetCurrentTopic() is { ordered: true }) QuizQuestionsData.SetQuestionGroupIndex(0);
        // Without the wipe, the misses of an earlier round two would pile up and be asked again in
        // round three.
        if (round == 1) QuizQuestionsData.WipeRound3List();
        var asked = new List<uint>();
        for (int i = 0; i < QuizQuestionsData.GetQuestionsPerRound(); i++)
        {
            // Advancing before every question but the first leaves the cursor on the last question
            // asked, not one past it. Playing the round again without another advance therefore
            // starts with that same question.
            if (i > 0) QuizQuestionsData.AdvanceToNextQuestion();
            var question = QuizQuestionsData.GetCurrentQuestion()!;
            // Round three replays single questions, so the question's own id is taken. The other
            // rounds walk groups, and the group id stays the same whichever alternative is shown.
            asked.Add(round == 2 ? question.uniqueID : (uint)QuizQuestionsData.GetCurrentQuestionIDAndIndex(out _));
            if (missed?.Invoke(i) == true) QuizQuestionsData.AddMissedQuestionToRound3();
        }
        return asked;
    }

    /// <summary>The group ids the saved order names from the current position on, wrapping at its end.</summary>
    private static List<uint> SavedOrder(int round, int count)
    {
        // The list holds indexes into the round's groups, not ids. With six entries and
        // questionIndex 4, a count of 5 reads positions 4, 5, 0, 1 and 2.
        var list = GeneralData.savedData.shuffledQuestionsData!.topics![QuizQuestionsData.TopicIndex].roundLists![round];
        var groups = QuizQuestionsData.GetCurrentTopic()!.round![round].questionGroup!;
        return Enumerable.Range(0, count).Select(i => groups[list.list![(list.questionIndex + i) % list.list.Count]].questionID).ToList();
    }

    [Fact]
    public void The_demo_course_is_played_in_the_saved_order_with_its_required_group_first_and_five_questions_a_round()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseDemoCourse();
        var topics = Game.data.quiz!.topic!;
        for (int t = 0; t < 4; t++)
        {
            QuizQuestionsData.SetTopicIndex(t);
            // The round is started before the order is read, because a start brings required
            // groups to the front. PlayRound starts it once more, so the comparison also needs a
            // repeated start to leave that order alone.
            QuizQuestionsData.SetRound(0);
            var expected = SavedOrder(0, 5);
            var required = topics[t].round![0].questionGroup!.Where(g => g.requiredQuestion).Select(g => g.questionID).ToList();
            Assert.Equal(required, expected.Take(required.Count));

            Assert.Equal(expected, PlayRound(0));
            // Arguments are evaluated from left to right, so the order is read before PlayRound
            // moves the position.
            Assert.Equal(SavedOrder(1, 5), PlayRound(1));
        }
    }

    [Fact]
    public void A_second_play_goes_on_from_where_the_first_stopped_and_an_ordered_topic_starts_again_at_its_first_group()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseThreeTopics();
        var first = PlayRound(1);
        // The first play stopped on its fifth question. This step moves to the sixth; without it
        // the second play would begin by repeating the fifth.
        QuizQuestionsData.AdvanceToNextQuestion();
        var second = PlayRound(1);
        Assert.Equal(first.Take(4), second.Skip(1)); // the sixth group, then the order wraps to its start

        QuizQuestionsData.SetTopicIndex(2);
        Assert.Equal([3000, 3010, 3020, 3030, 3040], PlayRound(0));
        Assert.Equal([3100, 3110, 3120, 3130, 3140, 3150, 3160], PlayRound(1)); // round two of an ordered topic is not capped
    }

    [Fact]
    public void Required_groups_come_first_in_their_previous_order_in_every_round_start()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseThreeTopics();
        var asked = PlayRound(0);
        // Ids are built from topic number, round, group and alternative: 1030 is topic 1, first
        // round, group index 3. Both sides are sorted, as either required group may lead.
        Assert.Equal(new uint[] { 1030, 1050 }.Order(), asked.Take(2).Order());
        var order = GeneralData.savedData.shuffledQuestionsData!.topics![0].roundLists![0].list!;
        // The saved list stores group indexes, so ids 1030 and 1050 appear here as 3 and 5.
        Assert.Equal([3, 5], order.Take(2).Order());
    }

    [Theory]
    [InlineData(0, false, 6, 5)]
    [InlineData(0, false, 3, 3)]
    [InlineData(0, true, 12, 10)]  // without round one the cap is 10
    [InlineData(4, true, 12, 4)]   // the content's own number wins
    public void A_round_asks_at_most_the_cap(int maxQuestionsPerRound, bool noRoundOne, int groups, int asked)
    {
        using var quiz = new QuizFixture();
        var content = QuizFixture.UseQuiz(QuizFixture.Topic(1, groups, groups));
        content.maxQuestionsPerRound = maxQuestionsPerRound;
        content.extraSettings!.noRoundOne = noRoundOne;
        Assert.Equal(asked, PlayRound(1).Count);
        // The second play starts on the last question of the first and wraps. With 12 groups and a
        // cap of 10 it covers positions 9 to 11 and then 0 to 6, so nothing is asked twice.
        Assert.Equal(asked, PlayRound(1).Distinct().Count());
    }

    [Fact]
    public void The_cap_applies_to_round_three_and_the_debug_modes_lift_it()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 8, 8));
        PlayRound(1, missed: _ => true);
        // The second play wipes the list before adding its own five misses, so five are held
        // afterwards, not ten.
        PlayRound(1, missed: _ => true);
        Assert.Equal(5, QuizQuestionsData.GetQuestionsPerRound(1));
        // Two entries are copied straight into the list to bring it to seven, more than a single
        // capped round can record. The count then reports 7 while the round still asks 5.
        QuizQuestionsData.round3Questions.AddRange(QuizQuestionsData.round3Questions.Take(2));
        Assert.Equal(7, QuizQuestionsData.GetNumberofRound3Questions());
        Assert.Equal(5, QuizQuestionsData.GetQuestionsPerRound(2));

        GeneralData.debugInfo.debugQuestionMode = GeneralData.DebugQuestionMode.AllQuestions;
        Assert.Equal(7, QuizQuestionsData.GetQuestionsPerRound(2));
        Assert.Equal(8, QuizQuestionsData.GetQuestionsPerRound(1));
        GeneralData.debugInfo.debugQuestionMode = GeneralData.DebugQuestionMode.OneQuestion;
        Assert.Equal(1, QuizQuestionsData.GetQuestionsPerRound(0));
    }

    [Fact]
    public void Round_three_asks_the_round_two_misses_in_the_order_they_were_missed()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseThreeTopics();
        QuizQuestionsData.SetTopicIndex(1);
        // The second of five questions counts as answered right, which leaves four misses at
        // indexes 0, 2, 3 and 4.
        var roundTwo = PlayRound(1, missed: i => i != 1);
        List<uint> expected = [roundTwo[0], roundTwo[2], roundTwo[3], roundTwo[4]]; // one alternative each: the question id is the group id
        Assert.Equal(expected, PlayRound(2));
        // The first pass left the cursor on index 3 of four, so this one asks 3, 0, 1, 2.
        Assert.Equal(expected.Skip(3).Concat(expected.Take(3)), PlayRound(2)); // a second pass goes on from the last question and wraps
    }

    [Theory]
    [InlineData(APPTYPE.CORE, false, 3)]
    [InlineData(APPTYPE.CORE, true, 0)]    // no last-chance round
    [InlineData(APPTYPE.PRIMER, false, 0)]
    [InlineData(APPTYPE.NUDGE, false, 0)]
    [InlineData(APPTYPE.CARDS, false, 3)]
    public void Misses_of_round_two_go_to_round_three_only_where_the_course_has_a_last_chance_round(APPTYPE appType, bool noLastChance, int kept)
    {
        using var quiz = new QuizFixture();
        var content = QuizFixture.UseThreeTopics();
        content.noLastChanceSaloon = noLastChance;
        QuizQuestionsData.SetTopicIndex(1);
        PlayRound(1);
        // The app type changes only after the round has been played, so each row starts from the
        // same empty miss list and only the recording depends on the type.
        AppState.UseCourse(appType);
        for (int i = 0; i < 3; i++)
        {
            // Moving on before each miss keeps the same question from being recorded three times
            // running.
            QuizQuestionsData.AdvanceToNextQuestion();
            QuizQuestionsData.AddMissedQuestionToRound3();
        }
        Assert.Equal(kept, QuizQuestionsData.GetNumberofRound3Questions());

        GeneralData.Round = 0;
        // Going back to CORE means that, in the PRIMER and NUDGE rows, the app type can no longer
        // be what keeps the miss out; the round number has to do it.
        AppState.UseCourse(APPTYPE.CORE);
        QuizQuestionsData.AddMissedQuestionToRound3();
        Assert.Equal(kept, QuizQuestionsData.GetNumberofRound3Questions()); // round one's misses never count
    }

    [Fact]
    public void The_order_is_rebuilt_when_the_topics_change_and_kept_while_they_fit()
    {
        using var quiz = new QuizFixture();
        var content = QuizFixture.UseThreeTopics();
        var saved = GeneralData.savedData.shuffledQuestionsData;
        GeneralData.ValidateShuffledQuestionData();
        // Reference equality shows that validation kept the saved object itself and did not build
        // an equal one.
        Assert.Same(saved, GeneralData.savedData.shuffledQuestionsData);

        content.topic!.Add(QuizFixture.Topic(4, 2, 2));
        // Only the second validation is captured, so the logged mismatch of 3 saved topics against
        // 4 in the content belongs to the rebuild.
        using (var log = Engine.Diagnostics.Log.Capture())
        {
            GeneralData.ValidateShuffledQuestionData();
            Assert.Contains(log.Entries, e => e.Message == "Serious error -topics.Length != numberOfTopics 3 != 4");
        }
        Assert.NotSame(saved, GeneralData.savedData.shuffledQuestionsData);
        Assert.True(GeneralData.savedData.shuffledQuestionsData!.ValidateDataStructure(Game.data));

        QuizQuestionsData.SetTopicIndex(3);
        // The added topic has two groups, fewer than the cap of five, and can be played only
        // because the rebuilt order includes it.
        Assert.Equal(2, PlayRound(0).Count);
    }

    [Fact]
    public void Every_alternative_is_asked_in_content_order_in_the_debug_mode_that_asks_all_of_them()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 2, 2, ordered: true, alternatives: 3));
        GeneralData.debugInfo.debugQuestionMode = GeneralData.DebugQuestionMode.AllQuestionsPlusAlternatives;
        QuizQuestionsData.SetRound(0);
        var asked = new List<uint>();
        // The walk is written out because PlayRound returns group ids in round one, which would
        // not tell alternatives apart. Two groups of three alternatives make six questions, and
        // the last digit of each id is the alternative.
        for (int i = 0; i < QuizQuestionsData.GetQuestionsPerRound(); i++)
        {
            if (i > 0) QuizQuestionsData.AdvanceToNextQuestion();
            asked.Add(QuizQuestionsData.GetQuestionUniqueID());
        }
        Assert.Equal([1000, 1001, 1002, 1010, 1011, 1012], asked);
    }

    [Fact]
    public void A_primer_starts_a_topic_without_round_one_at_round_two()
    {
        using var quiz = new QuizFixture();
        AppState.UseCourse(APPTYPE.PRIMER);
        // The last two arguments are the group counts of round one and round two, so only round
        // two has anything to ask.
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 0, 3));
        QuizQuestionsData.SetRound(0);
        Assert.Equal(1, GeneralData.Round);

        QuizFixture.UseQuiz(QuizFixture.Topic(1, 0, 0));
        QuizQuestionsData.SetRound(0);
        Assert.Equal(1, GeneralData.Round); // stops at the topic's last round
    }
}

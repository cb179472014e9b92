/*
 * Exercises the static question cursor, which reads the current topic, round, group and
 * alternative out of the shared game data and saved state. Each test first creates a fixture for
 * fresh state, then installs a small course, and only then moves or reads the cursor. The expected
 * ids follow the fixture's formula of topic × 1000 + round × 100 + group × 10 + alternative.
 * Rounds are zero-based, so SetRound(2) selects round three, and topic indexes are zero-based
 * while the course's topic ids start at 1.
 */
using App.Core.Content;
using App.Quiz.Cursor;
using App.Quiz.Sequencer;
using Engine.Diagnostics;

namespace App.Tests.Quiz;

public class QuestionCursorTests
{
    [Fact]
    public void The_current_question_carries_the_course_names_and_line_breaks()
    {
        using var quiz = new QuizFixture();
        var topic = QuizFixture.Topic(1, 1, 1);
        var question = topic.round![0].questionGroup![0].question![0];
        question.question = "At %CUSTOMER%<cr>write to help@%DOMAIN%";
        question.wrong![0].answer = "Ask %CUSTOMER%";
        QuizFixture.UseQuiz(topic);
        Game.data.customer_name = "Long Name Ltd";
        Game.data.customer_domain_name = "firm.example";

        // The short name is set beside the long one, so the first check proves that it takes
        // precedence.
        Game.data.customer_short_name = "Firm";
        QuizQuestionsData.SetRound(0);
        Assert.Equal("At Firm\nwrite to help@firm.example", QuizQuestionsData.GetCurrentQuestion()!.question);
        // Reading the current question also rewrites the texts of its wrong answers, in the same
        // object the course holds.
        Assert.Equal("Ask Firm", question.wrong[0].answer);

        // The text was already substituted by the first read, so the placeholder has to be put
        // back before the fallback to the long name can be seen.
        question.question = "%CUSTOMER%";
        Game.data.customer_short_name = null;
        Assert.Equal("Long Name Ltd", QuizQuestionsData.GetCurrentQuestion()!.question);
    }

    [Fact]
    public void Topic_queries_answer_for_indexes_and_ids_outside_the_course()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseThreeTopics();
        Assert.Equal(3, QuizQuestionsData.GetTopicCount());
        // Ids 1, 2 and 3 sit at indexes 0, 1 and 2; an unknown id such as 9 gives -1 or null.
        Assert.Equal(2, QuizQuestionsData.GetTopicIndexFromTopicID(3));
        Assert.Equal(-1, QuizQuestionsData.GetTopicIndexFromTopicID(9));
        Assert.Null(QuizQuestionsData.GetTopicFromTopicID(9));
        Assert.Equal("<Data Error 7 (3)>", QuizQuestionsData.GetCurrentTopicHeading(3));
        Assert.Equal("", QuizQuestionsData.GetTopicNameByIndex(-1));

        // Neither an unknown id nor an index equal to the topic count moves the cursor away from
        // 0.
        QuizQuestionsData.SetTopicByID(9);
        QuizQuestionsData.SetTopicIndex(3);
        Assert.Equal(0, QuizQuestionsData.TopicIndex);
        QuizQuestionsData.SetTopicByID(3);
        Assert.True(QuizQuestionsData.IsLastTopic());
        Assert.Equal(3u, QuizQuestionsData.GetCurrentTopicID());

        // Assigning the property directly accepts an index past the end, unlike SetTopicIndex; the
        // readers then give null and id 0.
        QuizQuestionsData.TopicIndex = 5;
        Assert.Null(QuizQuestionsData.GetCurrentTopic());
        Assert.Equal(0u, QuizQuestionsData.GetCurrentTopicID());
    }

    [Fact]
    public void The_next_topic_is_the_first_not_completed_and_the_cursor_stays_when_all_are()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseThreeTopics();
        QuizFixture.Complete(1);
        Assert.Equal(1, QuizQuestionsData.GetNextTopicIndex());
        // With topics 1 and 3 completed, the gap at index 1 is still the next topic, so completion
        // order does not matter.
        QuizFixture.Complete(3);
        QuizQuestionsData.CalculateNextTopicIndex();
        Assert.Equal(1, QuizQuestionsData.TopicIndex);

        // Now nothing is left: the id query answers NoTopic, while the recalculation keeps the
        // index at 1.
        QuizFixture.Complete(2);
        Assert.Equal(ComplianceGame.NoTopic, QuizQuestionsData.GetNextTopicID());
        QuizQuestionsData.CalculateNextTopicIndex();
        Assert.Equal(1, QuizQuestionsData.TopicIndex);
    }

    [Theory]
    [InlineData(0, false, false, 5)]
    [InlineData(0, true, false, 10)]
    [InlineData(0, true, true, 5)]  // no extra settings: the default cap
    [InlineData(4, true, false, 4)]
    public void The_cap_follows_the_content(int maxQuestionsPerRound, bool noRoundOne, bool noExtraSettings, int cap)
    {
        // A positive content value wins even when round one is dropped (4 stays 4); with 0 the
        // default is 5, or 10 without round one.
        using var quiz = new QuizFixture();
        var content = QuizFixture.UseThreeTopics();
        content.maxQuestionsPerRound = maxQuestionsPerRound;
        content.extraSettings!.noRoundOne = noRoundOne;
        // The settings are removed last, because the line above needs the object to write to.
        if (noExtraSettings) content.extraSettings = null;
        Assert.Equal(cap, QuizQuestionsData.MaxQuestionsPerRound);
    }

    [Fact]
    public void An_alternative_index_that_no_longer_fits_its_group_is_reset_when_read()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 1, 1, alternatives: 2));
        QuizQuestionsData.SetRound(0);
        // The group holds alternatives 0 and 1 (ids 1000 and 1001), so 5 falls outside and the
        // read returns to 1000 with a single log line.
        QuizQuestionsData.indexIntoQuizQuestionGroup = 5;
        using var log = Log.Capture();
        Assert.Equal(1000u, QuizQuestionsData.GetQuestionUniqueID());
        Assert.StartsWith("indexIntoQuizQuestionGroup=", log.Messages.Single());
    }

    [Fact]
    public void An_empty_round_three_list_takes_the_first_question_of_round_two()
    {
        using var quiz = new QuizFixture();
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 2, 2));
        QuizQuestionsData.SetRound(2);
        // This read comes first because it is what fills the empty list; 1100 is topic 1, second
        // round, group 0. The count after it is 1.
        Assert.Equal(1100u, QuizQuestionsData.GetCurrentQuestion()!.uniqueID);
        Assert.Equal(1, QuizQuestionsData.GetNumberofRound3Questions());
        // The borrowed question has no place in the question order, so both the returned id and
        // the index are -1.
        Assert.Equal(-1, QuizQuestionsData.GetCurrentQuestionIDAndIndex(out var index));
        Assert.Equal(-1, index);
    }

    [Fact]
    public void A_round_without_groups_can_be_started()
    {
        using var quiz = new QuizFixture();
        // Zero groups in round one leave nothing to point at: setup must still finish with index
        // 0, and the question reads as null.
        QuizFixture.UseQuiz(QuizFixture.Topic(1, 0, 2));
        QuizQuestionsData.SetupTopic();
        Assert.Equal(0, QuizQuestionsData.indexIntoQuizQuestionGroup);
        Assert.Null(QuizQuestionsData.GetCurrentQuestion());
    }

    [Fact]
    public void Without_a_saved_state_the_group_index_reads_0_and_setting_it_does_nothing_each_with_a_log_line()
    {
        using var quiz = new QuizFixture();
        // Cleared after the fixture has built its state; the log capture starts afterwards so that
        // it holds just the two calls below.
        App.Core.GeneralData.savedData = null!;
        using var log = Log.Capture();

        Assert.Equal(0, QuizQuestionsData.GetQuestionGroupIndex());
        QuizQuestionsData.SetQuestionGroupIndex(2);

        Assert.Equal(["GeneralData.savedData == null", "GeneralData.savedData == null"], log.Messages);
        Assert.All(log.Entries, e => Assert.Equal(LogKind.Error, e.Kind));
    }
}

/*
 * Covers the helpers on the content records: counting and picking answers, replacing markers and
 * ligatures, counting questions and topics, and reading media and version values. Most tests build
 * records by hand and call one helper directly. Those that touch the static Game.data set it
 * first, and the AppState held by the test is disposed afterwards.
 */
using App.Core.Content;

namespace App.Tests.Core.Content;

/// <summary>The read-only queries and the text rewriting of questions, rounds, topics and media.</summary>
public class QuestionRecordTests : IDisposable
{
    private readonly AppState state = new();

    public void Dispose() => state.Dispose();

    private static Answer_Explain A(string? text, string? explain = null) => new() { answer = text, explain = explain };

    /// <summary>
    /// With typed wrong answers the correct one is added to the count: R plus three wrong entries
    /// gives 4, the empty one included. With noRoundOne set the empty entry is dropped and the
    /// result is 3.
    /// </summary>
    public static TheoryData<QD_Question, bool, int> AnswerCounts => new()
    {
        // With no wrong answers the answer list counts, minus entries whose text is empty (an absent text counts).
        { new QD_Question { wrong = [], answers = [A("A"), A(""), A("C")] }, false, 2 },
        { new QD_Question { wrong = null, answers = [A("A"), A(null)] }, false, 2 },
        { new QD_Question { wrong = [], answers = null }, false, 0 },
        { new QD_Question { correct = A("R"), wrong = [A("W1"), A(""), A("W3")] }, false, 4 },
        // A topic without round one leaves the empty wrong answers out.
        { new QD_Question { correct = A("R"), wrong = [A("W1"), A(""), A("W3")] }, true, 3 },
    };

    [Theory]
    [MemberData(nameof(AnswerCounts))]
    public void Number_of_answers(QD_Question question, bool noRoundOne, int expected) =>
        Assert.Equal(expected, question.GetNumberOfAnswers(noRoundOne));

    [Fact]
    public void Correct_and_wrong_answers_fall_back_to_the_answer_list()
    {
        // With an empty correct text and no wrong answers, the list supplies both: entry 0 is the
        // correct answer and wrong answer i is entry i + 1. Empty entries keep their place, so
        // wrong answer 0 is the empty text and wrong answer 1 is C.
        var fromList = new QD_Question { correct = A(""), wrong = [], answers = [A("A"), A(""), A("C")] };
        Assert.Equal("A", fromList.GetCorrectAnswer().answer);
        Assert.Equal("", fromList.GetWrongAnswer(0).answer);
        Assert.Equal("C", fromList.GetWrongAnswer(1).answer);

        // Typed answers take precedence over the list, so X is ignored, and the records themselves
        // are returned rather than copies.
        var typed = new QD_Question { correct = A("R"), wrong = [A("W")], answers = [A("X")] };
        Assert.Same(typed.correct, typed.GetCorrectAnswer());
        Assert.Same(typed.wrong![0], typed.GetWrongAnswer(0));

        var nothing = new QD_Question { correct = A(""), answers = [] };
        // When neither source has a correct answer the caller still gets a record, a new one with
        // a null text, and so need not check for null.
        var fresh = nothing.GetCorrectAnswer();
        Assert.Null(fresh.answer);
        Assert.NotSame(nothing.correct, fresh);
    }

    [Fact]
    public void Rewriting_replaces_markers_in_question_and_answers_but_not_in_explanations()
    {
        // DomainName takes no argument and reads this value, so it has to be set before the call.
        Game.data.customer_domain_name = "demofinance.example";
        var question = new QD_Question
        {
            question = "At %CUSTOMER%:<cr>mail %DOMAIN%",
            correct = A("%CUSTOMER% staff", "%CUSTOMER% explains"),
            wrong = [A("Not %CUSTOMER%")],
            answers = [A("%CUSTOMER%"), A(null)],
        };
        question.StandardSearchAndReplace();
        question.CustomerName("Demo Finance");
        question.DomainName();

        Assert.Equal("At Demo Finance:\nmail demofinance.example", question.question);
        Assert.Equal("Demo Finance staff", question.correct!.answer);
        // The marker survives in the explanation although the answer text of the same record was
        // rewritten.
        Assert.Equal("%CUSTOMER% explains", question.correct.explain);
        Assert.Equal("Not Demo Finance", question.wrong![0].answer);
        Assert.Equal("Demo Finance", question.answers![0].answer);
        Assert.Null(question.answers[1].answer);
    }

    [Fact]
    public void Rewriting_leaves_absent_texts_and_lists_alone()
    {
        var question = new QD_Question { question = null, correct = A(""), wrong = null, answers = null };
        question.SearchAndReplaceInQuestions("a", "b");
        question.ReplaceLigatures();
        Assert.Null(question.question);
        Assert.Equal("", question.correct!.answer);
    }

    /// <summary>
    /// The replacement can lengthen a text: the single character ﬁ becomes two letters, and é ends
    /// up as e followed by the combining accent U+0301.
    /// </summary>
    [Theory]
    [InlineData("ﬁnance", "finance")]
    [InlineData("²", "2")]
    [InlineData("café", "cafe\u0301")]
    public void Ligatures_become_plain_letters(string text, string expected) => Assert.Equal(expected, QD_Question.ReplaceLigature(text));

    [Fact]
    public void Round_and_topic_queries_count_alternatives_required_slots_and_ids()
    {
        var round = new Round
        {
            questionGroup =
            [
                new QuestionGroup { requiredQuestion = true, question = [new(), new()] },
                new QuestionGroup { question = [new()] },
                new QuestionGroup { requiredQuestion = true, question = null },
            ],
        };
        // The alternatives add up to 2 + 1 + 0, a null question list counting as zero. Required
        // slots are counted per group, so the third group counts there even though it has no
        // questions.
        Assert.Equal(3, round.CountQuestionsIncludingAlts());
        Assert.Equal(2, round.CountRequiredQuestions());

        var quiz = new QD_Topics { topic = [new QD_Topic { topicID = 4 }, new QD_Topic { topicID = 9 }] };
        Assert.Equal(3, quiz.CountQuestionsIncludingAlts(round));
        Assert.Equal(2, quiz.NumberOfTopics());
        // The argument is a topicID and not a position: 9 is valid in a quiz of two topics.
        Assert.True(quiz.IsTopicValid(9));
        Assert.False(quiz.IsTopicValid(5));
        Game.data.quiz = quiz;
        Assert.Equal(2, Game.GetNumberOfTopics());
    }

    [Fact]
    public void Media_values_read_the_download_fields_and_never_choose_high_quality()
    {
        var media = new QD_MediaAsset { video_download_url = "v", video_download_url_length = 5, video_download_url_md5 = "m", video_download_HQ_url = "hq" };
        Assert.Equal(("v", 5, "m"), (media.Video_url, media.Video_url_length, media.Video_md5));
        // The record does carry a high-quality address, so the result is not due to a missing one.
        Assert.False(media.UseHQ());
    }

    [Fact]
    public void Clearing_the_version_marks_the_content_as_not_loaded()
    {
        Game.data.version = 4;
        Assert.True(Game.data.HasLoadedData());
        Game.data.ClearVersion();
        Assert.False(Game.data.HasLoadedData());
    }
}

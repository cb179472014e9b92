/*
 * Reads small pieces of course JSON into the card-topic and multi-select records and checks what
 * they report. The cases lean on missing, empty and null keys, where the records must fall back to
 * their defaults or to a count of 0.
 */
using App.Core;
using App.Core.Content.MinigameData;

namespace App.Tests.Minigames;

/// <summary>The card-topic and multi-select content records as the course content fills them.</summary>
public class CardContentRecordsTests
{
    /// <summary>
    /// Writes the JSON over a new record, so a key that is missing leaves the value the constructor
    /// gave.
    /// </summary>
    private static T Read<T>(string json) where T : new()
    {
        var record = new T();
        GeneralData.FromJsonOverwrite(json, record);
        return record;
    }

    [Theory]
    [InlineData("""{}""", 0, false)]
    [InlineData("""{"conversation":{"part":[{"answers":[{"answer":"Yes"}]}]}}""", 1, false)]
    [InlineData("""{"branching":{"parts":[{"step":"start"}]}}""", 1, true)]
    // A record holding both plays its conversation; the branching script is ignored.
    [InlineData("""{"conversation":{"part":[{"answers":[]}]},"branching":{"parts":[{"step":"start"}]}}""", 1, false)]
    [InlineData("""{"conversation":{"heading":"carried","part":[]},"branching":{"contactName":"carried","parts":[]}}""", 0, false)]
    public void A_card_topic_holds_one_scenario_when_either_form_has_something_to_play(string json, int questions, bool branching)
    {
        var cards = Read<Minigame_Cards_Data>(json);
        Assert.Equal(questions, cards.NumberOfQuestions());
        // The branching form is recognised indirectly: there is one scenario to play, yet the
        // conversation offers no parts. A null question counts as no parts.
        Assert.Equal(branching, (cards.GetQuestion()?.part?.Count ?? 0) == 0 && questions == 1);
    }

    [Fact]
    public void A_new_card_record_holds_an_empty_conversation_and_script_a_part_has_no_messages_until_given_and_a_reply_without_text_closes()
    {
        var cards = Read<Minigame_Cards_Data>("""{"conversation":{"part":[{"answers":[{"answer":""}]}]}}""");
        Assert.NotNull(new Minigame_Cards_Data().branching);
        Assert.NotNull(new Minigame_Cards_Data().conversation);
        var part = cards.conversation!.part![0];
        // A part without a "questions" key keeps null, unlike the conversation and script of a new
        // record, so readers of a part must allow for it.
        Assert.Null(part.questions);
        // The only reply has an empty text, and that makes the part a closing one.
        Assert.True(part.IsClosing);
    }

    [Fact]
    public void A_multi_select_answer_without_its_keys_reads_as_the_data_error_text_with_no_picture()
    {
        // The first answer has no keys at all and the second lacks only its texture, so defaults
        // and given values are seen side by side.
        var set = Read<MultiQuestions>("""{"textureSource":"pictures","questions":[{"question":"Pick two","correct":2,"answers":[{},{"answer":"B","imageFrom":"b"}]}]}""");
        var answers = set.questions![0].answers!;
        Assert.Equal(("Data Error", "None", 0), (answers[0].answer, answers[0].imageFrom, answers[0].texture));
        Assert.Equal(("B", "b"), (answers[1].answer, answers[1].imageFrom));
        // Both counts are of questions: the two answers do not raise them above 1.
        Assert.Equal((1, 1, 2u), (set.NumberOfQuestions(), set.QuestionCount(), set.questions[0].correct));
    }

    /// <summary>
    /// The three forms reach the count differently: a missing key leaves the default, an empty list
    /// replaces it, and a null may leave no list to count.
    /// </summary>
    [Theory]
    [InlineData("""{}""")]
    [InlineData("""{"questions":[]}""")]
    [InlineData("""{"questions":null}""")]
    public void A_multi_select_set_without_questions_reports_none(string json)
    {
        var set = Read<MultiQuestions>(json);
        Assert.Equal((0, 0), (set.NumberOfQuestions(), set.QuestionCount()));
        Assert.Null(set.GetQuestion());
    }
}

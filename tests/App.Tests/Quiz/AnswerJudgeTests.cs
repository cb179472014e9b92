/*
 * Checks AnswerJudge.Judge, which turns a JudgingContext (the shown slots and whether several
 * answers are right) and an AnswerTaken into a verdict, the chosen answer numbers and a mark for
 * each slot concerned. The two contexts show their answers out of order, so a mix-up of slot and
 * answer number fails. No state is shared beyond these read-only contexts.
 */
using App.Quiz.Judging;
using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Tests.Quiz;

/// <summary>Judging over a question as shown, with no screen and no cursor.</summary>
public class AnswerJudgeTests
{
    /// <summary>Four slots showing answer numbers 2, 0, 3, 1; 0 is right and 3 earns partial credit.</summary>
    internal static readonly JudgingContext SingleAnswer = new(
    [
        new(2, false, false), new(0, true, false), new(3, false, true), new(1, false, false),
    ], MultiAnswer: false);

    /// <summary>Five slots showing answer numbers 4, 1, 0, 3, 2; the first three (0, 1, 2) are right.</summary>
    private static readonly JudgingContext ThreeRight = new(
    [
        new(4, false, false), new(1, true, false), new(0, true, false), new(3, false, false), new(2, true, false),
    ], MultiAnswer: true);

    /// <summary>
    /// Slot 2 shows answer number 3, which has partial credit, so the verdict is partial and the
    /// index is [3], not [2]. Only the clicked slot is marked: a wrong click does not reveal the
    /// right one here.
    /// </summary>
    [Theory]
    [InlineData(1, Verdict.correct, 0)]
    [InlineData(2, Verdict.partial, 3)]
    [InlineData(0, Verdict.incorrect, 2)]
    public void A_clicked_slot_is_right_partly_right_or_wrong_and_its_answer_number_is_the_one_chosen(int slot, Verdict verdict, int number)
    {
        var judgement = AnswerJudge.Judge(SingleAnswer, AnswerTaken.Slot(slot));
        Assert.Equal(verdict, judgement.Verdict);
        Assert.Equal([number], judgement.AnswerIndex);
        Assert.Equal([new Judgement.SlotMark(slot, verdict)], judgement.Marks);
    }

    /// <summary>
    /// Numbers come back sorted whatever the order of selection: slots 4 and 1 show numbers 2 and 1
    /// and give [1, 2], with the missed slot 2 marked dont_know. A selection with no right answer,
    /// such as slot 3 alone, is still partial.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 4 }, Verdict.correct, new[] { 0, 1, 2 }, "1:correct 2:correct 4:correct")]
    [InlineData(new[] { 4, 1 }, Verdict.partial, new[] { 1, 2 }, "1:correct 2:dont_know 4:correct")]
    [InlineData(new[] { 0, 1, 2, 4 }, Verdict.partial, new[] { 0, 1, 2, 4 }, "0:incorrect 1:correct 2:correct 4:correct")]
    [InlineData(new[] { 3 }, Verdict.partial, new[] { 3 }, "1:dont_know 2:dont_know 3:incorrect 4:dont_know")]
    public void A_selection_is_right_only_when_it_is_exactly_the_right_answers_and_marks_chosen_missed_and_wrong_slots(int[] selected, Verdict verdict, int[] numbers, string marks)
    {
        var judgement = AnswerJudge.Judge(ThreeRight, AnswerTaken.Selection(selected));
        Assert.Equal(verdict, judgement.Verdict);
        Assert.Equal(numbers, judgement.AnswerIndex);
        Assert.Equal(marks, string.Join(" ", judgement.Marks.Select(m => m.Slot + ":" + m.Mark)));
    }

    [Fact]
    public void I_dont_know_the_time_out_and_a_solved_board_choose_nothing_and_mark_no_slot()
    {
        var dontKnow = AnswerJudge.Judge(ThreeRight, AnswerTaken.DontKnow);
        Assert.Equal(Verdict.dont_know, dontKnow.Verdict);
        Assert.Equal([-1], dontKnow.AnswerIndex);
        var outOfTime = AnswerJudge.Judge(SingleAnswer, AnswerTaken.OutOfTime);
        Assert.Equal(Verdict.timeout, outOfTime.Verdict);
        var solved = AnswerJudge.Judge(SingleAnswer, AnswerTaken.Solved(2));
        Assert.Equal(Verdict.correct, solved.Verdict);
        Assert.Empty(outOfTime.AnswerIndex.Concat(solved.AnswerIndex));
        Assert.Empty(dontKnow.Marks.Concat(outOfTime.Marks).Concat(solved.Marks));
    }

    [Fact]
    public void The_developer_switch_makes_an_empty_selection_right_with_every_right_slot_marked_chosen()
    {
        // With the switch on, the marks come from the right slots 1, 2 and 4 and not from the
        // selection, which is empty.
        var judgement = AnswerJudge.Judge(ThreeRight with { DeveloperRight = () => true }, AnswerTaken.Selection([]));
        Assert.Equal(Verdict.correct, judgement.Verdict);
        Assert.Equal("1:correct 2:correct 4:correct", string.Join(" ", judgement.Marks.Select(m => m.Slot + ":" + m.Mark)));
    }
}

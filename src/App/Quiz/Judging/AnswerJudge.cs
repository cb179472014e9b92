using Verdict = App.Quiz.Scoring.ScoreData.Type;

namespace App.Quiz.Judging;

/// <summary>
/// Judges an answer over an explicit context, with no screen. Games do not call it themselves: they
/// hand their answer to <see cref="App.Quiz.Answering.AnswerDesk"/>, which judges it here and then
/// scores and records it by the game's rules.
/// </summary>
public static class AnswerJudge
{
    public static Judgement Judge(JudgingContext question, AnswerTaken taken) => taken.How switch
    {
        AnswerTaken.Kind.Slot => Single(question, taken.Slots[0]),
        AnswerTaken.Kind.Selection => Selection(question, taken.Slots),
        AnswerTaken.Kind.DontKnow => new Judgement(Verdict.dont_know, [-1], []),
        AnswerTaken.Kind.Solved => new Judgement(Verdict.correct, [], []),
        _ => new Judgement(Verdict.timeout, [], []),
    };

    /// <summary>One slot: right, partial or wrong; the slot's answer number is the one chosen.</summary>
    private static Judgement Single(JudgingContext question, int slot)
    {
        var shown = slot >= 0 && slot < question.Slots.Count ? question.Slots[slot] : new JudgingContext.ShownAnswer(-1, false, false);
        var verdict = shown.Right ? Verdict.correct : shown.Partial ? Verdict.partial : Verdict.incorrect;
        return new Judgement(verdict, shown.AnswerNumber >= 0 ? [shown.AnswerNumber] : [], [new Judgement.SlotMark(slot, verdict)]);
    }

    /// <summary>
    /// A selection is right when every slot is selected exactly when it holds a right answer, and
    /// otherwise partly right. Right slots are marked as chosen or missed, wrong chosen ones as wrong.
    /// </summary>
    private static Judgement Selection(JudgingContext question, IReadOnlyList<int> selected)
    {
        var chosen = new HashSet<int>(selected);
        var slots = question.Slots;
        var right = question.DeveloperRight is { } developer
            ? developer()
            : Enumerable.Range(0, slots.Count).All(s => chosen.Contains(s) == slots[s].Right);
        var numbers = Enumerable.Range(0, slots.Count).Where(s => chosen.Contains(s) && slots[s].AnswerNumber >= 0).Select(s => slots[s].AnswerNumber).Order().ToList();
        var marks = new List<Judgement.SlotMark>();
        for (int s = 0; s < slots.Count; s++)
        {
            var taken = chosen.Contains(s) || (slots[s].Right && question.DeveloperRight?.Invoke() == true);
            if (slots[s].Right) marks.Add(new(s, taken ? Verdict.correct : Verdict.dont_know));
            else if (taken) marks.Add(new(s, Verdict.incorrect));
        }
        return new Judgement(right ? Verdict.correct : Verdict.partial, numbers, marks);
    }
}

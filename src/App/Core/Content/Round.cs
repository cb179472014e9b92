namespace App.Core.Content;

/// <summary>One round of a topic: its question slots in content order.</summary>
public class Round
{
    public List<QuestionGroup>? questionGroup = [];

    /// <summary>Every alternative of every slot.</summary>
    public int CountQuestionsIncludingAlts() => questionGroup?.Sum(g => g?.question?.Count ?? 0) ?? 0;

    public int CountRequiredQuestions() => questionGroup?.Count(g => g is { requiredQuestion: true }) ?? 0;
}

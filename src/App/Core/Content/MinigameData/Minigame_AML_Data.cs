namespace App.Core.Content.MinigameData;

/// <summary>The customer checks of the anti-money-laundering minigame: one customer to vet per question.</summary>
public partial class Minigame_AML_Data
{
    public MinigameQuestion_AML[] questions = [];

    public override int NumberOfQuestions() => questions?.Length ?? 0;

    /// <summary>The customer at the shared cursor, the order made first when it does not fit; none without questions.</summary>
    public MinigameQuestion_AML? GetQuestion()
    {
        if (NumberOfQuestions() == 0) return null;
        CreateQuestionsList(1);
        return questions[QuestionIndexes![QuestionIndex % questions.Length]];
    }
}

/// <summary>One customer: who they are, what they ask for, the checks to judge and the right decision ("Accept", "Reject" or "Refer").</summary>
public class MinigameQuestion_AML
{
    public string? QuestionId;
    public string? Name;
    public string? Occupation;
    public string? AsksFor;

    /// <summary>The icon name of the customer's picture.</summary>
    public string? Character;

    public string? CorrectResult;
    public string? Explanation;
    public TabInfo[] Tabs = [];
}

/// <summary>One check on a customer; <see cref="Select"/> is true when it is good and should be accepted, false when it is a red flag.</summary>
public class TabInfo
{
    public string? Title;

    /// <summary>The icon name of the check's picture.</summary>
    public string? Icon;

    public string? Text;
    public bool Select;
}

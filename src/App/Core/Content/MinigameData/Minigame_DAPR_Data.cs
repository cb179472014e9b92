namespace App.Core.Content.MinigameData;

/// <summary>The conversations of the conversation and complaints minigames, asked in the shared order.</summary>
public partial class Minigame_DAPR_Data
{
    public List<MinigameQuestionDAPR>? questions = [];

    /// <summary>
    /// The multi-select questions when the record holds any (the general data-protection course's quiz asks
    /// them in the shared order), else the conversations.
    /// </summary>
    public override int NumberOfQuestions() => multiQuestions?.NumberOfQuestions() is > 0 and var multi ? multi : questions?.Count ?? 0;

    /// <summary>The conversation at the shared cursor; none when there are none, or the order points past them.</summary>
    public MinigameQuestionDAPR? GetQuestion()
    {
        if (QuestionIndexes?.Count != NumberOfQuestions()) CreateQuestionsList(0);
        if (questions is not { Count: > 0 } list || QuestionIndexes is not { } order) return null;
        var index = QuestionIndex >= 0 && QuestionIndex < order.Count ? order[QuestionIndex] : -1;
        return index >= 0 && index < list.Count ? list[index] : null;
    }
}

/// <summary>One conversation: its exchanges, each to be answered right before the next one starts.</summary>
public class MinigameQuestionDAPR
{
    public List<MinigameQuestionDAPRConversation?>? part = [];
}

/// <summary>One exchange: what the customer says, the right reply and the wrong ones with their explanations.</summary>
public class MinigameQuestionDAPRConversation
{
    public uint uniqueID;
    public string? question;
    public Answer_Explain? correct;
    public List<Answer_Explain>? wrong = [];
}

namespace App.Core.Content;

/// <summary>One question slot of a round with the alternative versions of its question.</summary>
public class QuestionGroup
{
    public uint questionID;

    /// <summary>The slot goes to the front of the round's order.</summary>
    public bool requiredQuestion;

    public List<QD_Question>? question = [];
}

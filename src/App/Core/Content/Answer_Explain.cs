namespace App.Core.Content;

/// <summary>One answer with the explanation shown after answering.</summary>
public class Answer_Explain
{
    public string? answer;
    public string? explain;

    /// <summary>The answer earns partial credit.</summary>
    public bool partial;
}

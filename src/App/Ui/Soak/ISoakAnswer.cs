namespace App.Ui.Soak;

/// <summary>An answer button as the soak tester tells it apart from other buttons; the games' answer buttons implement it.</summary>
public interface ISoakAnswer
{
    /// <summary>Whether pressing it answers the question on show right.</summary>
    bool IsCorrectAnswer();

    /// <summary>It is one of several answers ticked before the choice is submitted: pressed once a showing.</summary>
    bool IsMultiChoice { get; }
}

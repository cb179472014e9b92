using App.Quiz.Round;

namespace App.Core.Session;

public sealed partial class StudentSession
{
    /// <summary>The question on show, as the developer tools read it.</summary>
    public QuestionReadOut questionReadOut = new();
}

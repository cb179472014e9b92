namespace App.Quiz;

/// <summary>The student's saved order of every topic's questions; its fields belong to the question order.</summary>
public partial class ShuffledQuestions;

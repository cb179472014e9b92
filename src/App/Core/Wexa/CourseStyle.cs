/*
 * Groups a landscape flag, off by default, with two colour sets that every new style creates for
 * itself.
 */
using App.Quiz.Answers;

namespace App.Core.Wexa;

/// <summary>The look of a course.</summary>
public class CourseStyle
{
    public bool landscape;
    public AnswerButtons.ButtonColors answerButtonColors = new();
    public WrongOrDontKnowDialog.DialogueColors wrongOrDontKnowDialog = new();
}

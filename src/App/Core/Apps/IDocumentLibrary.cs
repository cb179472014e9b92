using Engine.Scenes;

namespace App.Core.Apps;

/// <summary>
/// What a nudge app's home screen asks of the document library (the nudges' <c>QuestionHelp</c>): the
/// screen to leave for, whether it lists anything, and whether anything waits for review.
/// </summary>
public interface IDocumentLibrary
{
    SceneObject Object { get; }

    /// <summary>The courses listed with at least one document or video; without any the home screen hides its library button.</summary>
    int NumberOfElements();

    /// <summary>A topic waits for review: a question of it was asked and went back to the pool.</summary>
    bool Review();
}

using Engine.Scenes;

namespace App.Quiz.Cursor;

/// <summary>
/// The one cursor over the current course's quiz content: which topic, round, question group and
/// alternative is asked, how many questions a round asks, the round-three list and the order in
/// which answers are shown. All of it is class-wide; the component only keeps its object alive.
/// </summary>
public partial class QuizQuestionsData : Component
{
    protected override void OnCreate()
    {
        if (Object.Parent is null) Host.Scenes.KeepAcrossLoads(Object);
    }
}

using App.Quiz.Cursor;
using Engine.Scenes;

namespace App.Core;

public sealed partial class HostState
{
    /// <summary>The cursor component kept alive with the sequencer.</summary>
    public QuizQuestionsData? qqd;

    /// <summary>The card game's last round; only its presence counts.</summary>
    public SceneObject? lastRound;

    /// <summary>Score counter animations running; only the first one does work.</summary>
    public int runningCor;
}

using System.Runtime.CompilerServices;
using App.Core;
using App.Core.SavedState;
using App.Quiz.Cursor;
using App.Quiz.Scoring;

namespace App.Quiz;

/// <summary>What the quiz adds to the app when it loads: the cursor's record and the reset of its statics.</summary>
internal static class QuizSubsystem
{
    [ModuleInitializer]
    internal static void Join()
    {
        SavedRecords.Add(new(QuizQuestionsData.TopicIndexKey, QuizQuestionsData.SaveData, delete: QuizQuestionsData.DeleteSaveData));
        AppReset.Add(Reset);
    }

    private static void Reset()
    {
        ScoreSystem.scoreValues = new ScoreData();
        ScoreSystem.scoreLerpTime = 2.0f;
    }
}

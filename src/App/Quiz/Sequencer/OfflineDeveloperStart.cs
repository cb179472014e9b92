using App.Core;
using App.Quiz.Cursor;
using Engine.Scenes;

namespace App.Quiz.Sequencer;

/// <summary>
/// In a build without the server (<see cref="GeneralData.devVersion_NoInternet"/>), loads the student's
/// saved state as the sign-in would and starts the app on the current topic's first panel, with a
/// blank score entry per topic when the saved state has none.
/// </summary>
public class OfflineDeveloperStart : Component
{
    protected override void OnFirstFrame()
    {
        if (!GeneralData.devVersion_NoInternet || !QuizQuestionsData.AreQuestionsLoaded()) return;
        GeneralData.Load_SavedData();
        CourseOpening.Open(home: false);
    }
}

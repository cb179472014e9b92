using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;
using Engine.Scenes;

namespace App.Quiz.Sequencer;

/// <summary>
/// The screen after the content download: opens the course on its current topic and stores the
/// saved state, so that a question order made for new content is kept. When neither the server nor
/// the device had content, the course plays what it ships with.
/// </summary>
public class ContentReadyStart : Component
{
    protected override void OnEnable()
    {
        Object.SetActive(false);
        if (!QuizQuestionsData.AreQuestionsLoaded()) OfflineContentStart.LoadShipped();
        if (!QuizQuestionsData.AreQuestionsLoaded()) return;
        CourseOpening.OpenCurrentTopic();
        GeneralData.WriteAndSavePlayerPrefs("content ready");
    }
}

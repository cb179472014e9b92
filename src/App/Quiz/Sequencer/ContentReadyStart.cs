using App.Core;
using App.Core.Content;
using App.Quiz.Cursor;
using Engine.Scenes;

namespace App.Quiz.Sequencer;

/// <summary>
/// The step after the content download: once the content is stored (the download panel hands over
/// while it is still storing) and the downloads it started are done, it takes the cover away, opens
/// the course on its current topic and stores the saved state, so that a question order made for
/// new content is kept. When neither the server nor the device had content, the course plays what
/// it ships with.
/// </summary>
public class ContentReadyStart : Component
{
    /// <summary>The course opens once this answers false; the content screens give the download manager's state.</summary>
    public Func<bool>? waitWhile;

    /// <summary>The screen that covers the course's screens until it opens.</summary>
    public SceneObject? cover;

    /// <summary>Runs once the course has opened; the content screens start the topic videos' fetch there.</summary>
    public Action? opened;

    /// <summary>The screen the course opens on, which leads on to the home screen; without one the home screen opens at once.</summary>
    public SceneObject? next;

    protected override void OnUpdate()
    {
        if (waitWhile?.Invoke() == true) return;
        Object.SetActive(false);
        cover?.SetActive(false);
        // A pulse app has no topics: it opens on its signed-in screen, the survey, which fetches itself.
        if (GeneralData.IsPulse && GeneralData.app?.LoginPanel() is { } survey)
        {
            CourseOpening.Prepare();
            survey.SetActive(true);
            return;
        }
        if (!QuizQuestionsData.AreQuestionsLoaded()) OfflineContentStart.LoadShipped();
        if (!QuizQuestionsData.AreQuestionsLoaded()) return;
        // A start is a return to the course: the home screen greets the student back (or as a first
        // timer, or on a passed course, as the course stands) rather than repeating the last topic's result.
        GeneralData.SetGameStateModeTo_WelcomeBack();
        if (next is null) CourseOpening.Open(home: true);
        else
        {
            CourseOpening.Prepare();
            next.SetActive(true);
        }
        GeneralData.WriteAndSavePlayerPrefs("content ready");
        opened?.Invoke();
    }
}

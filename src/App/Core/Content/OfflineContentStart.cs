using Engine.Scenes;

namespace App.Core.Content;

/// <summary>
/// Starts the course from the content shipped with the app, for as long as no content comes from
/// the server: the enciphered file of the course, else the texts its course record carries.
/// </summary>
public class OfflineContentStart : Component
{
    protected override void OnCreate()
    {
        if (!Game.data.HasLoadedData()) LoadShipped();
    }

    /// <summary>The course's shipped content: the enciphered file, else the texts of its course record.</summary>
    public static void LoadShipped()
    {
        if (Game.LoadQuizFromFile()) return;
        if (GeneralData.courseDataLoader?.courseData is not { } course) return;
        if (course.json is { } quiz) Game.LoadQuizFromString(quiz);
        if (course.minigameJson is { } minigame) Game.LoadMinigameFromString(minigame);
        Game.PostProcessQuizData();
    }
}

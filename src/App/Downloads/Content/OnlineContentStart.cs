using App.Core;
using Engine.Scenes;

namespace App.Downloads.Content;

/// <summary>
/// The course start of a build with a server, for a signed-in student: the saved state first (the
/// content download adds its new question order to it), then the content download panel.
/// </summary>
public class OnlineContentStart : Component
{
    public UpdateQuestions? panel;

    protected override void OnFirstFrame()
    {
        if (GeneralData.devVersion_NoInternet || !GeneralData.LoggedIn || string.IsNullOrEmpty(GeneralData.Public_id)) return;
        GeneralData.Load_SavedData();
        ShowContentDownload();
    }

    /// <summary>The content download panel with the screen that covers the course until it opens.</summary>
    public void ShowContentDownload()
    {
        if (panel is null) return;
        panel.Object.Parent?.SetActive(true);
        panel.Object.SetActive(true);
    }
}

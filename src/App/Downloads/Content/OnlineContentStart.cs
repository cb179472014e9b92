using App.Core;
using App.Downloads.Progress;
using Engine.Scenes;

namespace App.Downloads.Content;

/// <summary>
/// The course start of a build with a server, for a signed-in student: the progress fetch, which
/// loads what the device holds and hands over to the content download when the server has newer content.
/// </summary>
public class OnlineContentStart : Component
{
    public GetProgressFromServer? panel;

    protected override void OnFirstFrame()
    {
        if (GeneralData.devVersion_NoInternet || !GeneralData.LoggedIn || string.IsNullOrEmpty(GeneralData.Public_id)) return;
        ShowProgressFetch();
    }

    /// <summary>The progress fetch with the screen that covers the course until it opens.</summary>
    public void ShowProgressFetch()
    {
        if (panel is null) return;
        panel.Object.Parent?.SetActive(true);
        panel.Object.SetActive(true);
    }
}

using App.Core;
using App.Core.Apps;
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

    /// <summary>The public id whose course this start last began.</summary>
    private string? begunFor;

    protected override void OnFirstFrame() => Begin();

    /// <summary>
    /// Begins the signed-in student's course; also the step after the sign-in. A course begun
    /// already for this student is not begun again (the start screen leads here too), unless a
    /// sign-in is under way.
    /// </summary>
    public void Begin()
    {
        if (GeneralData.devVersion_NoInternet || !GeneralData.LoggedIn || string.IsNullOrEmpty(GeneralData.Public_id)) return;
        // The hub is no course: a hub started signed in lands on its cards, and a course begins when a card launches it.
        if (GeneralData.AppType == APPTYPE.CORE_HUB) return;
        if (!GeneralData.justSigningIn && begunFor == GeneralData.Public_id) return;
        begunFor = GeneralData.Public_id;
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

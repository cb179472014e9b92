using App.Core;
using App.Net.Queue;

namespace App.Net;

/// <summary>
/// The hub's course list and the public ids its courses still lack: silent sign-ins are queued for them,
/// and their answers fill the list in. The hub screen, when there is one, is told through its door so
/// that its card shows the id too.
/// </summary>
public static class HubCourseIds
{
    /// <summary>Queues a silent sign-in for each started course the student has no public id in yet; true when any was queued.</summary>
    public static bool GetHubCourseListPublicIds()
    {
        if (GeneralData.HubCourseData?.player_registrations is not { } registrations) return false;
        bool queued = false;
        foreach (var registration in registrations)
        {
            if (!string.IsNullOrEmpty(registration.public_id) || registration.course?.mnemonic is not { } mnemonic) continue;
            if (registration.course.start_date is { } start && start > GeneralData.DateTimeNow) continue;
            ServerDataSender.Add_SilentLoginRequest(mnemonic, GeneralData.UserEmailAddress, GeneralData.UserEnteredPin, PublicIDCallback);
            queued = true;
        }
        return queued;
    }

    /// <summary>A silent sign-in's answer: the registration of that course, and its card on the hub screen, take the public id.</summary>
    public static void PublicIDCallback(string? mnemonic, string? publicId)
    {
        if (GeneralData.HubCourseData?.player_registrations is not { } registrations) return;
        foreach (var registration in registrations)
        {
            if (!string.IsNullOrEmpty(registration.public_id) || registration.course?.mnemonic != mnemonic) continue;
            registration.public_id = publicId;
            if (HostState.Current.hubCardPublicId is not { } card) continue;
            card(mnemonic, publicId);
            return;
        }
    }

    /// <summary>The hub sign-in's new list: the hub screen's cards are rebuilt on its next frame, even while a build runs.</summary>
    public static void ResetList()
    {
        var student = AppHost.Session.SignIn;
        (student.updateList, student.initialisingList) = (true, false);
    }
}

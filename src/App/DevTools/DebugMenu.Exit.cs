using System.Globalization;
using App.Core;
using App.Hub.Room;
using App.Net.Queue;
using App.Net.Reachability;
using Engine.Ui.Controls;

namespace App.DevTools;

public sealed partial class DebugMenu
{
    /// <summary>Writes the toggles back to their switches, takes the percentage, saves everything and closes the menu.</summary>
    public void ExitButtonPressed()
    {
        var debug = GeneralData.debugInfo;
        Take(AlwaysCorrect, ref debug.alwaysCorrect);
        Take(OneTopicOnly, ref debug.oneTopicOnly);
        Take(UnlockAllLevels, ref debug.unlockAllLevels);
        if (Take(UnlockCourses, ref debug.unlockCourses) && debug.unlockCourses
            && SelectableObjects.Of(Host) is { } room && GeneralData.HubCourseData?.player_registrations is { } registrations)
            room.UnlockCourses(registrations);
        Take(AlwaysPass, ref debug.alwaysPass);
        if (debug.alwaysCorrect && PercentBox is { } box && ParsePercent(box.Text) is { } chance) debug.percentCorrect = chance;
        if (Take(FailOndoPingTest, ref debug.FailOndoPingTest)) PingAPI.alwaysFail = debug.FailOndoPingTest;
        GeneralData.resetProgress = ResetProgress?.IsOn ?? false;
        GeneralData.WriteAndSavePlayerPrefs("DebugMenu ExitButtonPressed");
        Object.SetActive(false);
    }

    /// <summary>A whole percentage as a chance, clamped to 0..1; none for text that is not a whole number.</summary>
    public static float? ParsePercent(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var percent) ? Math.Clamp(percent / 100f, 0, 1) : null;

    /// <summary>Copies a toggle into its switch; a missing toggle leaves the switch as it is.</summary>
    internal static bool Take(Toggle? toggle, ref bool value)
    {
        if (toggle is null) return false;
        value = toggle.IsOn;
        return true;
    }

    /// <summary>Starts the student afresh: a new saved state, queued as the session, and zero scores for the first two topics.</summary>
    public void OnClickForceResetProgress()
    {
        GeneralData.ResetPlayerSession();
        GeneralData.savedData.dateTimeSaved = GeneralData.DateTimeNow.ToString("O", CultureInfo.InvariantCulture);
        ServerDataSender.AddPlayerSession();
        ServerDataSender.Add_Leaderboard(0, 0, 0);
        ServerDataSender.Add_Leaderboard(1, 0, 0);
    }
}

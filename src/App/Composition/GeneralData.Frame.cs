/*
 * Runs the state object's frame life: the first frame adds missing helper components, updates
 * advance the clock and play time and answer the back key, and pausing or destruction writes the
 * preferences.
 */
using App.Core.Apps;
using App.Core.Students;
using App.Net.ErrorLog;
using App.Net.Queue;
using App.Net.Reachability;
using Engine.Ui.Events;

namespace App.Core;

public partial class GeneralData
{
    protected override void OnFirstFrame()
    {
        Host.Application.IsFullScreen = false;
        PerformSelfTest();
        // Inactive children count as present, so a switched-off helper is not added twice.
        if (Object.GetComponentInChildren<PingAPI>(includeInactive: true) is null) AddComponent<PingAPI>();
        if (Object.GetComponentInChildren<silentSave>(includeInactive: true) is null) AddComponent<silentSave>();
        if (Object.GetComponentInChildren<ErrorReporting>(includeInactive: true) is null) AddComponent<ErrorReporting>();
    }

    protected override void OnUpdate()
    {
        DateTimeNow = Time.Now;
        PlayTime_playtime += (float)Time.DeltaTime;
        if (Host.IsFocused) PlayTime_playtime_focused += (float)Time.DeltaTime;
        // Escape that a dialog or the menu took to close itself is not the back key.
        if (EventSystem.Find(Host)?.BackPressed == true)
        {
            if (AppType == APPTYPE.CORE_HUB || StudentTags.Exclusive) QuitDialog();
            else HomeDialog();
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused) WriteAndSavePlayerPrefs("OnApplicationPause");
    }

    protected override void OnDestroy()
    {
        // A duplicate that OnCreate turned away never subscribed to ObjectBuilt, so it must not
        // save or reset progress in the real instance's place.
        if (Instance != this) return;
        Host.Scenes.ObjectBuilt -= ScreenBuilt;
        WriteAndSavePlayerPrefs("OnDestroy");
        if (resetProgress) ResetProgress();
    }
}

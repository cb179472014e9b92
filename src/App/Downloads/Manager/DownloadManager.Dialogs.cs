using System.Collections;
using App.Core;
using App.Core.Translation;
using Engine.Scenes;

namespace App.Downloads.Manager;

public partial class DownloadManager
{
    /// <summary>How long a retry waits before the failed downloads start again.</summary>
    public const float RetryDelay = 0.75f;

    private Routine? retrying;

    /// <summary>The answer of a download's error dialog: Retry starts every failed download again, Cancel leaves the course.</summary>
    public void ShowErrorScreen(bool retry)
    {
        if (retry) Retry();
        else Cancel();
    }

    public void RetryWIFI(bool retry)
    {
        if (retry) Retry();
        else CancelWifiRetry();
    }

    public void CancelWifiRetry() => Cancel();

    /// <summary>After <see cref="RetryDelay"/>, every download in error runs again from the start.</summary>
    public void Retry()
    {
        StopRoutine(retrying);
        retrying = StartRoutine(RetryAfterDelay());
    }

    private IEnumerator RetryAfterDelay()
    {
        yield return Engine.Scenes.Wait.Seconds(RetryDelay);
        retrying = null;
        foreach (var element in elements.ToList())
            if (element.status == DownloadElement.Status.error) element.Get();
    }

    /// <summary>
    /// A course runs on its own or from the hub's program, so going back to the hub is leaving the
    /// course, as the home dialog's Home does; the manager and the server panel close first.
    /// </summary>
    private void Cancel()
    {
        Object.SetActive(false);
        serverPanel?.Object.SetActive(false);
        GeneralData.Of(Host)?.QuitQuit();
    }

    /// <summary>The Wi-Fi dialog: Retry and "Continue Without Wifi" both retry, "Cancel" cancels. Downloads under way go on meanwhile.</summary>
    public void SetWifiError()
    {
        if (serverPanel?.errorScreen is not { } dialog || dialog.Object.ActiveSelf) return;
        dialog.Object.SetActive(true);
        dialog.SetupDialogue(translate.ConvertString("Cannot find WiFi."), RetryWIFI, translate.ConvertString("Cancel"),
            () => RetryWIFI(true), translate.ConvertString("Continue Without Wifi"));
    }

    /// <summary>Opens the shared dialog for a failed download unless it is open already: one dialog covers every failure.</summary>
    public void ShowError(string text)
    {
        if (serverPanel?.errorScreen is not { } dialog || dialog.Object.ActiveSelf) return;
        dialog.Object.SetActive(true);
        dialog.SetupDialogue(text, ShowErrorScreen, GeneralData.IsCoreHub ? translate.ConvertString("Cancel") : null, null, null);
    }
}

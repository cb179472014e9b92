/*
 * Steps the download queue once a frame: starts elements that are ready, sums their progress, then
 * either closes the manager or shows the sum on the server panel. Load fills the queue and
 * OnDisable empties it. The message set by the first progress display also tells the closing check
 * whether anything was shown.
 */
using System.Globalization;
using App.Core.Translation;

namespace App.Downloads.Manager;

public partial class DownloadManager
{
    protected override void OnUpdate()
    {
        if (elements.Count == 0)
        {
            HandleCloseAnimations();
            return;
        }
        if (!MayStep()) return;
        int loaded = 0;
        float total = 0, value = 0;
        // Indexed: a completion handler may queue more downloads.
        for (int i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.status == DownloadElement.Status.readied) element.Get();
            if (element.IsLoaded()) loaded++;
            var progress = element.GetProgress();
            total += progress.total;
            value += progress.value;
        }
        if (loaded == elements.Count)
        {
            // An empty message means everything loaded before any progress was shown, so there is
            // no minimum time to wait out.
            if (timer >= minimumDisplayTime || serverPanel?.BackgroundOff() == true || message.Length == 0) HandleCloseAnimations();
        }
        else if (total > 0)
        {
            if (wifiLost())
            {
                // The open dialog makes MayStep false, which holds the queue from the next frame
                // until it is answered.
                SetWifiError();
                return;
            }
            ShowProgress(value, total);
        }
        timer += (float)Time.DeltaTime;
    }

    /// <summary>The queue moves only while the server panel's overlay is fully open and its dialog is off; without a panel it always moves.</summary>
    private bool MayStep() =>
        serverPanel is null || (serverPanel.HasUpdatingOpened() && serverPanel.errorScreen is not { Object.ActiveSelf: true });

    private void ShowProgress(float value, float total)
    {
        if (message.Length == 0)
        {
            message = translate.ConvertString("Updating Data");
            serverPanel?.Message(message, true);
        }
        if (serverPanel is null) return;
        if (serverPanel.progressText is { } text)
            text.Text = Math.Floor(value).ToString(CultureInfo.InvariantCulture) + " / " + Math.Floor(total).ToString(CultureInfo.InvariantCulture);
        // The caller guarantees a total above 0; 1536 of 4096 fills 0.375.
        if (serverPanel.progressBar is { } bar) bar.FillAmount = value / total;
        serverPanel.progress?.SetActive(true);
    }
}

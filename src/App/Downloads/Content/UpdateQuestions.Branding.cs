using System.Collections;
using System.Numerics;
using App.Core.Content;
using App.Core.Translation;
using App.Downloads.Manager;
using App.Results.Branding;
using App.Ui.Header;

namespace App.Downloads.Content;

public partial class UpdateQuestions
{
    /// <summary>
    /// Asks the download manager for the branding pictures as sprites: the header logo, and the
    /// splash logo (the panel leaves once it is asked for); with nothing to ask for the panel leaves.
    /// </summary>
    public void GetBranding(Game.Data? data)
    {
        if (data is null || brandingLoaded)
        {
            ExitThisPanel();
            return;
        }
        currentJSONdata = data;
        var branding = data.GetBranding();
        var customer = branding?.customer;
        var resellerLogo = branding?.reseller?.logo;
        if (customer?.logo is { } customerLogo && (Named(customerLogo.small) || Named(resellerLogo?.small)))
        {
            Queue(Named(customerLogo.small) ? customerLogo.small : resellerLogo!.small, r => PanelHeader.BrandingLoaded(r!));
            var splash = Named(customerLogo.large) ? customerLogo.large : Named(resellerLogo?.large) ? resellerLogo!.large : null;
            if (splash is not null)
            {
                brandingLoaded = true;
                Queue(splash, BrandingSplashLoaded);
                LeaveWhenShown();
            }
            FeedEndOfCourseBranding(data, customerLogo.large);
            if (splash is null) ExitThisPanel();
            return;
        }
        if (data.quiz?.branding?.logo is { Length: > 0 } olderLogo)
        {
            brandingLoaded = true;
            Queue(olderLogo, r => PanelHeader.BrandingLoaded(r!));
            LeaveWhenShown();
            return;
        }
        ExitThisPanel();
    }

    /// <summary>The end-of-course screen's pages, or the customer's large logo when the content gives no pages.</summary>
    private void FeedEndOfCourseBranding(Game.Data data, string? customerLarge)
    {
        if (branding_GameOver is not { } screen) return;
        BrandingHandler.Instance?.Reset();
        if (data.quiz?.brandingGameOver?.logos is { Length: > 0 } pages)
        {
            foreach (var page in pages)
                if (page.url is { } url) screen.Load(url);
        }
        else if (Named(customerLarge))
            downloadManager?.Load(customerLarge, DownloadManager.Type.sprite, r => screen.SetTextureAndText(r!), DownloadManager.DeleteFile, new Vector2(0.5f, 0.5f));
    }

    private static bool Named(string? link) => !string.IsNullOrEmpty(link);

    private void Queue(string? link, DownloadManager.OnCompleted completed) =>
        downloadManager?.Load(link, DownloadManager.Type.sprite, completed, DownloadManager.DeleteFile, new Vector2(0, 1));

    private void LeaveWhenShown()
    {
        if (Object.ActiveInHierarchy) StartRoutine(LeaveNow());
    }

    private IEnumerator LeaveNow()
    {
        ExitThisPanel();
        yield break;
    }

    /// <summary>The splash picture's completion: it goes to the server panel with the content; a failure is reported as out of memory.</summary>
    public string? BrandingSplashLoaded(object? obj)
    {
        if (serverPanel is null || currentJSONdata is null) return null;
        return serverPanel.SetImage(obj as Engine.Ui.Sprite, currentJSONdata) ? null : translate.ConvertString("Out of memory");
    }
}

using App.Core;
using App.Core.Utilities;
using App.Net.Addresses;
using App.Net.Rewards;
using Engine.Platform.Http;

namespace App.Nudges.Certificates;

public partial class CertificateItems
{
    /// <summary>Shows a certificate document's bytes; the app's document viewer fills it.</summary>
    public Action<byte[]>? showDocument;

    /// <summary>What became of the last document asked for, for the list's note line.</summary>
    public Engine.Ui.Text.TextGraphic? documentNote;

    /// <summary>A certificate row: the document the server issued for each of its awards is fetched and shown.</summary>
    public void ShowPDF(CertificateItem row)
    {
        documentNote?.Object.SetActive(false);
        if (RewardsHandler.rewards is not { } awards || row.certificate is not { } certificate) return;
        foreach (var reward in awards.rewards.Where(r => CertificateRewards.Matches(r, certificate)))
        {
            try
            {
                var address = Core.Wexa.Url.Combine(APIUrls.CertficateURL, GeneralData.Public_id, Uri.EscapeDataString(reward.certificate_guid ?? ""));
                AppHost.FindHttp()?.Send(new HttpRequest(new Uri(address), RequestMethod.Get, OnDocument) { DisableCache = true });
            }
            catch (Exception e) when (e is UriFormatException or InvalidOperationException)
            {
                Debug.LogError("Exception in Send_CertificateDownload " + e.Message, e);
            }
        }
    }

    private void OnDocument(HttpRequest request, HttpResponse? response)
    {
        if (response?.StatusCode == 200)
        {
            showDocument?.Invoke(response.Data);
            return;
        }
        Debug.LogWarning("HandleResetResponse recieved a " + (response?.StatusCode.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "no answer"));
        if (documentNote is null) return;
        documentNote.Text = Core.Translation.translate.ConvertString("The certificate could not be fetched. Please try again later.");
        documentNote.Object.SetActive(true);
    }
}

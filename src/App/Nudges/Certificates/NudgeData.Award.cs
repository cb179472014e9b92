using App.Core;
using App.Core.Utilities;
using App.Net.Queue;
using App.Net.Queue.Items;
using Engine.Platform.Codecs;

namespace App.Nudges;

public partial class NudgeData
{
    public const string SendLog = "Send certificate: ";

    /// <summary>
    /// Awards a certificate: the award is shown with the certificate sound, dated now and queued for
    /// the server. The date is kept in the ISO 8601 round-trip form; screens format it for display.
    /// </summary>
    public static void SendCertificate(Certificate certificate)
    {
        certificate.done = AppHost.Time.Now.ToString("O", TextCultures.English);
        // The recorder's simulated student earns awards on a copy: nothing to show or send.
        if (AppHost.Session.nudgeRehearsal) return;
        var state = GeneralData.Of(AppHost.Current);
        state?.certificatePopup?.Show(certificate);
        state?.buttonAudio?.Certificate();
        QueueCertificateUpload(certificate);
        Debug.Log(SendLog + certificate.type + " " + certificate.courseID + " " + certificate.medal + " " + certificate.total);
    }

    /// <summary>Queues the award's upload with its award date, unless the same award is already waiting in the queue.</summary>
    public static void QueueCertificateUpload(Certificate certificate)
    {
        var data = new CertificateSend.CertificateData
        {
            nudges_guid = certificate.courseID,
            reward_value = certificate.total,
            reward_group = certificate.group,
            reward_type = certificate.type.ToString(),
            awarded_at = certificate.done,
        };
        if (!ServerDataSender.IsCertificatePending(data)) ServerDataSender.AddCertificate(data);
    }
}

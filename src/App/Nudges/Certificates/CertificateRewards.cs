using System.Globalization;
using App.Net.Rewards;
using Engine.Platform.Codecs;

namespace App.Nudges.Certificates;

/// <summary>The student's certificates beside the awards the server reports.</summary>
public static class CertificateRewards
{
    /// <summary>
    /// A server award is a certificate's when its course is empty or the certificate's ("*" for one
    /// of no course), its group matches in any letter case, and its type name and target are the certificate's.
    /// </summary>
    public static bool Matches(RewardsHandler.Reward reward, NudgeData.Certificate certificate) =>
        (string.IsNullOrEmpty(reward.nudges_guid) || reward.nudges_guid == certificate.courseID)
        && string.Equals(reward.reward_group, certificate.group, StringComparison.OrdinalIgnoreCase)
        && reward.reward_type == certificate.type.ToString()
        && reward.reward_value == certificate.total;

    /// <summary>
    /// Brings the certificates in line with the server's awards: an award the server holds marks
    /// its certificate awarded on the server's date; a certificate awarded on the device that the
    /// server's list lacks is uploaded again with its own date, once (no popup: it was shown when it
    /// was awarded). Without a list from the server nothing changes, as the device cannot tell what it lacks.
    /// </summary>
    /// <returns>Whether an award was uploaded again.</returns>
    public static bool Reconcile(IEnumerable<NudgeData.Certificate> certificates, RewardsHandler.Rewards? awards)
    {
        if (awards is null) return false;
        bool resent = false;
        foreach (var certificate in certificates)
        {
            if (awards.rewards.FirstOrDefault(r => Matches(r, certificate)) is { } reward)
            {
                certificate.done = AwardDate(reward.awarded_at);
                continue;
            }
            if (!certificate.Done()) continue;
            if (string.IsNullOrEmpty(certificate.courseID)) certificate.courseID = NudgeData.Certificate.AnyCourse;
            NudgeData.QueueCertificateUpload(certificate);
            resent = true;
        }
        return resent;
    }

    /// <summary>The server's award date in the round-trip form the device keeps; a date that cannot be read is the earliest date.</summary>
    public static string AwardDate(string? text) =>
        (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date) ? date : DateTime.MinValue).ToString("O", TextCultures.English);
}

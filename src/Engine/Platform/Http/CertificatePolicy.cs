using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Engine.Platform.Http;

/// <summary>Server certificate checks beyond the platform's own.</summary>
public static class CertificatePolicy
{
    /// <summary>
    /// Accepts what the platform accepts, and also chains whose only problem is that revocation
    /// could not be checked. A wrong name or a missing certificate is always refused.
    /// </summary>
    public static bool AcceptUnknownRevocation(SslPolicyErrors errors, IEnumerable<X509ChainStatusFlags> chainStatus)
    {
        if (errors == SslPolicyErrors.None) return true;
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors) return false;
        var statuses = chainStatus.ToList();
        return statuses.Count > 0 && statuses.All(s => s is X509ChainStatusFlags.RevocationStatusUnknown or X509ChainStatusFlags.OfflineRevocation or X509ChainStatusFlags.NoError);
    }
}

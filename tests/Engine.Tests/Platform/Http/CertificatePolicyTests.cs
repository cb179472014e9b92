/*
 * Tabulates which certificate errors CertificatePolicy.AcceptUnknownRevocation lets through. No
 * connection is made: each row passes the error flags and chain statuses directly.
 */
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Engine.Platform.Http;

namespace Engine.Tests.Platform.Http;

public sealed class CertificatePolicyTests
{
    /// <summary>
    /// A chain error passes when its statuses are all about revocation, so one UntrustedRoot beside
    /// them refuses it. An empty list is refused too, although a bare "all are revocation" check
    /// would hold for it. The last row combines a name mismatch with a chain error, so the errors
    /// must equal the chain error and not merely include it.
    /// </summary>
    [Theory]
    [InlineData(SslPolicyErrors.None, new X509ChainStatusFlags[0], true)]
    [InlineData(SslPolicyErrors.RemoteCertificateChainErrors, new[] { X509ChainStatusFlags.RevocationStatusUnknown }, true)]
    [InlineData(SslPolicyErrors.RemoteCertificateChainErrors, new[] { X509ChainStatusFlags.RevocationStatusUnknown, X509ChainStatusFlags.OfflineRevocation }, true)]
    [InlineData(SslPolicyErrors.RemoteCertificateChainErrors, new[] { X509ChainStatusFlags.RevocationStatusUnknown, X509ChainStatusFlags.UntrustedRoot }, false)]
    [InlineData(SslPolicyErrors.RemoteCertificateChainErrors, new[] { X509ChainStatusFlags.NotTimeValid }, false)]
    [InlineData(SslPolicyErrors.RemoteCertificateChainErrors, new X509ChainStatusFlags[0], false)]
    [InlineData(SslPolicyErrors.RemoteCertificateNameMismatch, new[] { X509ChainStatusFlags.RevocationStatusUnknown }, false)]
    [InlineData(SslPolicyErrors.RemoteCertificateNotAvailable, new X509ChainStatusFlags[0], false)]
    [InlineData(SslPolicyErrors.RemoteCertificateNameMismatch | SslPolicyErrors.RemoteCertificateChainErrors, new[] { X509ChainStatusFlags.RevocationStatusUnknown }, false)]
    public void Only_an_unknown_revocation_status_is_forgiven(SslPolicyErrors errors, X509ChainStatusFlags[] chain, bool accepted)
    {
        Assert.Equal(accepted, CertificatePolicy.AcceptUnknownRevocation(errors, chain));
    }
}

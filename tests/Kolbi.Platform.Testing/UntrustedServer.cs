/*
 * Shows a test how far a client goes with a server whose certificate is self-signed. The
 * constructor starts listening and serves a single connection in the background. One flag is set
 * when the client connects and the other when its first byte arrives after the handshake, so a
 * client that refused differs from one that never came.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Kolbi.Platform.Testing;

/// <summary>Takes one TLS connection, with a certificate whose only fault is that nobody vouches for it.</summary>
public sealed class UntrustedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one; Host gives the address with the real port once
    /// listening has begun.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public UntrustedServer()
    {
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string Host => listener.LocalEndpoint.ToString()!;

    public bool WasContacted { get; private set; }

    /// <summary>The client trusted the certificate and began its request.</summary>
    public bool ReceivedData { get; private set; }

    public void Dispose() => listener.Dispose();

    private static X509Certificate2 SelfSigned()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Address and dates are made to fit, which leaves the missing issuer as the reason to
        // refuse.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        var now = TimeProvider.System.GetUtcNow();
        return request.CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
    }

    private async Task ServeAsync()
    {
        try
        {
            using var client = await listener.AcceptTcpClientAsync();
            WasContacted = true;
            using var certificate = SelfSigned();
            await using var tls = new SslStream(client.GetStream());
            await tls.AuthenticateAsServerAsync(certificate);
            // A client that closes without sending gives 0 bytes, which does not count.
            ReceivedData = await tls.ReadAsync(new byte[1]) > 0;
        }
        catch (Exception error) when (error is AuthenticationException or IOException or SocketException)
        {
            // The client hung up, as it should.
        }
    }
}

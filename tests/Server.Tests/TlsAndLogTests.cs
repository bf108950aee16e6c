/*
 * Checks that the server uses a configured certificate for HTTPS and that neither its log nor the
 * mail fallback writes down personal data or secrets. The HTTPS test starts the application
 * directly with its own options, while the session test drives a TestServer through cloud, reset
 * and social calls and then searches the log. The mail test calls LogMailOutbox alone.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Skyrift.Server.Hosting;
using Skyrift.Server.Mail;
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

public class TlsAndLogTests
{
    [Fact]
    public async Task With_a_certificate_and_key_the_server_speaks_https()
    {
        string dir = Path.Combine(Path.GetTempPath(), "skyrift-tls-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        using var rsa = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", rsa, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Valid from yesterday until tomorrow, so small clock differences do no harm.
        using var cert = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        await File.WriteAllTextAsync(Path.Combine(dir, "cert.pem"), cert.ExportCertificatePem());
        await File.WriteAllTextAsync(Path.Combine(dir, "key.pem"), rsa.ExportPkcs8PrivateKeyPem());
        // The certificate and key lie in the data directory, so one delete at the end removes
        // everything. Port 0 picks a free port, which is why the address is read from the running
        // application.
        var options = new ServerOptions { DataDir = dir, Port = 0, CertFile = Path.Combine(dir, "cert.pem"), KeyFile = Path.Combine(dir, "key.pem") };
        await using var app = await ServerApp.StartAsync(options, new ServerOverrides { Log = new RecordingLog() });
        string url = app.Urls.First();
        Assert.StartsWith("https://", url);
        // A self-signed certificate fails the normal chain check. Comparing thumbprints accepts
        // this one certificate only, so a good reply also proves that the server presents the one
        // from the file.
        using var handler = new HttpClientHandler { ServerCertificateCustomValidationCallback = (_, c, _, _) => c!.Thumbprint == cert.Thumbprint };
        using var http = new HttpClient(handler);
        // A 401 is enough: the TLS handshake succeeded and the request reached the application,
        // which asks for a token.
        Assert.Equal(HttpStatusCode.Unauthorized, (await http.GetAsync(url + "/skyrift/api/profile")).StatusCode);
        // The server has to let go of its data directory before that is deleted.
        await app.StopAsync();
        Directory.Delete(dir, true);
    }

    [Fact]
    public async Task A_whole_session_logs_no_address_digest_token_or_link()
    {
        using var s = new TestServer();
        Cloud.Register(s);
        s.Cloud(Cloud.Frame("Login").With(("DeviceId", "d"), ("SaveName", "gameplay"), ("DataMD5", Cloud.SaveMd5)));
        Cloud.Store(s, "save");
        s.Cloud(Cloud.Frame("SendResetPassword", password: null).With(("lang", "EN")));
        // Takes the first line of the mail that starts with http; the token is cut from it further
        // down.
        string link = s.Mail.Mails.Single().Body.Split('\n').First(l => l.StartsWith("http", StringComparison.Ordinal));
        // Opening the link puts its token into a request address, a likely way for it to reach a
        // log.
        await s.Http.GetStringAsync(link);
        string social = s.Social.Issue("sub-1", "Ann", "ann@example.com");
        string token = Api.Token(s.Post("/login", Api.Body("sub-1", "Ann", "ann@example.com"), social).Body);
        s.Get("/leaderboard", token);
        s.Get("/profile/logout", token);
        string linkToken = link[(link.IndexOf('=') + 1)..];
        // Runs after the whole session, so lines from every step are searched for every secret.
        foreach (string line in s.LogLines)
            foreach (string secret in new[] { Cloud.Mail, Cloud.Digest, token, social, linkToken, "ann@example.com" })
                Assert.DoesNotContain(secret, line);
    }

    [Fact]
    public async Task Without_smtp_a_mail_is_noted_without_its_address_or_body()
    {
        var log = new RecordingLog();
        // A real logger with the recording one as its provider, so the test sees the line as it is
        // finally formatted.
        var outbox = new LogMailOutbox(new Microsoft.Extensions.Logging.Logger<LogMailOutbox>(new Microsoft.Extensions.Logging.LoggerFactory([log])));
        await outbox.SendAsync(new OutgoingMail("pilot@example.com", "Skyrift: new cloud password", "http://x/reset?token=abc"), default);
        // Comparing the whole line shows that the subject is logged and the address and link are
        // not; Single also rules out a second line.
        Assert.Equal("Information Skyrift.Server.Mail.LogMailOutbox: Mail not sent (no SMTP host configured): Skyrift: new cloud password", log.Lines.Single());
    }
}

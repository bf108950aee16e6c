using Skyrift.Server.Hosting;
using Skyrift.Server.Mail;
using Skyrift.Server.Storage;
using static Skyrift.Server.CloudSave.CloudForm;

namespace Skyrift.Server.CloudSave;

/// <summary>
/// "/Game/Server.php": one URL-encoded form POST per action. "Hash", "GameName" and "GameVersion" only say which
/// game asks; the account is proven by the e-mail address and the password digest of each request.
/// </summary>
public sealed partial class CloudEndpoint(IServerStore store, PasswordHasher hasher, LoginLimiter limiter, IMailOutbox outbox,
    TimeProvider clock, ServerOptions options, ILogger<CloudEndpoint> log)
{
    public const string Path = "/Game/Server.php";

    public static void Map(WebApplication app)
    {
        app.MapPost(Path, (CloudEndpoint e, HttpContext c) => e.Handle(c));
        app.MapGet(ResetPath, (CloudEndpoint e, HttpContext c) => e.ResetPage(c));
        app.MapPost(ResetPath, (CloudEndpoint e, HttpContext c) => e.ResetSubmit(c));
    }

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    async Task<IResult> Handle(HttpContext c)
    {
        byte[]? body = await BodyReader.ReadAsync(c.Request, BodyCap, c.RequestAborted);
        if (body == null) return CloudError.BodyTooBig.Result();
        var form = Parse(body);
        if (form == null) return CloudError.BadRequest.Result();
        string? action = form.Get("Action", Word());
        if (action == null || form.Get("Hash", GameHash()) == null || form.Get("GameVersion", Version()) == null) return CloudError.BadRequest.Result();
        if (form.Text("GameName") != options.GameName) return CloudError.UnknownGame.Result();
        // The secure session is never set up, so a session id can only be made up.
        if (form.Has("SID") && form.Get("SID", Empty()) == null) return CloudError.BadRequest.Result();
        return action switch
        {
            "Login" => await Login(c, form, register: false),
            "Register" => await Login(c, form, register: true),
            "LoadGameSave" => await Load(c, form),
            "StoreGameSave" => await Store(c, form),
            "ChangePassword" => await ChangePassword(c, form),
            "SendResetPassword" => await SendReset(c, form),
            "SetNewsletter" => await SetNewsletter(c, form),
            "OpenSSLconnexion" or "EstablishAESSecurity" => CloudError.NoSecureSession.Result(),
            _ => CloudError.UnknownAction.Result(),
        };
    }

    static string Key(string mail) => mail.ToLowerInvariant();

    /// <summary>The account that the request's address and digest prove, or null.</summary>
    async Task<CloudAccountRow?> Prove(HttpContext c, string mail, string digest)
    {
        var account = await store.CloudAccountAsync(Key(mail), c.RequestAborted);
        // Hashed even without an account, so the answer takes as long either way.
        return hasher.Verify(digest, account?.Password) ? account : null;
    }

    static string AccountMarkers(CloudAccountRow account) =>
        CloudReply.Assigned("ACCOUNT_ID", account.id) + CloudReply.Assigned("NEWSLETTER", account.newsletter) +
        CloudReply.Assigned("MIN_SAVE_DELAY", 1) + CloudReply.Assigned("EVERY_ENTER_LOGINS", 0);

    static string SaveMarkers(SaveRow? save) => save == null || save.data.Length == 0
        ? CloudReply.Wrapped("SAVE_DATA", "")
        : CloudReply.Wrapped("SAVE_DATA", save.data) + CloudReply.Wrapped("DATA_MD5", save.data_md5);
}

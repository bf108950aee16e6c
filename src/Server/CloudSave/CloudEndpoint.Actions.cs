/*
 * Carries out the cloud save actions: sign-in and registration, load, store, password change and
 * newsletter choice. Each reads its form fields first and answers BadRequest if a required one is
 * missing or malformed, then proves mail and password digest through Prove, and only then reads or
 * writes the account. Registration is the exception, as it has no account to prove. Replies are
 * marker texts built by CloudReply, not JSON.
 */
using System.Text;
using static Skyrift.Server.CloudSave.CloudForm;

namespace Skyrift.Server.CloudSave;

public sealed partial class CloudEndpoint
{
    /// <summary>
    /// One handler serves both sign-in and registration: register makes Newsletter required and
    /// creates the account instead of proving it. SaveName and DataMD5 are optional and matter for
    /// a sign-in, where they ask for the save in the same reply.
    /// </summary>
    async Task<IResult> Login(HttpContext c, CloudForm form, bool register)
    {
        string? mail = form.Get("Mail", MailAddress()), digest = form.Get("Password", Digest());
        if (mail == null || digest == null || form.Get("DeviceId", DeviceId()) == null) return CloudError.BadRequest.Result();
        if (form.Has("FirstLogin") && form.Get("FirstLogin", One()) == null) return CloudError.BadRequest.Result();
        string? saveName = form.Get("SaveName", Word()), localMd5 = form.Get("DataMD5", Digest());
        // Get gives null for a missing field and for a malformed one, so Has tells them apart: a
        // field that was sent must be valid. The last test wants both or neither, so SaveName
        // without DataMD5 is refused.
        if (form.Has("SaveName") != (saveName != null) || form.Has("DataMD5") != (localMd5 != null) || (saveName == null) != (localMd5 == null))
            return CloudError.BadRequest.Result();
        string? newsletter = form.Get("Newsletter", Flag());
        if (register && newsletter == null) return CloudError.BadRequest.Result();
        // Taken after the form checks, so malformed requests use up no tries, and before the
        // password hashing, which is the costly part.
        if (!limiter.TryAcquire(c, Key(mail))) return CloudError.TooManyTries.Result();

        if (register)
        {
            // Null means that the address already has an account. The password is stored as a hash
            // of the client's digest, the same form that ChangePassword and the reset page write.
            long? id = await store.CreateCloudAccountAsync(Key(mail), hasher.Hash(digest), newsletter == "1", Now, c.RequestAborted);
            if (id == null) return CloudError.AccountExists.Result();
            log.LogInformation("Cloud account {Account} registered", id);
            // Read back because AccountMarkers needs the full account, and creation returns just
            // its id.
            var created = (await store.CloudAccountByIdAsync(id.Value, c.RequestAborted))!;
            return CloudReply.Text(CloudReply.LoginOk + AccountMarkers(created));
        }
        var account = await Prove(c, mail, digest);
        if (account == null) return CloudError.WrongLogin.Result();
        string reply = CloudReply.LoginOk + AccountMarkers(account);
        if (saveName != null)
        {
            // The digest is compared with the stored one to spare sending a copy the player
            // already has. No save, an empty one or a different digest goes to SaveMarkers, which
            // therefore has to accept null.
            var save = await store.SaveAsync(account.id, saveName, c.RequestAborted);
            // The same copy as the player's: its digest alone says so.
            reply += save != null && save.data.Length > 0 && save.data_md5 == localMd5 ? CloudReply.Wrapped("DATA_MD5", save.data_md5) : SaveMarkers(save);
        }
        log.LogInformation("Cloud account {Account} signed in", account.id);
        return CloudReply.Text(reply);
    }

    async Task<IResult> Load(HttpContext c, CloudForm form)
    {
        string? mail = form.Get("Mail", MailAddress()), digest = form.Get("Password", Digest()), saveName = form.Get("SaveName", Word());
        if (mail == null || digest == null || saveName == null) return CloudError.BadRequest.Result();
        var account = await Prove(c, mail, digest);
        if (account == null) return CloudError.WrongLogin.Result();
        // A save name without a stored save is no error here: the null goes to SaveMarkers, which
        // words the reply.
        return CloudReply.Text(SaveMarkers(await store.SaveAsync(account.id, saveName, c.RequestAborted)));
    }

    async Task<IResult> Store(HttpContext c, CloudForm form)
    {
        string? mail = form.Get("Mail", MailAddress()), digest = form.Get("Password", Digest()), saveName = form.Get("SaveName", Word());
        string? data = form.Text("SaveData"), dataMd5 = form.Get("DataMD5", Digest());
        if (mail == null || digest == null || saveName == null || data == null || dataMd5 == null) return CloudError.BadRequest.Result();
        // The cap counts UTF-8 bytes, not characters, so a text of accented letters reaches it
        // sooner: "é" counts as two. It is checked before Prove, so an oversized save costs no
        // password check.
        if (Encoding.UTF8.GetByteCount(data) > MaxSaveBytes) return CloudError.SaveTooBig.Result();
        var account = await Prove(c, mail, digest);
        if (account == null) return CloudError.WrongLogin.Result();
        // The digest is kept beside the data because Login later compares it with the player's own
        // to decide whether to send the save.
        await store.PutSaveAsync(account.id, saveName, data, dataMd5, Now, c.RequestAborted);
        log.LogInformation("Cloud account {Account} stored {Bytes} bytes", account.id, data.Length);
        return CloudReply.Text(CloudReply.SaveOk);
    }

    async Task<IResult> ChangePassword(HttpContext c, CloudForm form)
    {
        string? mail = form.Get("Mail", MailAddress()), digest = form.Get("Password", Digest()), next = form.Get("NewPassword", Digest());
        if (mail == null || digest == null || next == null) return CloudError.BadRequest.Result();
        // A password change counts against the same mail key as sign-ins and reset requests.
        if (!limiter.TryAcquire(c, Key(mail))) return CloudError.TooManyTries.Result();
        var account = await Prove(c, mail, digest);
        if (account == null) return CloudError.WrongLogin.Result();
        // The new password arrives as a digest, like the old one, and is hashed again before it is
        // stored. Prove must come first, since this call replaces the hash without asking for the
        // old password.
        await store.SetCloudPasswordAsync(account.id, hasher.Hash(next), c.RequestAborted);
        log.LogInformation("Cloud account {Account} changed its password", account.id);
        return CloudReply.Text(CloudReply.ChangeOk);
    }

    async Task<IResult> SetNewsletter(HttpContext c, CloudForm form)
    {
        string? mail = form.Get("Mail", MailAddress()), digest = form.Get("Password", Digest()), agree = form.Get("Newsletter", Flag());
        if (mail == null || digest == null || agree == null) return CloudError.BadRequest.Result();
        var account = await Prove(c, mail, digest);
        if (account == null) return CloudError.WrongLogin.Result();
        // Only "1" means consent; the other values that Flag accepts are stored as a refusal.
        await store.SetNewsletterAsync(account.id, agree == "1", c.RequestAborted);
        return CloudReply.Text(CloudReply.Ok);
    }
}

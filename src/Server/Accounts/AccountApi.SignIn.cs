/*
 * Turns a social network token into an account of this server and a session token. Both sign-ins
 * keep one order: rate limit, verified identity, body, store, and last a fresh token in the reply.
 * Login writes the caller's account straight away, while GuestLogin also copies the guest's
 * offline progress through the Apply overloads, but just into an account it has created.
 */
using Skyrift.Server.Storage;

namespace Skyrift.Server.Accounts;

public sealed partial class AccountApi
{
    async Task<SocialIdentity?> SocialCaller(HttpContext c)
    {
        string? token = SessionTokens.FromHeader(c.Request);
        return token == null ? null : await social.VerifyAsync(token, c.RequestAborted);
    }

    async Task<string> IssueToken(UserRow user, CancellationToken ct)
    {
        string token = SessionTokens.NewToken();
        // The store gets the hash and the expiry in Unix seconds; the plain token leaves in the
        // reply and cannot be read back later.
        await store.AddTokenAsync(SessionTokens.Hash(token), user.id, Now + (long)options.TokenLifetime.TotalSeconds, ct);
        return token;
    }

    static IResult TooManyTries() => Results.Text("{\"status\":\"false\"}", "application/json", null, 429);

    async Task<IResult> Login(HttpContext c)
    {
        // The limiter runs before the token check, so refused tries cost no call to the verifier.
        if (!limiter.TryAcquire(c, null)) return TooManyTries();
        var identity = await SocialCaller(c);
        if (identity == null) return Unauthorized();
        var (body, refusal) = await ReadBody<FacebookData>(c);
        // ReadBody fills just one half of its pair, so a null body means that the refusal is set.
        if (body == null) return refusal!;
        // The account is the verified subject's; the body only adds what the token leaves out.
        var user = await store.LoginUserAsync(identity.Subject, identity.Name ?? body.name, identity.Email ?? body.email,
            body.picture.data.url, Now, c.RequestAborted);
        log.LogInformation("Sign-in of user {User}", user.id);
        return Json(await Reply(user, "signed in", await IssueToken(user, c.RequestAborted), c.RequestAborted));
    }

    async Task<IResult> GuestLogin(HttpContext c)
    {
        if (!limiter.TryAcquire(c, null)) return TooManyTries();
        var identity = await SocialCaller(c);
        if (identity == null) return Unauthorized();
        var (body, refusal) = await ReadBody<GuestLoginData>(c);
        if (body == null) return refusal!;
        var (user, created) = await store.FindOrCreateUserAsync(identity.Subject, identity.Name ?? body.login.name,
            identity.Email ?? body.login.email, body.login.picture.data.url, Now, c.RequestAborted);
        // An account that exists keeps its own progress; a new one starts from the guest's.
        if (created)
        {
            await Apply(user, body.update_profile);
            await Apply(user, body.update_rank);
            await Apply(user, body.update_settings);
            await Apply(user, body.update_fuel_and_coin);
            foreach (var mission in body.compaign_mode) await Apply(user, mission);
            await Apply(user, new ShopUpgradeData { shop_upgrade = body.shop_upgrade });
            // A short code of 0 counts as no plane sent. These two come after the shop list
            // because ChangeJet edits the stored plane; run earlier, their change could be
            // overwritten by the list.
            if (body.jet_purchase.short_code != 0) await Apply(user, body.jet_purchase);
            if (body.jet_upgrade.short_code != 0) await Apply(user, body.jet_upgrade);
            // The row in hand predates the changes above, so it is read again before the reply is
            // built from it.
            user = (await store.GetUserAsync(user.id, c.RequestAborted))!;
        }
        log.LogInformation("Guest link of user {User} (new account: {Created})", user.id, created);
        string message = created ? "account made from the guest record" : "account exists: its data is kept";
        return Json(await Reply(user, message, await IssueToken(user, c.RequestAborted), c.RequestAborted));
    }
}

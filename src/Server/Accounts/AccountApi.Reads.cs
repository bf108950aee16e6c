/*
 * Serves the signed-in reads of profile, shop and leaderboard, and the logout. Each handler
 * resolves the session through Caller first and answers 401 when that gives no user, so no data is
 * fetched for a stranger. The reads then turn store rows into the game's records through Profiles
 * and send them as JSON.
 */
namespace Skyrift.Server.Accounts;

public sealed partial class AccountApi
{
    const int LeaderboardRows = 100;

    async Task<IResult> Profile(HttpContext c)
    {
        var user = await Caller(c);
        if (user == null) return Unauthorized();
        return Json(await Reply(user, "profile", "", c.RequestAborted));
    }

    async Task<IResult> Logout(HttpContext c)
    {
        var user = await Caller(c);
        if (user == null) return Unauthorized();
        // The token cannot be null here: Caller found a user, which needs a token from this same
        // header. The revoke names this one token's hash.
        await store.RevokeTokenAsync(SessionTokens.Hash(SessionTokens.FromHeader(c.Request)!), c.RequestAborted);
        return Json(new LogoutUser { user = user.name, status = "true" });
    }

    async Task<IResult> Shop(HttpContext c)
    {
        var user = await Caller(c);
        if (user == null) return Unauthorized();
        var jets = await store.JetsAsync(user.id, c.RequestAborted);
        return Json(new GetShopData { jets = jets.Select(Profiles.Jet).ToList(), status = "true" });
    }

    async Task<IResult> Leaderboard(HttpContext c)
    {
        var user = await Caller(c);
        if (user == null) return Unauthorized();
        var rows = await store.LeaderboardAsync(LeaderboardRows, c.RequestAborted);
        var me = Profiles.User(user, await store.CampaignAsync(user.id, c.RequestAborted));
        return Json(new LeaderBoardRootClass { leaderboard = rows.Select(Profiles.Row).ToList(), user = me, status = "true" });
    }
}

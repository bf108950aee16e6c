/*
 * Maps the account routes and holds what the handlers share: finding the caller, reading the body,
 * and building replies. A request enters through a lambda in Map, is tied to a user by Caller or
 * by the social token, has any body checked by ReadBody, and leaves through Json or a short
 * refusal. State lives in the store, and times come from the injected clock as Unix seconds.
 */
using Skyrift.Server.Hosting;
using Skyrift.Server.Storage;

namespace Skyrift.Server.Accounts;

/// <summary>
/// The account API under "/skyrift/api". Every GET and every update post needs the bearer token that a
/// sign-in handed out; the two sign-in posts carry the social network's token instead, checked by the verifier.
/// </summary>
public sealed partial class AccountApi(IServerStore store, ISocialTokenVerifier social, LoginLimiter limiter, TimeProvider clock, ServerOptions options,
    ILogger<AccountApi> log)
{
    public const string Root = "/skyrift/api";
    /// <summary>A whole shop list of the game's planes fits well inside.</summary>
    public const int BodyCap = 256 * 1024;

    /// <summary>
    /// The framework fills the AccountApi parameter from the service container, so the class must
    /// be registered there before these routes can work.
    /// </summary>
    public static void Map(WebApplication app)
    {
        var api = app.MapGroup(Root);
        api.MapPost("/login", (AccountApi a, HttpContext c) => a.Login(c));
        api.MapPost("/guest-login", (AccountApi a, HttpContext c) => a.GuestLogin(c));
        // The type argument sets both the record the body is read as and, through b, the Apply
        // overload. A new update route therefore needs a record type with its own overload.
        api.MapPost("/profile/update", (AccountApi a, HttpContext c) => a.Update<PostUserData>(c, (u, b) => a.Apply(u, b)));
        api.MapPost("/update-rank", (AccountApi a, HttpContext c) => a.Update<UpdateRankData>(c, (u, b) => a.Apply(u, b)));
        api.MapPost("/update-settings", (AccountApi a, HttpContext c) => a.Update<UpdateSettingsData>(c, (u, b) => a.Apply(u, b)));
        api.MapPost("/compaign-mode", (AccountApi a, HttpContext c) => a.Update<CampaignModeData>(c, (u, b) => a.Apply(u, b)));
        api.MapPost("/jet-purchase", (AccountApi a, HttpContext c) => a.Update<JetPurchaseData>(c, (u, b) => a.Apply(u, b)));
        api.MapPost("/jet-upgrade", (AccountApi a, HttpContext c) => a.Update<JetUpgradeData>(c, (u, b) => a.Apply(u, b)));
        api.MapPost("/shop-upgrade", (AccountApi a, HttpContext c) => a.Update<ShopUpgradeData>(c, (u, b) => a.Apply(u, b)));
        api.MapPost("/update-fuel-and-coin", (AccountApi a, HttpContext c) => a.Update<FuelCoinData>(c, (u, b) => a.Apply(u, b)));
        api.MapGet("/profile", (AccountApi a, HttpContext c) => a.Profile(c));
        api.MapGet("/profile/logout", (AccountApi a, HttpContext c) => a.Logout(c));
        api.MapGet("/get-shop", (AccountApi a, HttpContext c) => a.Shop(c));
        api.MapGet("/leaderboard", (AccountApi a, HttpContext c) => a.Leaderboard(c));
    }

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Written with AccountJson rather than the framework's serializer, because the records hold
    /// their data in fields and their exact names are the JSON keys.
    /// </summary>
    static IResult Json<T>(T record, int status = 200) => Results.Text(AccountJson.Write(record), "application/json", null, status);

    static IResult Unauthorized() => Results.Text("{\"status\":\"false\"}", "application/json", null, 401);

    static IResult BadBody(string message) => Json(new GetUserProfile { message = message, status = "false" }, 400);

    /// <summary>The signed-in user of a session bearer token, or null.</summary>
    async Task<UserRow?> Caller(HttpContext c)
    {
        string? token = SessionTokens.FromHeader(c.Request);
        if (token == null) return null;
        // The lookup goes by hash because IssueToken stores no plain token. An unknown token and a
        // token whose user is gone both end as null, which the handlers answer with 401.
        long? userId = await store.TokenUserAsync(SessionTokens.Hash(token), Now, c.RequestAborted);
        return userId == null ? null : await store.GetUserAsync(userId.Value, c.RequestAborted);
    }

    /// <summary>The JSON body as a record, or the reply that refuses it.</summary>
    static async Task<(T? Body, IResult? Refusal)> ReadBody<T>(HttpContext c) where T : class
    {
        // The checks run from cheap to costly: content type (415), size (413), then the parse
        // (400). Nothing of the body is read when the type is wrong.
        if (!IsJson(c.Request.ContentType)) return (null, Results.Text("{\"status\":\"false\"}", "application/json", null, 415));
        byte[]? bytes = await BodyReader.ReadAsync(c.Request, BodyCap, c.RequestAborted);
        if (bytes == null) return (null, Results.Text("{\"status\":\"false\"}", "application/json", null, 413));
        var body = AccountJson.Read<T>(bytes);
        // AccountJson.Read gives null for malformed JSON as well as for nulls, repeated keys or
        // overlong strings, so these share one message.
        return body == null ? (null, BadBody("the body is not a valid " + typeof(T).Name)) : (body, null);
    }

    /// <summary>
    /// Parameters after the semicolon are ignored: "application/json; charset=utf-8" passes,
    /// "text/json" and a missing header do not.
    /// </summary>
    static bool IsJson(string? contentType) =>
        contentType != null && contentType.Split(';')[0].Trim().Equals("application/json", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The token is empty in all replies but those of the two sign-ins, which pass the one just
    /// issued.
    /// </summary>
    async Task<GetUserProfile> Reply(UserRow user, string message, string token, CancellationToken ct) => new()
    {
        message = message,
        user = Profiles.User(user, await store.CampaignAsync(user.id, ct)),
        token = token,
        status = "true",
    };
}

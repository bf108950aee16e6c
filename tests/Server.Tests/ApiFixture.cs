/*
 * Builds the requests the server tests send and picks values out of the replies. Api covers the
 * JSON side, where a sign-in yields a token for later calls; Cloud covers the form side, where
 * each request carries the mail and password digest again. Cloud requests start from Frame and
 * gain their own fields through With.
 */
using System.Text.Json;
using Skyrift.TestKit;

namespace Skyrift.Server.Tests;

/// <summary>Helpers over a test server: sign-ins, tokens, cloud requests in the game's field order.</summary>
internal static class Api
{
    public const string Picture = "{\"data\":{\"height\":0,\"is_silhouette\":false,\"url\":\"https://pics.example/a.png\",\"width\":0}}";

    /// <summary>
    /// The strings are joined in without escaping, so a quote or backslash in an argument would
    /// break the JSON.
    /// </summary>
    public static string Body(string id, string name, string email) =>
        "{\"id\":\"" + id + "\",\"name\":\"" + name + "\",\"email\":\"" + email + "\",\"picture\":" + Picture + "}";

    /// <summary>Signs a new social user in and returns the session token.</summary>
    public static string SignIn(TestServer s, string subject, string name = "Ann")
    {
        // The subject must be the same in the body and in the issued social token. The email
        // follows from the name, so the default name gives the address the profile tests expect.
        var reply = s.Post("/login", Body(subject, name, name.ToLowerInvariant() + "@example.com"), s.Social.Issue(subject, name));
        return Token(reply.Body);
    }

    /// <summary>
    /// Throws when the reply has no token field, so a refused sign-in stops a test here.
    /// </summary>
    public static string Token(string json) => JsonDocument.Parse(json).RootElement.GetProperty("token").GetString()!;

    /// <summary>
    /// Clone detaches the element from the parsed document, so it can outlive it.
    /// </summary>
    public static JsonElement User(string json) => JsonDocument.Parse(json).RootElement.GetProperty("user").Clone();

    /// <summary>The reply with its token's value replaced by "TOKEN".</summary>
    public static string Masked(string json, string token) => token.Length == 0 ? json : json.Replace("\"token\":\"" + token + "\"", "\"token\":\"TOKEN\"");
}

/// <summary>The cloud frame as the game sends it.</summary>
internal static class Cloud
{
    public const string Digest = "5eb65d433a752f20d1da4eb86c784c8a"; // MD5 of "secret"
    public const string OtherDigest = "098f6bcd4621d373cade4e832627b4f6"; // MD5 of "test"
    public const string Mail = "pilot@example.com";
    /// <summary>
    /// Sent alongside saves of differing content, so it is no digest of them; the server hands it
    /// back as received.
    /// </summary>
    public const string SaveMd5 = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// A null password leaves the field out altogether, which is not the same as sending it empty.
    /// </summary>
    public static (string, string)[] Frame(string action, string mail = Mail, string? password = Digest)
    {
        var f = new List<(string, string)> { ("Action", action), ("Hash", "abc123XYZ"), ("GameName", "Skyrift"), ("GameVersion", "1.0.0.0"), ("SID", ""), ("Mail", mail) };
        if (password != null) f.Add(("Password", password));
        return f.ToArray();
    }

    /// <summary>
    /// Appends to a new array and replaces nothing, so a name already in the frame would be sent
    /// twice.
    /// </summary>
    public static (string, string)[] With(this (string, string)[] frame, params (string, string)[] more) => frame.Concat(more).ToArray();

    public static string Register(TestServer s, string mail = Mail, string digest = Digest) =>
        s.Cloud(Frame("Register", mail, digest).With(("Newsletter", "0"), ("DeviceId", "device-1"), ("FirstLogin", "1"))).Body;

    /// <summary>
    /// Uses the default digest, so it suits only accounts whose password is still that one.
    /// </summary>
    public static string Store(TestServer s, string data, string md5 = SaveMd5, string mail = Mail) =>
        s.Cloud(Frame("StoreGameSave", mail).With(("SaveName", "gameplay"), ("SaveData", data), ("DataMD5", md5))).Body;
}

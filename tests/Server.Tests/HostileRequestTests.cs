/*
 * Sends forms broken one field at a time, broken JSON, oversized bodies and seeded random input to
 * the one server held by the class fixture. Each of these tests checks the refusal first and then
 * calls AssertUntouched, which compares the database with the fixture's snapshot and scans the
 * log. That comparison works only while no test stores anything on the shared server, so the test
 * that does store a save starts its own.
 */
using System.Text;
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

/// <summary>
/// Requests no game sends: each is answered 4xx, never 5xx, changes nothing in the database and puts no
/// secret into the log.
/// </summary>
public partial class HostileRequestTests(HostileRequestTests.Server server) : IClassFixture<HostileRequestTests.Server>
{
    /// <summary>
    /// Quotes, a statement separator and a comment mark in one value: spliced into SQL text it
    /// would change the query, bound as a parameter it is plain text.
    /// </summary>
    const string Meta = "' OR '1'='1'; DROP TABLE cloud_saves; --";
    /// <summary>
    /// xUnit builds a new test object per case but one fixture per class, so these fields point at
    /// shared state. The fixture disposes the server; the tests must not.
    /// </summary>
    readonly TestServer s = server.Test;
    readonly string token = server.Token;
    readonly string social = server.Social;
    readonly string before = server.Before;

    // The game's own requests; every hostile case below is one of these, broken.
    static readonly (string, string)[][] Valid =
    {
        Cloud.Frame("Login").With(("DeviceId", "device-1"), ("FirstLogin", "1"), ("SaveName", "gameplay"), ("DataMD5", Cloud.SaveMd5)),
        Cloud.Frame("StoreGameSave").With(("SaveName", "gameplay"), ("SaveData", "new save"), ("DataMD5", Cloud.SaveMd5)),
        Cloud.Frame("ChangePassword").With(("NewPassword", Cloud.OtherDigest)),
        Cloud.Frame("SetNewsletter").With(("Newsletter", "1")),
        Cloud.Frame("Register", "new@example.com").With(("Newsletter", "1"), ("DeviceId", "device-1"), ("FirstLogin", "1")),
        Cloud.Frame("SendResetPassword", password: null).With(("lang", "EN")),
    };

    /// <summary>
    /// Derives the cases from Valid by changing one field of one form at a time, so a refusal can
    /// be traced to that field. The first element of each row is a label, such as "Login DeviceId
    /// missing", that appears in the failure message.
    /// </summary>
    public static IEnumerable<object[]> BrokenForms()
    {
        foreach (var form in Valid)
            for (int i = 0; i < form.Length; i++)
            {
                string what = form[0].Item2 + " " + form[i].Item1;
                // "SID" and "FirstLogin" may be left out by the game itself.
                if (form[i].Item1 is not ("SID" or "FirstLogin"))
                    yield return new object[] { what + " missing", form.Where((_, k) => k != i).ToArray() };
                // The copy carries the same value as the first one, so the repetition alone must
                // cause the refusal.
                yield return new object[] { what + " twice", form.Append(form[i]).ToArray() };
                // The save itself is free text: meta-characters there are stored as they are (see below).
                if (form[i].Item1 != "SaveData" && form[i].Item1 != "SID")
                    yield return new object[] { what + " with SQL", form.Select((f, k) => k == i ? (f.Item1, Meta) : f).ToArray() };
                // A replaced value is 300 letters long and keeps its place in the form, so only
                // length and content differ from the valid request.
                yield return new object[] { what + " too long", form.Select((f, k) => k == i && f.Item1 != "SaveData" ? (f.Item1, new string('a', 300)) : f)
                    .Where((f, k) => k != i || f.Item1 != "SaveData").ToArray() };
            }
        // Forms are picked from Valid by position here and for Register below, so reordering that
        // array would silently change what these cases test.
        var login = Valid[0];
        // Each pair replaces the Login field of that name: the old field is filtered out and the
        // new one appended at the end. The values are near misses, such as a digest in upper-case
        // hex or a mail address with two at signs.
        foreach (var (name, value) in new[] { ("Password", "5EF50BDFAEBA5BE9DABDC9804099A663"), ("FirstLogin", "0"), ("DeviceId", "a b"),
            ("SaveName", "../gameplay"), ("GameVersion", "one"), ("Mail", "a@@b.c"), ("Mail", "a@b."), ("SID", "1"), ("Action", "DeleteAccount"), ("GameName", "Other") })
            yield return new object[] { "Login " + name + "=" + value, login.Where(f => f.Item1 != name).Append((name, value)).ToArray() };
        yield return new object[] { "Register Newsletter=yes", Valid[4].Where(f => f.Item1 != "Newsletter").Append(("Newsletter", "yes")).ToArray() };
    }

    [Theory]
    [MemberData(nameof(BrokenForms))]
    public void A_broken_cloud_form_is_refused_with_an_error_marker(string what, (string, string)[] form)
    {
        // The body is checked as well as the status, because the game's protocol carries refusals
        // as a marker in the text.
        var (status, body) = s.Cloud(form);
        Assert.True(status is >= 400 and < 500, what + ": " + status + " " + body);
        Assert.StartsWith("<ERROR=tCloudServer", body);
        AssertUntouched();
    }

    /// <summary>
    /// The bodies are wrong in type, range, shape or syntax. For example, 2147483648 is one more
    /// than an int can hold, and 1.5 is a number but not a whole one. The jet-upgrade body nests 40
    /// objects inside the outer one, hence the 41 closing braces: it is complete JSON, and its
    /// depth and shape are what is wrong.
    /// </summary>
    public static TheoryData<string, string> BrokenJson => new()
    {
        { "/update-rank", "{\"rank_count\":\"high\"}" }, { "/update-rank", "{\"rank_count\":1e10}" }, { "/update-rank", "{\"rank_count\":1.5}" },
        { "/update-rank", "{\"rank_count\":null}" }, { "/update-rank", "{\"rank_count\":1,\"rank_count\":2}" }, { "/update-rank", "[1]" },
        { "/update-rank", "not json" }, { "/update-rank", "" }, { "/update-rank", "{\"rank_count\":1" }, { "/update-rank", "\"" + Meta + "\"" },
        { "/compaign-mode", "{\"id\":0,\"name\":\"" + new string('x', 3000) + "\"}" }, { "/compaign-mode", "{\"id\":0,\"pivot\":[]}" },
        { "/compaign-mode", "{\"name\":{\"a\":1}}" }, { "/shop-upgrade", "{\"shop_upgrade\":{}}" }, { "/shop-upgrade", "{\"shop_upgrade\":[1]}" },
        { "/jet-upgrade", "{\"upgrades\":" + string.Concat(Enumerable.Repeat("{\"a\":", 40)) + "1" + new string('}', 41) },
        { "/update-settings", "{\"sound_volume\":true}" }, { "/profile/update", "{\"total_kills\":2147483648}" },
        { "/update-fuel-and-coin", "{\"fuel\":\"" + Meta + "\"}" },
    };

    [Theory]
    [MemberData(nameof(BrokenJson))]
    public void A_broken_json_body_is_refused(string path, string body)
    {
        // The token is valid, so the 400 comes from the body and not from a failed sign-in, which
        // would answer 401.
        var reply = s.Post(path, body, token);
        Assert.Equal(400, reply.Status);
        Assert.Equal("false", System.Text.Json.JsonDocument.Parse(reply.Body).RootElement.GetProperty("status").GetString());
        AssertUntouched();
    }

    [Fact]
    public void Oversized_bodies_and_other_kinds_are_refused()
    {
        // 200,000 empty objects with their commas come to about 600 KB of well-formed JSON, so
        // size is the reason for the 413.
        string planes = "{\"shop_upgrade\":[" + string.Join(",", Enumerable.Repeat("{}", 200_000)) + "]}";
        Assert.Equal(413, PostLarge("/skyrift/api/shop-upgrade", new StringContent(planes, Encoding.UTF8, "application/json"), token));
        // The body and token would do for a normal update; only the content type is wrong.
        Assert.Equal(415, s.Post("/update-rank", "{\"rank_count\":3}", token, "text/plain").Status);
        // The save is 5 MiB, that is 5,242,880 characters, in an otherwise ordinary store request.
        var huge = Cloud.Frame("StoreGameSave").With(("SaveName", "gameplay"), ("SaveData", new string('x', 5 * 1024 * 1024)), ("DataMD5", Cloud.SaveMd5));
        Assert.Equal(413, PostLarge("/Game/Server.php", new FormUrlEncodedContent(huge.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))), null));
        // Forty tiny fields are far below the size limit, so this one is answered 400 and not 413.
        Assert.Equal(400, s.Cloud(Enumerable.Range(0, 40).Select(i => ("f" + i, "v")).ToArray()).Status);
        AssertUntouched();
    }

    [Fact]
    public void Thousands_of_random_bodies_are_refused()
    {
        // The fixed seed makes every run produce the same sequence, so the case number in a
        // failure message is enough to find the input again. Adding or removing a call to random
        // shifts all cases after it.
        var random = new Random(42);
        string[] paths = { "/profile/update", "/update-rank", "/update-settings", "/compaign-mode", "/jet-purchase", "/jet-upgrade", "/shop-upgrade", "/update-fuel-and-coin" };
        string[] names = { "Action", "Hash", "GameName", "GameVersion", "SID", "Mail", "Password", "SaveName", "SaveData", "DataMD5", "Newsletter", "DeviceId" };
        // Mixes markup, control characters, out-of-range numbers, an unpaired surrogate and a few
        // values that are correct in some field, so that some forms get past the first checks.
        string[] values = { Meta, "", "%00", "\u0000", "<ERROR=x>", "1e999", "-1", new string('9', 400), "Skyrift", "Login", Cloud.Mail, "ü€\uD800" };
        for (int i = 0; i < 3000; i++)
        {
            // The upper bound is exclusive: lengths run from 1 to 299, so bytes[0] below exists in
            // every case.
            var bytes = new byte[random.Next(1, 300)];
            random.NextBytes(bytes);
            // A body that starts with a brace, or with white space before one, could turn out to
            // be a JSON object. Overwriting the first byte with an x rules that out, so a refusal
            // can be demanded.
            if (bytes[0] == '{' || char.IsWhiteSpace((char)bytes[0])) bytes[0] = (byte)'x';
            (int status, string body) reply = (i % 3) switch
            {
                0 => s.Post(paths[random.Next(paths.Length)], Encoding.Latin1.GetString(bytes), token),
                1 => s.Cloud(Enumerable.Range(0, random.Next(1, 12)).Select(_ => (names[random.Next(names.Length)], values[random.Next(values.Length)])).ToArray()),
                _ => PostRaw(bytes),
            };
            Assert.True(reply.status is >= 400 and < 500, $"case {i}: {reply.status} {reply.body}");
        }
        AssertUntouched();
    }

    [Fact]
    public void Meta_characters_in_a_save_are_stored_and_read_back_as_they_are()
    {
        // This local hides the field of the same name on purpose: a successful store on the shared
        // server would break AssertUntouched in the other tests.
        using var s = new TestServer();
        Cloud.Register(s);
        // Adds markup characters, a non-ASCII letter, a newline and a tab, which would show any
        // escaping, trimming or recoding on the way in or out.
        string save = Meta + "\"<>&%\u00fc\n\t";
        Assert.Equal("<SAVE_OK>", Cloud.Store(s, save));
        Assert.Equal("<SAVE_DATA>" + save + "</SAVE_DATA><DATA_MD5>" + Cloud.SaveMd5 + "</DATA_MD5>",
            s.Cloud(Cloud.Frame("LoadGameSave").With(("SaveName", "gameplay"))).Body);
    }
}

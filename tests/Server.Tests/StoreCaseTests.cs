/*
 * Runs the same account, save, profile and concurrency scenarios against each available database
 * through the HTTP interface. Backends decides which databases take part, and Server starts a
 * server on the chosen one. Expected ids and counts assume an empty database, so each test begins
 * with a new one.
 */
using Skyrift.TestKit;
using Xunit;

namespace Skyrift.Server.Tests;

/// <summary>One table of cases through the whole server, on SQLite and on PostgreSQL.</summary>
public class StoreCaseTests
{
    public static TheoryData<string> Backends()
    {
        var data = new TheoryData<string> { "sqlite" };
        // Without PostgreSQL binaries on the machine only the SQLite row remains, and the theories
        // still run.
        if (PostgresCluster.BinDir != null) data.Add("postgres");
        return data;
    }

    /// <summary>
    /// For PostgreSQL each call creates a new database unless a name is passed, so two servers
    /// share data only if the caller gives both the same name. SQLite ignores that name and depends
    /// on the data directory.
    /// </summary>
    static TestServer Server(string backend, string? dataDir = null, string? postgres = null) =>
        new(dataDir, backend == "postgres" ? postgres ?? PostgresCluster.Shared.NewDatabase() : null);

    /// <summary>
    /// Fails if the PostgreSQL row is missing from Backends, since a shorter case table would
    /// otherwise go unnoticed.
    /// </summary>
    [PostgresFact]
    public void The_postgres_cases_run_here() => Assert.Contains(((IEnumerable<object[]>)Backends()).Select(row => (string)row[0]), b => b == "postgres");

    [Theory]
    [MemberData(nameof(Backends))]
    public void Cloud_accounts_and_saves(string backend)
    {
        using var s = Server(backend);
        Assert.StartsWith("<LOGIN_OK><ACCOUNT_ID=1>", Cloud.Register(s));
        Assert.StartsWith("<LOGIN_OK><ACCOUNT_ID=2>", Cloud.Register(s, "second@example.com"));
        // Differs from the second account only in letter case, so it must count as the same
        // address on both databases, whatever their own rules for comparing text.
        Assert.Equal("<ERROR=tCloudServerAccountExists#4>", Cloud.Register(s, "Second@Example.com"));
        Assert.Equal("<SAVE_OK>", Cloud.Store(s, "first"));
        // Replaces the first save, and the non-ASCII letter checks the text encoding of the store.
        Assert.Equal("<SAVE_OK>", Cloud.Store(s, "second ü"));
        Assert.Equal("<SAVE_DATA>second ü</SAVE_DATA><DATA_MD5>" + Cloud.SaveMd5 + "</DATA_MD5>", s.Cloud(Cloud.Frame("LoadGameSave").With(("SaveName", "gameplay"))).Body);
        // An account without a save gets an empty save and no digest element, not an error.
        Assert.Equal("<SAVE_DATA></SAVE_DATA>", s.Cloud(Cloud.Frame("LoadGameSave", "second@example.com").With(("SaveName", "gameplay"))).Body);
        Assert.Equal("<CHANGE_OK>", s.Cloud(Cloud.Frame("ChangePassword").With(("NewPassword", Cloud.OtherDigest))).Body);
        // From here the old digest is no longer valid, so the request has to carry the new one.
        Assert.Equal("<OK>", s.Cloud(Cloud.Frame("SetNewsletter", password: Cloud.OtherDigest).With(("Newsletter", "1"))).Body);
        s.Cloud(Cloud.Frame("SendResetPassword", password: null).With(("lang", "EN")));
        Assert.Single(s.Mail.Mails);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public void Accounts_tokens_and_the_leaderboard(string backend)
    {
        using var s = Server(backend);
        string ann = Api.SignIn(s, "a", "Ann"), bob = Api.SignIn(s, "b", "Bob");
        // Only the second player gets a rank, which is why that name must lead the leaderboard
        // below.
        s.Post("/update-rank", "{\"rank_count\":3}", bob);
        // The same campaign entry is sent twice and must end up as one. The jet is also sent
        // twice, and the later value 0 must replace the 1. Both check that a repeat updates the
        // row and does not add another.
        s.Post("/compaign-mode", "{\"id\":2,\"name\":\"Naval\",\"unlock\":1,\"mission_index\":4}", ann);
        s.Post("/compaign-mode", "{\"id\":2,\"name\":\"Naval\",\"unlock\":1,\"mission_index\":4}", ann);
        s.Post("/jet-purchase", "{\"short_code\":5,\"is_purchased\":1}", ann);
        s.Post("/jet-purchase", "{\"short_code\":5,\"is_purchased\":0}", ann);
        Assert.Equal(1, Api.User(s.Get("/profile", ann).Body).GetProperty("compaign_mode").GetArrayLength());
        Assert.Contains("\"short_code\":\"5\",\"is_purchased\":0", s.Get("/get-shop", ann).Body);
        Assert.Contains("\"leaderboard\":[{\"name\":\"Bob\"", s.Get("/leaderboard", ann).Body);
        s.Get("/profile/logout", ann);
        Assert.Equal(401, s.Get("/profile", ann).Status);
        // The second token was not logged out, so its refusal comes from age alone: 31 days
        // against a lifetime of 30.
        s.Clock.Advance(TimeSpan.FromDays(31));
        Assert.Equal(401, s.Get("/profile", bob).Status);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public async Task Parallel_stores_leave_one_whole_save_and_a_second_copy_shares_the_data(string backend)
    {
        // Created here and not inside Server, because the second server at the end needs the same
        // name.
        string? database = backend == "postgres" ? PostgresCluster.Shared.NewDatabase() : null;
        using var s = Server(backend, postgres: database);
        Cloud.Register(s);
        // Save 0 is 20,000 times a, save 15 is 20,015 times p. Each has its own letter and length,
        // so a mixture of two matches none of them.
        var saves = Enumerable.Range(0, 16).Select(i => new string((char)('a' + i), 20_000 + i)).ToList();
        // Cloud.Store blocks until its reply arrives, so Task.Run is what makes the stores
        // overlap.
        await Task.WhenAll(saves.Select(save => Task.Run(() => Assert.Equal("<SAVE_OK>", Cloud.Store(s, save)))));
        string loaded = s.Cloud(Cloud.Frame("LoadGameSave").With(("SaveName", "gameplay"))).Body;
        // Any of the 16 may win the race, but the loaded text must equal one of them completely.
        Assert.Contains(saves, save => loaded == "<SAVE_DATA>" + save + "</SAVE_DATA><DATA_MD5>" + Cloud.SaveMd5 + "</DATA_MD5>");
        // A second copy on the same database (migrating again on start) sees the same account and save.
        using var second = Server(backend, dataDir: backend == "sqlite" ? s.DataDir : null, postgres: database);
        // The first server is still running at this point, so both work on the same data at once.
        Assert.Equal(loaded, second.Cloud(Cloud.Frame("LoadGameSave").With(("SaveName", "gameplay"))).Body);
    }
}

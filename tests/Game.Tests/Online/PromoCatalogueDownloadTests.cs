/*
 * Runs GamesPromoConfig's catalogue download against local servers and checks how often the
 * network is used and what Prefs keeps afterwards. Start hands the config an address and a version
 * through Init, a call to GetGames follows, and the simulated game is then stepped until the
 * attempt has ended. Two kinds of evidence are read at the end: the request list of the server,
 * and the stored text under the version's key. A data folder shared by successive TestGame
 * instances plays the part of restarting the game on one device.
 */
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class PromoCatalogueDownloadTests
{
    const string Text = "ID = A\nTitle = A\nIcon = a.png\nGoogleLink = https://play.example/a\n";

    /// <summary>
    /// Called after the TestGame exists, since each test configures the running game.
    /// </summary>
    static void Start(string path, string version) =>
        GamesPromoConfig.Init(() => "EN", _ => { }, key => key switch { "GamesPromoFile" => path, "GamesPromoVer" => version, "GameID" => "Skyrift", _ => "" });

    [Fact]
    public void TheCatalogueIsFetchedOncePerVersionAndItsPicturesOnceAcrossRuns()
    {
        using var server = new TestServer();
        Directory.CreateDirectory(Path.Combine(server.ContentDir, "promo"));
        File.WriteAllText(Path.Combine(server.ContentDir, "promo", "games.txt"), Text);
        File.WriteAllBytes(Path.Combine(server.ContentDir, "promo", "a.png"), PictureFiles.Png());
        string url = server.BaseUrl + "/promo/games.txt";
        // The folder belongs to the test, not to one TestGame, so it outlives each run; the random
        // name keeps it apart from other runs.
        string dataDir = Path.Combine(Path.GetTempPath(), "skyrift-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first pass downloads, the second has to live on what the first left in dataDir,
            // so both counts below stay at 1.
            for (int run = 0; run < 2; run++)
            {
                using var game = new TestGame(profile: "phone", dataDir: dataDir);
                Start(url, "3");
                game.StepUntilAnswered("the catalogue", () => GamesPromoConfig.GetGames() != null);
                // The catalogue says only "a.png"; it is resolved against the catalogue's own
                // folder, giving /promo/a.png.
                var icon = PromoPictures.Get(GamesPromoConfig.GetGames()![0].iconFile);
                game.StepUntilAnswered("the icon", () => icon.done);
                Assert.NotNull(icon.texture);
                Assert.Equal(Text, Prefs.GetString(GamesPromoConfig.PrefsKeyPrefix + "3"));
            }
            Assert.Equal(1, server.Requests.Count(r => r.Path == "/promo/games.txt"));
            Assert.Equal(1, server.Requests.Count(r => r.Path == "/promo/a.png"));
            // Nothing is stored under version 4 yet, so the same address is fetched a second time:
            // 1 + 1 = 2.
            using (var newer = new TestGame(profile: "phone", dataDir: dataDir))
            {
                Start(url, "4");
                newer.StepUntilAnswered("the newer catalogue", () => GamesPromoConfig.GetGames() != null);
            }
            Assert.Equal(2, server.Requests.Count(r => r.Path == "/promo/games.txt"));
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void AFailedDownloadIsNotRetriedInTheRunAndStoresNothing(int status)
    {
        using var server = new LoopbackServer();
        server.Answer("/games.txt", status, "nope");
        using var game = new TestGame(profile: "phone");
        game.ExpectError("GamesPromo: Finished downloading config - error HTTP/1.1 " + status);
        Start(server.BaseUrl + "/games.txt", "1");
        GamesPromoConfig.GetGames();
        game.StepUntilAnswered("the attempt", () => GamesPromoConfig.initialized);
        // Another component gives a retry its chance; the five steps would let it reach the
        // server, where Assert.Single would see it.
        new GameObject("Again").AddComponent<GamesPromoConfig>();
        game.Step(5);
        Assert.Null(GamesPromoConfig.GetGames());
        Assert.False(Prefs.HasKey(GamesPromoConfig.PrefsKeyPrefix + "1"));
        Assert.Single(server.Requests);
    }

    [Fact]
    public void APlainHttpCatalogueAddressIsNeverContacted()
    {
        using var game = new TestGame(profile: "phone");
        game.ExpectError("GamesPromo: Finished downloading config - error Insecure address refused");
        Start("http://promo.example/games.txt", "1");
        GamesPromoConfig.GetGames();
        // No server takes part, so the refusal has to come within a small step limit.
        game.StepUntil("the refusal", () => GamesPromoConfig.initialized, 10);
        Assert.Null(GamesPromoConfig.GetGames());
    }
}

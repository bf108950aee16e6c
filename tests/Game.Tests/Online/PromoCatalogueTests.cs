/*
 * Feeds short catalogue texts straight to GamesPromoParser and checks the games, the new-game id
 * and the logged errors, with no game or network running. The Parse helper supplies the address,
 * language, own game id and store that a build would, and the tests change one of them at a time.
 * A last test checks PromoLinks, which decides whether a link may be opened.
 */
using Skyrift.Online;

namespace Skyrift.Tests.Online;

public class PromoCatalogueTests
{
    const string Address = "https://promo.example/games/catalogue.txt";

    /// <summary>
    /// The parser reports problems through the errors.Add callback while it reads, so the list is
    /// complete when Parse returns. A null store means a build without any store.
    /// </summary>
    static (List<GameInfo> Games, string NewId, List<string> Errors) Parse(string text, string language = "EN", string own = "Skyrift", string? store = "Google")
    {
        var errors = new List<string>();
        var r = GamesPromoParser.Parse(text, Address, new GamesPromoParser.Context(language, own, store, errors.Add));
        return (r.Games, r.NewGameId, errors);
    }

    /// <summary>
    /// A record without a link for the current store is not listed, so cases about other keys add
    /// this line to get their game back.
    /// </summary>
    const string Link = "GoogleLink = https://play.example/a\n";

    /// <summary>
    /// Each row must yield exactly one game. Order matters in the language rows: with GE,
    /// "Descr_DE" replaces an English text read earlier and is kept when English comes later,
    /// because English fills only an empty field. A "//" cuts the rest of an icon line but stays in
    /// a link, whose scheme contains one itself.
    /// </summary>
    public static TheoryData<string, string, string, Func<GameInfo, string>, string> Lines => new()
    {
        // case, catalogue, language, field read from the only game, expected
        { "remark after a scheme stays", "ID = A\nGoogleLink = https://play.example/a // the store\n", "EN", g => g.installLink, "https://play.example/a // the store" },
        { "remark after a name is cut", "ID = A\n" + Link + "Icon = a.png // big one\n", "EN", g => g.iconFile, "https://promo.example/games/a.png" },
        { "comment line", "ID = A\n" + Link + "// Title = Not this\nTitle = This\n", "EN", g => g.title, "This" },
        { "upper-case scheme", "ID = A\nGoogleLink = HTTPS://play.example/b//x\n", "EN", g => g.installLink, "HTTPS://play.example/b//x" },
        { "keys in any case", "id = A\n" + Link + "tItLe = Mixed\n", "EN", g => g.title, "Mixed" },
        { "German after English", "ID = A\n" + Link + "Descr_EN = english\nDescr_DE = deutsch\n", "GE", g => g.descr, "deutsch" },
        { "German before English", "ID = A\n" + Link + "Descr_DE = deutsch\nDescr_EN = english\n", "GE", g => g.descr, "deutsch" },
        { "English fills only an empty field", "ID = A\n" + Link + "Info_RU = русский\nInfo_EN = english\n", "RU", g => g.info, "русский" },
        { "other language ignored", "ID = A\n" + Link + "Info_FR = francais\n", "RU", g => g.info, "" },
        { "line breaks", "ID = A\n" + Link + "Descr_EN = one\\ntwo\n", "EN", g => g.descr, "one\ntwo" },
        { "screens in order", "ID = A\n" + Link + "Screen = 1.png\nScreen = 2.jpg\n", "EN", g => string.Join(",", g.screensFiles), "https://promo.example/games/1.png,https://promo.example/games/2.jpg" },
        { "carriage returns", "ID = A\r\n" + Link + "Title = T\r\n", "EN", g => g.title, "T" },
        { "key before the first record", "Title = Lost\nID = A\n" + Link, "EN", g => g.title, "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void TheCatalogueGrammar(string kind, string text, string language, Func<GameInfo, string> field, string expected)
    {
        var (games, _, _) = Parse(text, language);
        // Assert.True is used for the count because it can carry the case's name into the failure
        // message.
        Assert.True(games.Count == 1, kind);
        Assert.Equal(expected, field(games[0]));
    }

    [Fact]
    public void BadLinesAreLoggedAndSkipped()
    {
        // Errors are expected in line order, and the Title after the two bad lines shows that
        // reading goes on within the same record.
        var (games, _, errors) = Parse("ID = A\nno equals here\nColour = red\n" + Link + "Title = Still read\n");
        Assert.Equal("Still read", Assert.Single(games).title);
        Assert.Equal(new[] { "Incorrect config line without = : no equals here", "Unknown config key Colour = red" }, errors);
    }

    [Theory]
    [InlineData("Google", "Google", true)]
    [InlineData("OSX", "OSX", true)]
    [InlineData("Google", "OSX", false)]
    [InlineData(null, "Google", false)]
    public void OnlyThisBuildsStoreKeysFillTheLink(string? store, string keyPrefix, bool listed)
    {
        // With "OSX" the keys become OSXBundleID and OSXLink. A Google build passes over them, is
        // left without a link and so lists nothing.
        var (games, _, _) = Parse($"ID = A\n{keyPrefix}BundleID = a.b\n{keyPrefix}Link = https://store.example/a\n", store: store);
        Assert.Equal(listed, games.Count == 1);
        if (listed) Assert.Equal(("a.b", "https://store.example/a"), (games[0].boundleID, games[0].installLink));
    }

    [Fact]
    public void TheGameItselfIsNeverListedAndOnlyLaterRecordsAreNew()
    {
        // The own record "skyrift" is dropped although the build's id is "Skyrift", and record "C"
        // is new although the key says "c", so both comparisons ignore letter case. The id itself
        // is returned as written.
        var (games, newId, _) = Parse("ID = B\n" + Link + "NewGameID = c\nID = skyrift\n" + Link + "ID = C\n" + Link + "ID = B2\n" + Link);
        Assert.Equal(new[] { "B", "C", "B2" }, games.Select(g => g.ID));
        Assert.Equal(new[] { false, true, false }, games.Select(g => g.isNew));
        Assert.Equal("c", newId);
        Assert.Empty(Parse("ID = Skyrift\n" + Link).Games);
    }

    /// <summary>
    /// A query string does no harm; plain http, other schemes and an address without a scheme are
    /// all turned down.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app?id=1", true)]
    [InlineData("http://store.example/app", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("store.example/app", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteHttpsLinksOpen(string link, bool opens) => Assert.Equal(opens, PromoLinks.IsOpenable(link));
}

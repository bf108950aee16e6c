/*
 * Builds the promotion icon, the games list and the game page from catalogue text and watches them
 * while the game is stepped. Most tests go through Screens, which configures GamesPromoConfig,
 * gives it text directly and returns the built screens; the others load real scenes and find the
 * screens there. Because GamesPromoConfig is reached through static members, a TestGame must be
 * running before it is set up.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Online;
using Skyrift.Scenes;

namespace Skyrift.Tests.Online;

public class PromoScreensTests
{
    /// <summary>
    /// The own text comes first, then records G0, G1 and so on, each with a Google link so that a
    /// phone build lists it.
    /// </summary>
    static string Catalogue(int games, string own = "") =>
        own + string.Concat(Enumerable.Range(0, games).Select(i => $"ID = G{i}\nTitle = Game {i}\nIcon = Icon_Harbour.png\nGoogleLink = https://play.example/{i}\n"));

    /// <summary>
    /// The catalogue has to be in place before Build, since the screens are made from it.
    /// </summary>
    static PromoScreens.Built Screens(string text)
    {
        GamesPromoConfig.Init(() => "EN", _ => { }, GameConfig.GetConfigValue);
        // UseText replaces the download. The .invalid domain is reserved and never resolves, so no
        // picture can come from the network by accident.
        GamesPromoConfig.UseText("https://promo.invalid/GamesPromo/c.txt", text);
        MenuKit.MuiCamera(MenuLook.Night);
        var root = MenuKit.Root("Promo");
        var main = new GameObject("Main");
        return PromoScreens.Build(root, root, Vector3.Zero, main);
    }

    static bool[] Lit(GamesPromoIcon icon) => Enumerable.Range(0, icon.pointCount).Select(icon.IsLit).ToArray();

    [Fact]
    public void WithoutACatalogueTheStartMenuHasNoPromotionButton()
    {
        using var game = new TestGame();
        Skyrift.Tests.Menus.RoadKit.ReturningGuest();
        game.Engine.Scenes.LoadNow(SceneNames.Launcher);
        game.StepUntil("the start menu", () => game.Engine.Scenes.ActiveSceneName == SceneNames.Menu, 300);
        new Skyrift.Tests.Menus.MenuPointer(game).ClickWhenShown("ToMainMenu", 30);
        game.Step(10);
        // Checked first, so that the missing icon is known to go with a missing catalogue.
        Assert.True(GamesPromoConfig.NoCatalogue);
        Assert.Null(GameObject.Find("GamesPromoIcon"));
    }

    [Fact]
    public void EightGamesGiveSixDotsAndTheLastStaysLitFromTheFifthGameOn()
    {
        using var game = new TestGame(profile: "phone");
        var icon = Screens(Catalogue(8)).Icon;
        game.Step(2);
        // Eight games and the default picture make nine pictures for six dots. The default picture
        // has index -1 and dot 0; game i lights dot i + 1, capped at 5.
        Assert.Equal(6, icon.pointCount);
        Assert.Equal(-1, icon.shownIndex);
        Assert.Equal(new[] { true, false, false, false, false, false }, Lit(icon));
        var seen = new List<(int, bool[])>();
        for (int expected = 0; expected < 8; expected++)
        {
            // Waiting for each index in turn also proves the order, and the dots are read in the
            // very step in which the picture changes.
            game.StepUntil($"game {expected}", () => icon.shownIndex == expected, 400);
            seen.Add((expected, Lit(icon)));
        }
        Assert.Equal(new[] { false, true, false, false, false, false }, seen[0].Item2);
        // Games 4 to 7 share dot 5: game 4 reaches it by 4 + 1, game 7 would need dot 8 and is
        // capped. Exactly one dot is lit for each.
        Assert.All(seen.Skip(4), s => Assert.True(s.Item2[5] && s.Item2.Count(l => l) == 1));
        game.StepUntil("back to the default picture", () => icon.shownIndex == -1, 400);
    }

    [Fact]
    public void ACatalogueOfOnlyThisGameShowsTheDefaultPictureWithOneDot()
    {
        using var game = new TestGame(profile: "phone");
        // The only record is this game's own, which the parser drops, so the list is empty but a
        // catalogue exists: one dot, for the default picture.
        var built = Screens(Catalogue(0, "ID = Skyrift\nGoogleLink = https://play.example/self\n"));
        game.Step(300);
        Assert.Equal(1, built.Icon.pointCount);
        Assert.Equal(-1, built.Icon.shownIndex);
        Assert.True(built.Icon.IsLit(0));
    }

    [Fact]
    public void TheDesktopBuildListsNoGameAndThePhoneItsGoogleOnes()
    {
        // The desktop game is disposed before the phone one starts, as both are read through the
        // same static config.
        using (var desktop = new TestGame(scene: SceneNames.PromoTest))
        {
            desktop.Step(3);
            // Empty rather than null: the catalogue was read, but none of its games has a link for
            // this build.
            Assert.Empty(GamesPromoConfig.GetGames()!);
        }
        using var phone = new TestGame(scene: SceneNames.PromoTest, profile: "phone");
        phone.Step(3);
        Assert.Equal(new[] { "Harbour", "Convoy", "Glider", "Lighthouse" }, GamesPromoConfig.GetGames()!.Select(g => g.ID));
        var list = GameObject.FindObjectOfType<GamesPromoListScreen>(true)!;
        Assert.Equal(4, list.Rows.Count);
        var page = GameObject.FindObjectOfType<GamePromoScreen>(true)!;
        phone.StepUntil("a screenshot", () => page.shownScreenshot == 0);
        Assert.Equal("Harbour", page.shownGame!.ID);
    }

    [Fact]
    public void MoreOpensTheGamesPageAndInstallOpensOnlyHttpsLinks()
    {
        using var game = new TestGame(profile: "phone");
        // B's plain http link is enough to be listed, so the list has two rows; the address is
        // judged only when Install is clicked.
        var built = Screens("ID = A\nTitle = A\nGoogleLink = https://play.example/a\nID = B\nGoogleLink = http://play.example/b\n");
        built.List.GameObject.SetActive(true);
        game.Step(2);
        Assert.Equal(2, built.List.Rows.Count);
        built.List.OnClickInstall(1);
        Assert.True(game.Logged("install link ignored, it is no https address: 'http://play.example/b'"));
        // There are only rows 0 and 1; an index beyond them must be ignored without an exception,
        // or the test ends here.
        built.List.OnClickInstall(7);
        built.List.OnClickMoreInfo(0);
        game.StepUntil("the game's page", () => built.Game.GameObject.ActiveSelf, 120);
        Assert.False(built.List.GameObject.ActiveSelf);
        Assert.Equal("A", built.Game.shownGame!.ID);
    }
}

using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Online;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// A developer scene for the promotion: the rotating icon, the list and the first game's page side by side,
/// over the packaged sample catalogue and its packaged pictures (no server). The phone profile reads the
/// catalogue's Google links; a desktop lists only what its store has.
/// </summary>
public static class PromoTestScene
{
    public const string CatalogueAsset = "GamesPromo/PromoTest";
    /// <summary>The sample's address: its folder names the packaged pictures, so nothing is downloaded.</summary>
    public const string CatalogueAddress = "https://promo.invalid/GamesPromo/PromoTest.txt";

    public static void Build(Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night);
        var root = MenuKit.Root("PromoTest");
        GamesPromoConfig.Init(Trl.GetCurrentLanguageCode, _ => { }, GameConfig.GetConfigValue);
        GamesPromoConfig.UseText(CatalogueAddress, Assets.Index.ReadText(CatalogueAsset + ".txt") ?? "");
        var built = PromoScreens.Build(root, root, new Vector3(-5.6f, 3.3f, 0f), null);
        Place(built.List.GameObject, new Vector3(-2.9f, -0.6f, 0f));
        Place(built.Game.GameObject, new Vector3(3.4f, -0.6f, 0f));
        built.List.GameObject.SetActive(true);
        var driver = new GameObject("PromoTestDriver").AddComponent<PromoTestDriver>();
        driver.game = built.Game;
    }

    static void Place(GameObject screen, Vector3 at)
    {
        screen.Transform.LocalPosition = at;
        screen.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1f);
    }
}

/// <summary>Opens the first game's page as soon as the catalogue has a game.</summary>
public sealed class PromoTestDriver : Component
{
    public GamePromoScreen? game;

    protected override void Update()
    {
        if (game == null || game.GameObject.ActiveSelf || GamesPromoConfig.GetGames() is not { Count: > 0 } games) return;
        game.Init(games[0]);
        game.GameObject.SetActive(true);
        Enabled = false;
    }
}

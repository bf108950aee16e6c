/*
 * Lays out a title and three buttons under one AdsScreen panel. The panel is created first because
 * every button is parented to it, is wired through Calls to one of its handlers, and is then
 * stored in its matching field.
 */
using System.Numerics;
using Skyrift.Online;
using Skyrift.Scenes;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Showcase;

/// <summary>A developer scene with the mediation service's test panel; on the desktop nothing is ever shown.</summary>
public static class AdsTestScene
{
    public static void Build(Engine.Runtime engine)
    {
        MenuKit.MuiCamera(MenuLook.Night);
        var root = MenuKit.Root("AdsTest");
        var panel = Node("AdsScreen", root, Vector3.Zero).AddComponent<AdsScreen>();
        Text("tAdsTestTitle", root, new Vector3(0f, 2.4f, 0f), 0.4f, Gold);
        // The handler is passed as a name, and nameof makes a rename of the method break the build
        // instead of the button.
        panel.BannerAdsButton = Calls(Button("Banner", "tAdsTestBanner", panel.Transform, new Vector3(0f, 1f, 0f), new Vector2(4.4f, 0.8f), Steel), panel, nameof(AdsScreen.OnBanner)).GameObject;
        panel.InterstitialAdsButton = Calls(Button("Interstitial", "tAdsTestInterstitial", panel.Transform, new Vector3(0f, 0f, 0f), new Vector2(4.4f, 0.8f), Steel), panel, nameof(AdsScreen.OnInterstitial)).GameObject;
        panel.RewardedVideoAdsButton = Calls(Button("RewardedVideo", "tAdsTestRewardedVideo", panel.Transform, new Vector3(0f, -1f, 0f), new Vector2(4.4f, 0.8f), Steel), panel, nameof(AdsScreen.OnRewardedVideo)).GameObject;
    }
}

using System.Numerics;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Online;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    /// <summary>The free reward's confirm window: its own title and text, the take button and the info button.</summary>
    static void FreeRewardWindow(Transform layer, BaseWindows w) =>
        Window(layer, w, "FreeReward", "", new Vector2(7f, 3.8f), Vector3.Zero, out _);

    /// <summary>The free-reward button at the bottom left, wired to its window and to the token and booster windows.</summary>
    static void FreeRewardButton(Transform column, BaseMenu menu, BaseWindows w)
    {
        // Bottom left, clear of the booster tags above it and of the full right-hand column.
        var button = Button("MenuFreeReward", "", column, new Vector3(-ColumnX, -3.3f, 0f), new Vector2(2.3f, 0.9f), Go, 0.15f);
        button.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
        button.AddComponent<ControllerSelectable>();
        menu.hideUtilsButtons.Add(button);
        // The button hides with the column while a window shows; its script stays awake beside it.
        var reward = Node("FreeReward", column.Parent, Vector3.Zero).AddComponent<AdsRewardedVideoButton>();
        reward.showObjects.Add(button);
        reward.rewardIcons.Add(Icon("RewardIcon", button.Transform, new Vector3(-0.75f, 0f, -0.05f), 0.62f));
        reward.rewardNames.Add(Text("", button.Transform, new Vector3(-0.38f, 0.12f, -0.05f), 0.16f, Ink, TextAnchor.MiddleLeft));
        Text("tFreeRewardButton", button.Transform, new Vector3(-0.38f, -0.2f, -0.05f), 0.13f, Gold, TextAnchor.MiddleLeft);
        Calls(button, reward, nameof(AdsRewardedVideoButton.OnClickVideoReward));

        var window = w.byName["FreeReward"];
        reward.windowConfirm = window;
        reward.confirmTitle = Text("", window.Transform, new Vector3(0f, 1.55f, 0f), 0.3f, Gold);
        reward.confirmDescription = Text("", window.Transform, new Vector3(0f, 0.55f, -0.1f), 0.22f, Ink);
        reward.confirmDescription.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 6.2f;
        var take = Button("Take", "", window.Transform, new Vector3(-1.4f, -1.2f, -0.1f), new Vector2(2.5f, 0.72f), Go, 0.24f);
        reward.confirmButton = take;
        reward.confirmButtonText = take.Transform.GetChild(0).GameObject.GetComponent<TextMesh>();
        Calls(take, reward, nameof(AdsRewardedVideoButton.OnClickConfirmShowVideoReward));
        var info = Button("Info", "tFreeRewardInfo", window.Transform, new Vector3(1.4f, -1.2f, -0.1f), new Vector2(2.5f, 0.72f), Steel, 0.22f);
        reward.confirmInfoButton = info;
        Calls(info, reward, nameof(AdsRewardedVideoButton.OnClickShowInfoVideoReward));
        var close = window.Transform.Find("Close")!.GameObject;
        Calls(close, reward, nameof(AdsRewardedVideoButton.OnClickCloseConfirmVideoReward));
        Pad(window, close, take, info);

        reward.windowInfoBooster = w.byName["Booster"];
        Calls(reward.windowInfoBooster.Transform.Find("Close")!.GameObject, reward, nameof(AdsRewardedVideoButton.OnClickCloseWindowBooster));
        reward.windowInfoToken = w.byName["Token"];
        Calls(reward.windowInfoToken.Transform.Find("Close")!.GameObject, reward, nameof(AdsRewardedVideoButton.OnClickCloseWindowToken));
        Calls(reward.windowInfoToken.Transform.Find("Confirm")!.GameObject, reward, nameof(AdsRewardedVideoButton.OnClickCloseWindowToken));
    }
}

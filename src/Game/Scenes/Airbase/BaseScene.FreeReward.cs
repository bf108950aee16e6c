using System.Numerics;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.Online;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Scenes;

public static partial class BaseScene
{
    const float FreeRewardGrowth = 1.1f;

    /// <summary>The free reward's confirm window: its own title and text, the take button and the info button.</summary>
    static void FreeRewardWindow(Transform layer, BaseWindows w) =>
        Window(layer, w, "FreeReward", "", new Vector2(7f, 3.8f), Vector3.Zero, out _);

    /// <summary>The free-reward button at the bottom left, wired to its window and to the token and booster windows.</summary>
    static void FreeRewardButton(Transform column, BaseMenu menu, BaseWindows w)
    {
        // Bottom left, clear of the booster tags above it and of the full right-hand column; its left end where the
        // column's right end stands, and wide enough for its lines at the column's size.
        var button = Button("MenuFreeReward", "", column, new Vector3(-ColumnX + FreeRewardGrowth / 2f, -3.3f, 0f), new Vector2(2.3f + FreeRewardGrowth, 0.9f), Go, 0.15f);
        button.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
        button.AddComponent<ControllerSelectable>();
        menu.hideUtilsButtons.Add(button);
        // The button hides with the column while a window shows; its script stays awake beside it.
        var reward = Node("FreeReward", column.Parent, Vector3.Zero).AddComponent<AdsRewardedVideoButton>();
        reward.showObjects.Add(button);
        float left = -(2.3f + FreeRewardGrowth) / 2f;
        reward.rewardIcons.Add(Icon("RewardIcon", button.Transform, new Vector3(left + 0.4f, 0f, -0.05f), 0.62f));
        var name = Text("", button.Transform, new Vector3(left + 0.8f, 0.14f, -0.05f), 0.19f, Ink, TextAnchor.MiddleLeft);
        reward.rewardNames.Add(name);
        var label = Text("tFreeRewardButton", button.Transform, new Vector3(left + 0.8f, -0.2f, -0.05f), 0.17f, Gold, TextAnchor.MiddleLeft);
        // A longer translation shrinks before the round right end.
        foreach (var line in new[] { name, label })
        {
            var fit = line.GameObject.AddComponent<MUI_setup_TextArea>();
            (fit.W, fit.H) = (2.3f + FreeRewardGrowth - 1.05f, 0.4f);
        }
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

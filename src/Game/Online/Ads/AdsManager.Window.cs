/*
 * Builds and drives the one message window of the advertising manager. EnsureCreated calls
 * BuildWindow once to assemble the hidden window and attach the manager that holds its parts;
 * later calls to ShowRewardWindow only refill, move and reveal that window, and
 * OnRewardWindowClose hides it again.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;
using static Skyrift.Menus.MenuWidgets;

namespace Skyrift.Online;

public sealed partial class AdsManager
{
    /// <summary>Shows a message with only its close button.</summary>
    public static void ShowVideoRewardedMessage(string msg) => instance?.ShowRewardWindow(msg, false);

    /// <summary>The message window in front of the interface camera, with Yes and No or with its close button.</summary>
    public void ShowRewardWindow(string text, bool yesno)
    {
        var camera = MUI_Input.GetCamera();
        // Without a window or an interface camera the message is dropped, not queued.
        if (rewardWindow == null || camera == null) return;
        if (rewardWindowText != null) rewardWindowText.text = text;
        rewardWindow.SetActive(true);
        // The position is taken once per showing; the window does not follow a camera that moves
        // afterwards.
        rewardWindow.Transform.Position = camera.Transform.Position + new Vector3(0f, 0f, 0.3f);
        rewardWindowButtonYes?.SetActive(yesno);
        rewardWindowButtonNo?.SetActive(yesno);
        rewardWindowButtonClose?.SetActive(!yesno);
        // Sent last, once the new text is in place.
        rewardWindowText?.GameObject.SendMessage("TextChanged", null, false);
    }

    [MessageReceiver]
    public void OnRewardWindowClose() => rewardWindow?.SetActive(false);

    // The window travels with the manager, so every scene has it.
    static GameObject BuildWindow(GameObject manager)
    {
        var window = Node("AdsRewardWindow", manager.Transform, Vector3.Zero);
        window.SetActive(false);
        Panel("Sheet", window.Transform, new Vector3(0f, 0f, 0.1f), new Vector2(7f, 3f), Sheet);
        var text = Text("", window.Transform, new Vector3(0f, 0.6f, 0f), 0.26f, Ink);
        // Wrapping at 6.4 on a sheet 7 wide leaves 0.3 at each side.
        text.GameObject.AddComponent<MUI_setup_LineBreak>().wantedWidth = 6.4f;
        var yes = Button("Yes", "tBoxYes", window.Transform, new Vector3(-1.5f, -0.8f, 0f), new Vector2(2.4f, 0.7f), Go, 0.24f);
        var no = Button("No", "tBoxNo", window.Transform, new Vector3(1.5f, -0.8f, 0f), new Vector2(2.4f, 0.7f), Stop, 0.24f);
        // Close spans -1.2 to 1.2 and Yes spans -2.7 to -0.3, so they overlap and must not show
        // together.
        var close = Button("Close", "tBoxOK", window.Transform, new Vector3(0f, -0.8f, 0f), new Vector2(2.4f, 0.7f), Steel, 0.24f);
        foreach (var b in new[] { yes, no, close }) Switches(b, null, window);
        // The window references are assigned after this call, so Awake must not rely on them.
        var m = manager.AddComponent<AdsManager>();
        (m.rewardWindow, m.rewardWindowText, m.rewardWindowButtonYes, m.rewardWindowButtonNo, m.rewardWindowButtonClose) = (window, text, yes, no, close);
        return manager;
    }
}

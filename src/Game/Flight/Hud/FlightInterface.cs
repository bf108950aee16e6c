using System.Numerics;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// Builds the in-flight interface of a scene: its orthographic camera over the chase view, the player's flight
/// controller with both layouts (desktop and touch), the banner, the pause notice, the menu window and the
/// pause screen of a lost gamepad. The controller comes into being once everything is wired.
/// </summary>
public static class FlightInterface
{
    /// <summary>Half the interface's height in its units.</summary>
    public const float HalfHeight = 2f;
    /// <summary>Where the interface stands, far below any world, so that no world query meets it.</summary>
    public static readonly Vector3 Origin = new(0f, -10000f, 0f);

    /// <summary>The parts of a built interface that scenes and tests reach for.</summary>
    public sealed record Parts(PlaneSteering Steering, Camera Camera, Message Banner, GameObject Menu);

    /// <param name="voiceManager">the battle scene's voice object, which the controller hands to the run state</param>
    public static Parts Build(GameObject chaseCamera, GameObject? voiceManager = null)
    {
        var camera = InterfaceCamera();
        var root = new GameObject("FlightInterface");
        root.SetActive(false);
        root.Transform.Position = Origin;
        var steering = root.AddComponent<PlaneSteering>();
        steering.voiceManager = voiceManager;
        var ui = FlightWidgets.Node("InGameUI", root.Transform, Vector3.Zero);
        steering.ingameUI = ui;
        var banner = Banner(root.Transform, camera);
        var menu = FlightWindows.Menu(root.Transform, steering);
        steering.pausedMessage = FlightWindows.PadLost(root.Transform, steering);
        FlightWindows.PauseNotice(root.Transform, steering, menu);
        var pc = FlightWidgets.Node("PC", ui.Transform, Vector3.Zero);
        var mobile = FlightWidgets.Node("Mobile", ui.Transform, Vector3.Zero);
        steering.uiModeGroups = new[] { mobile, pc };
        var orders = OrdersPanel.Build(root.Transform, steering);
        var context = new LayoutContext(steering, camera, chaseCamera, menu, orders);
        DesktopLayout.Build(pc.Transform, context);
        TouchLayout.Build(mobile.Transform, context);
        HudIndicators.Build(root.Transform);
        root.SetActive(true);
        FlightWarmup.PrepareHidden(steering, steering.aimButtons[(int)eUI.PC]);
        return new Parts(steering, camera, banner, menu);
    }

    // The banner hangs below its anchor near the top: its background is fitted to the text after each change,
    // and a long line wraps to stay clear of the top corners' buttons.
    static Message Banner(Transform root, Camera camera)
    {
        var anchor = FlightWidgets.Node("Banner", root, new Vector3(0f, 1.72f, 0f));
        var banner = anchor.AddComponent<Message>();
        banner.text = FlightWidgets.Text("Text", anchor.Transform, Vector3.Zero, 0.11f, FlightWidgets.Ink, TextAnchor.MiddleCenter);
        banner.text.alignment = TextAlignment.Center;
        banner.text.GameObject.AddComponent<MUI_setup_LineBreak>();
        banner.view = camera;
        var bkg = FlightWidgets.Panel("Background", anchor.Transform, new Vector3(0f, 0f, 0.02f), Vector2.One, FlightWidgets.Shade);
        var slices = bkg.GameObject.AddComponent<MUI_setup_SliceCorners>();
        slices.calculated = true;
        slices.Prepare();
        banner.bkg = bkg.GameObject;
        return banner;
    }

    static Camera InterfaceCamera()
    {
        var go = GameObject.Create(Core.TestingHelper.InterfaceCameraName, Origin + new Vector3(0f, 0f, -10f), Quaternion.Identity);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = HalfHeight;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 100f;
        cam.depth = 1f;
        cam.clearFlags = CameraClear.DepthOnly;
        cam.cullingMask = 1 << Layers.UI;
        go.AddComponent<MUI_Input>();
        return cam;
    }
}

/// <summary>What the layout builders share: the controller to wire, the interface camera, the chase camera, the menu and the orders window.</summary>
internal sealed record LayoutContext(PlaneSteering Steering, Camera Camera, GameObject ChaseCamera, GameObject Menu, GameObject Orders)
{
    /// <summary>A group held at a side of the screen.</summary>
    public Transform Anchored(string name, Transform parent, float side, float inset, float y)
    {
        var go = FlightWidgets.Node(name, parent, new Vector3(0f, y, 0f));
        var anchor = go.AddComponent<ScreenAnchor>();
        (anchor.side, anchor.inset, anchor.view) = (side, inset, Camera);
        return go.Transform;
    }
}

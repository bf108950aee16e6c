using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Menus;
using Skyrift.UI;

namespace Skyrift.Scenes;

/// <summary>What the menu scenes share: the run objects, the interface set-up and the faded interface camera.</summary>
public static class MenuKit
{
    /// <summary>Half the menus' interface height in its units.</summary>
    public const float HalfHeight = 5f;

    /// <summary>
    /// The interface camera "MUI_Camera" with the pointer dispatcher and the fade. Over a world it only clears
    /// depth and draws the interface layer; alone it clears to the background.
    /// </summary>
    public static Camera MuiCamera(Color background, bool overWorld = false, bool fadeIn = true)
    {
        RunObjects.EnsureCreated();
        new GameObject("MUI_Init").AddComponent<MUI_Init>();
        var go = GameObject.Create("MUI_Camera", new Vector3(0f, 0f, -10f), Quaternion.Identity);
        var cam = go.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = HalfHeight;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 100f;
        cam.backgroundColor = background;
        cam.cullingMask = 1 << Layers.UI;
        if (overWorld)
        {
            cam.depth = 1f;
            cam.clearFlags = CameraClear.DepthOnly;
        }
        else go.Tag = "MainCamera";
        go.AddComponent<MUI_Input>();
        FadeLook.Attach(cam, fadeIn);
        return cam;
    }

    /// <summary>The root the screens hang under, at the camera's focus; tagged so that the tester's hide key finds it.</summary>
    public static Transform Root(string name)
    {
        var root = MenuWidgets.Node(name, null, Vector3.Zero);
        root.Tag = TestingHelper.InterfaceRootTag;
        return root.Transform;
    }
}

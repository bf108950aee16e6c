using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>A developer scene that opens the remapping screen at once; its button opens it again after closing.</summary>
public static class ControlsSetupScene
{
    public static void Build(Runtime engine)
    {
        RunObjects.EnsureCreated();
        new GameObject("MUI_Init").AddComponent<MUI_Init>();
        var cam = SceneKit.InterfaceCamera(new Color(0.1f, 0.12f, 0.16f));
        cam.orthographicSize = 5f;
        cam.GameObject.AddComponent<MUI_Input>();
        var reopen = UIKit.Button("Controls", new Vector3(0f, 0f, 0f), new Vector2(3f, 0.8f));
        reopen.GameObject.AddComponent<MUI_click_OpenControlsSetup>().openAtStart = true;
    }
}

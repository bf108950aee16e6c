using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Scenes;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// A developer scene for trying the input by hand: the glyph badges of the three pad families, a button
/// that counts its clicks, a back button, the controls set-up, a live readout of the fly vector, gamepad mode and actions, and the tilt.
/// </summary>
public static class InputTestScene
{
    static readonly char[] shownGlyphs = { 'S', 'E', 'W', 'N', 'l', 'L', 'r', 'R', '8', 'J', 'K', 'g' };

    public static void Build(Runtime engine)
    {
        var cam = SceneKit.InterfaceCamera(new Color(0.12f, 0.14f, 0.18f));
        cam.GameObject.AddComponent<MUI_Input>();
        ControllerGlyphs.Init();
        // One sheet, shrunk on a narrow screen so that the badges and the buttons stay whole.
        var sheet = new GameObject("Sheet") { Layer = Layers.UI }.Transform;
        float y = 1.45f;
        foreach (var device in new[] { ControllerGlyphs.devices[1], ControllerGlyphs.devices[10], ControllerGlyphs.devices[6] })
        {
            for (int i = 0; i < shownGlyphs.Length; i++)
                GlyphBadges.Create(device.font, shownGlyphs[i].ToString(), new Vector3(-3.2f + i * 0.57f, y, 0), 0.36f, sheet);
            y -= 0.55f;
        }
        var button = Panel("Click me", new Vector3(-2.4f, -0.6f, 0), new Color(0.25f, 0.45f, 0.7f), sheet);
        button.AddComponent<InputTestReadout.ClickCounter>();
        var back = Panel("Back (Esc)", new Vector3(-2.4f, -1.4f, 0), new Color(0.45f, 0.3f, 0.3f), sheet);
        back.AddComponent<MUI_backButton>();
        back.AddComponent<InputTestReadout.ClickCounter>();
        // Beside the back button: below it would be past the screen's lower edge.
        Panel("Controls", new Vector3(-0.6f, -1.4f, 0), new Color(0.3f, 0.42f, 0.34f), sheet).AddComponent<MUI_click_OpenControlsSetup>();
        var readout = SceneKit.Text("", new Vector3(1.2f, -0.9f, 0), 0.09f, new Color(0.9f, 0.93f, 1f));
        readout.anchor = TextAnchor.MiddleLeft;
        readout.alignment = TextAlignment.Left;
        readout.GameObject.AddComponent<InputTestReadout>();
        var tilt = SceneKit.Text("", new Vector3(3.2f, -0.9f, 0), 0.09f, new Color(0.75f, 0.8f, 0.9f));
        tilt.anchor = TextAnchor.MiddleLeft;
        tilt.alignment = TextAlignment.Left;
        tilt.GameObject.AddComponent<DisplayAcceleration>();
        readout.Transform.SetParent(sheet, true);
        tilt.Transform.SetParent(sheet, true);
        sheet.GameObject.AddComponent<MUI_setup_FitScreen>();
    }

    static GameObject Panel(string label, Vector3 position, Color color, Transform sheet)
    {
        var go = GameObject.Create(label, position, Quaternion.Identity);
        go.Layer = Layers.UI;
        go.Transform.SetParent(sheet, true);
        go.AddComponent<BoxCollider>().size = new Vector3(1.6f, 0.6f, 0.1f);
        go.AddComponent<MeshFilter>().mesh = BadgeMeshes.Pill(1.6f, 0.6f);
        go.AddComponent<MeshRenderer>().material = new Material("Unlit") { color = color };
        var text = SceneKit.Text(label, position + new Vector3(0, 0, -0.05f), 0.1f, Color.White);
        text.Transform.SetParent(go.Transform, true);
        return go;
    }
}

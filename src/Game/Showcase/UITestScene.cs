using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>
/// The interface toolkit in one frame: a scaled root in a nine-slice frame with a three-slice title bar;
/// buttons, a checkbox, an option pair and both sliders on the volumes; a scrolled list of 40 rows; fitted,
/// wrapped, shadowed and blinking texts; tabs, anchored buttons, a delayed pop-in and a wiggling icon;
/// buttons that save, open a link and change scene through the fade; and a canvas panel over a 3D button.
/// Layout units are the root's: the view is 10 high and about 17.8 wide at 16:9.
/// </summary>
public static partial class UITestScene
{
    /// <summary>Half the height of the view in root units.</summary>
    public const float HalfHeight = 5f;

    public static void Build(Runtime engine)
    {
        var root = UIKit.ScaledRoot(HalfHeight, out var cam);
        var readout = UIKit.Text("", new Vector3(0f, -4.5f, 0f), 0.2f, new Color(0.8f, 0.85f, 0.95f), root.Transform).GameObject.AddComponent<UITestReadout>();
        Frame(root.Transform);
        Controls(root.Transform, readout);
        List(root.Transform, readout);
        Texts(root.Transform);
        Actions(root.Transform);
        UITestCanvas.Build(cam, readout, Button("Under the canvas", new Vector3(6f, -3.5f, 0.5f), new Vector2(2.6f, 0.7f), root.Transform, readout, "UnderCanvas"));
    }

    static void Frame(Transform root)
    {
        var frame = UIKit.Quad("Frame", new Vector3(0f, 0f, 3f), new Vector2(17.2f, 9.8f), UIKit.Mat("panel"), root);
        var slice = frame.AddComponent<MUI_setup_SliceCorners>();
        slice.borderScale = 0.9f;
        var bar = UIKit.Quad("TitleBar", new Vector3(0f, 4.25f, 2f), new Vector2(8f, 0.9f), UIKit.Mat("titlebar"), root);
        bar.AddComponent<MUI_setup_SliceSides>().margin = 0.3f;
        var title = UIKit.Text("Interface toolkit: every control in one frame, fitted into its bar", new Vector3(0f, 4.25f, 1f), 0.5f, Color.White, root);
        var area = title.GameObject.AddComponent<MUI_setup_TextArea>();
        (area.W, area.H) = (7.2f, 0.6f);
        title.GameObject.AddComponent<MUI_CreateTextShadow>();
        foreach (var side in new[] { -1f, 1f })
        {
            // Authored for 4:3; the anchor spreads them to the corners of wider screens.
            var corner = UIKit.Button(side < 0 ? "<" : ">", new Vector3(side * 6.1f, 4.25f, 0f), new Vector2(0.8f, 0.7f), root);
            corner.GameObject.AddComponent<MUI_setup_Anchor>().hideOnStart = false;
        }
    }

    static void Actions(Transform root)
    {
        UIKit.Button("Save settings", new Vector3(-6.2f, -3.75f, 0f), new Vector2(3f, 0.75f), root).GameObject.AddComponent<MUI_click_SaveData>();
        var link = UIKit.Button("Open link", new Vector3(-2.9f, -3.75f, 0f), new Vector2(3f, 0.75f), root).GameObject.AddComponent<MUI_click_OpenUrl>();
        link.url = "https://en.wikipedia.org/wiki/Aerial_warfare";
        var next = UIKit.Button("Next scene", new Vector3(0.4f, -3.75f, 0f), new Vector2(3f, 0.75f), root, "button_warm").GameObject.AddComponent<MUI_click_LoadScene_Fade>();
        next.sceneName = SceneNames.UITestSecond;
        next.fadeTime = 1f;
    }

    /// <summary>A button whose click calls a marked method of the readout.</summary>
    static MUI_click_Effect Button(string label, Vector3 position, Vector2 size, Transform parent, UITestReadout readout, string method)
    {
        var button = UIKit.Button(label, position, size, parent);
        var call = button.GameObject.AddComponent<MUI_click_CallFunction>();
        call.objectToCall = readout.GameObject;
        call.functionToCall = method;
        return button;
    }
}

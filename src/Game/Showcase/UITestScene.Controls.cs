/*
 * Lays out the left side of the showcase: two buttons, a checkbox, an option pair and two volume
 * sliders. The buttons report to the readout by method name, while the other controls work on the
 * shared settings by enum key. Quads are stretched by their local scale, so collider sizes and
 * knob scales here are multiples of the plate's own size.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

public static partial class UITestScene
{
    // Built with the scene, so every control comes into being after the settings are loaded.
    static void Controls(Transform root, UITestReadout readout)
    {
        Button("Press me", new Vector3(-6.2f, 3f, 0f), new Vector2(3.2f, 0.8f), root, readout, "Count");
        // Wired to Count like the button above, so a press that got through would show as a rise
        // in the readout's presses.
        Button("Disabled", new Vector3(-6.2f, 2f, 0f), new Vector2(3.2f, 0.8f), root, readout, "Count").Disable();

        var box = UIKit.Quad("AutoFire", new Vector3(-7.4f, 1f, 0f), new Vector2(0.65f, 0.65f), UIKit.Mat("checkbox_off"), root);
        box.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.1f);
        box.AddComponent<MUI_click_Effect>();
        var check = box.AddComponent<MUI_Checkbox>();
        check.stateNum = eCheck.autoFire;
        (check.materialOff, check.materialOn) = (UIKit.Mat("checkbox_off"), UIKit.Mat("checkbox_on"));
        UIKit.Text("Auto fire", new Vector3(-5.9f, 1f, 0f), 0.3f, Color.White, root);

        // Both options hold the same setting with opposite invert flags, so they read as the two
        // choices of one switch.
        var stick = Option("Stick", -7f, false, root);
        var tilt = Option("Tilt", -5.4f, true, root);
        var looks = root.GameObject.AddComponent<OptionPairLook>();
        (looks.first, looks.second) = (stick, tilt);

        UIKit.Text("Interface volume", new Vector3(-6.2f, -1.15f, 0f), 0.26f, Color.White, root);
        var track = UIKit.Quad("InterfaceVolume", new Vector3(-6.2f, -1.75f, 0f), new Vector2(3.2f, 0.3f), UIKit.Mat("slider_track"), root);
        // Three times the track's height of 0.3 gives a pointer area 0.9 units high, easier to
        // grab than the bar itself.
        track.AddComponent<BoxCollider>().size = new Vector3(1f, 3f, 0.1f);
        var slider = track.AddComponent<MUI_Slider>();
        slider.val = eSlider.volumeInterface;
        slider.square = Knob(track.Transform, new Vector2(0.55f, 0.55f));

        var column = UIKit.Quad("MusicVolume", new Vector3(-3.7f, 0.9f, 0f), new Vector2(0.3f, 3.4f), UIKit.Mat("slider_track"), root);
        column.AddComponent<BoxCollider>().size = new Vector3(3f, 1f, 0.1f);
        var vertical = column.AddComponent<MUI_SliderVertical>();
        vertical.val = eSlider.volumeMusic;
        vertical.square = Knob(column.Transform, new Vector2(0.55f, 0.55f));
        UIKit.Text("Music", new Vector3(-3.7f, -1.15f, 0f), 0.26f, Color.White, root);
    }

    static MUI_CheckboxOn Option(string label, float x, bool invert, Transform root)
    {
        var button = UIKit.Button(label, new Vector3(x, -0.1f, 0f), new Vector2(1.5f, 0.7f), root);
        var option = button.GameObject.AddComponent<MUI_CheckboxOn>();
        option.stateNum = eCheck.useVirtualJoystick;
        option.invert = invert;
        (option.materialOff, option.materialOn) = (UIKit.Mat("button"), UIKit.Mat("button_warm"));
        option.r = button.GetComponent<Renderer>();
        return option;
    }

    // A knob of this size in root units under a stretched track; the slider places it.
    static Transform Knob(Transform track, Vector2 size)
    {
        var knob = UIKit.Knob(Vector3.Zero, 1f);
        knob.SetParent(track, false);
        // Dividing by the track's scale cancels its stretch: 0.55 on the 3.2 x 0.3 track gives
        // 0.172 x 1.833, which shows as a 0.55 square. Neither scale of the track may be zero.
        var s = track.LocalScale;
        knob.LocalScale = new Vector3(size.X / s.X, size.Y / s.Y, 1f);
        return knob;
    }
}

/*
 * Lays out the on-screen keyboard of the forms scene and returns it for Build to give to the
 * password field's opener, hide, and then show for the e-mail field. Keyboard places the character
 * keys from the keyboard's own baseKeys, then the special keys, and Key wires each one to report
 * its press to the keyboard object.
 */
using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

partial class UIFormsScene
{
    /// <summary>Three rows of ten, nine and ten keys, then the special keys, all named as the keyboard finds them.</summary>
    static MUI_ScreenKeyboard Keyboard(Transform root)
    {
        var go = new GameObject("ScreenKeyboard");
        go.Transform.SetParent(root, false);
        go.Transform.LocalPosition = new Vector3(-0.7f, -2.9f, -0.5f);
        var keyboard = go.AddComponent<MUI_ScreenKeyboard>();
        // In front of the form, so the pad works the keyboard while it is open.
        go.AddComponent<ControllerSelectionWindow>();
        const float step = 0.62f;
        int[] rows = { 10, 9, 10 };
        int index = 0;
        for (int row = 0; row < rows.Length; row++)
        {
            // index runs on across the rows while k restarts, so baseKeys is read in order from 0
            // to 28 and must hold at least 29 entries.
            for (int k = 0; k < rows[row]; k++, index++)
            {
                var name = MUI_ScreenKeyboard.baseKeys[index].ToString();
                // Centres each row on x = 3.9: ten keys run from 1.11 to 6.69, nine from 1.42 to
                // 6.38, half a step in.
                var x = (k - (rows[row] - 1) / 2f) * step + 3.9f;
                Key(name, name, new Vector3(x, 0.35f - row * 0.6f, 0f), 0.56f, go.Transform, keyboard);
            }
        }
        Key("SHIFT", "", new Vector3(0.1f, -0.85f, 0f), 1.1f, go.Transform, keyboard);
        UIKit.Quad("Arrow", new Vector3(0.1f, -0.85f, -0.1f), new Vector2(0.25f, 0.25f), UIKit.Mat("slider_knob"), go.Transform);
        // The arrow is SHIFT's only label; moving it under the key keeps its place and ties it to
        // the key's visibility.
        MUI_ScreenKeyboard.FindObject(go, "Arrow")!.Transform.SetParent(MUI_ScreenKeyboard.FindObject(go, "SHIFT")!.Transform, true);
        Key("SYMBOLS", "#12", new Vector3(0.1f, -0.25f, 0f), 1.1f, go.Transform, keyboard);
        Key("BACKSPACE", "<-", new Vector3(7.7f, -0.25f, 0f), 1.1f, go.Transform, keyboard);
        Key("ENTER", "OK", new Vector3(7.7f, -0.85f, 0f), 1.1f, go.Transform, keyboard);
        var cancel = UIKit.Button("Cancel", new Vector3(7.7f, 0.35f, 0f), new Vector2(1.1f, 0.5f), go.Transform);
        Call(cancel, go, "CancelKeyboard");
        keyboard.inputText = Field("Typed", new Vector3(3.5f, 0.8f, 0f), go.Transform);
        keyboard.inputText.SetAllowInputInScreenKeyboard();
        return keyboard;
    }

    static void Key(string name, string label, Vector3 position, float width, Transform parent, MUI_ScreenKeyboard keyboard)
    {
        // The label is only what the player sees; the object is renamed afterwards, so BACKSPACE
        // can show "<-".
        var button = UIKit.Button(label, position, new Vector2(width, 0.5f), parent);
        button.GameObject.Name = name;
        var call = button.GameObject.AddComponent<MUI_click_CallFunction_SelfName>();
        call.objectToCall = keyboard.GameObject;
        call.functionToCall = "OnKeyPressed";
    }
}

/*
 * Builds a small scene in code: an interface camera with input and the fade look, a caption, and a
 * Back button whose click starts the half-second fade to the UI test scene.
 */
using System.Numerics;
using Skyrift.Core;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>The scene the showcase's fade button loads, with a way back through the fade.</summary>
public static class UITestSecondScene
{
    /// <summary>
    /// Back's own load flag stays false, so nothing fades until a click makes LoadScane create a
    /// separate loader.
    /// </summary>
    public static void Build(Runtime engine)
    {
        RunObjects.EnsureCreated();
        new GameObject("MUI_Init").AddComponent<MUI_Init>();
        var cam = Scenes.SceneKit.InterfaceCamera(new Color(0.1f, 0.08f, 0.06f));
        cam.GameObject.AddComponent<MUI_Input>();
        Menus.FadeLook.Attach(cam);
        UIKit.Text("The second scene, loaded through the fade", new Vector3(0f, 0.6f, 0f), 0.16f, Color.White);
        var back = UIKit.Button("Back", new Vector3(0f, -0.4f, 0f), new Vector2(1.6f, 0.5f)).GameObject.AddComponent<MUI_click_LoadScene_Fade>();
        back.sceneName = SceneNames.UITest;
        back.fadeTime = 0.5f;
    }
}

using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Scenes;

/// <summary>The first scene: the launcher on an empty screen with the game's name and the loading dots.</summary>
public static class LauncherScene
{
    public static void Build(Runtime engine)
    {
        var camera = SceneKit.InterfaceCamera(new Color(0.06f, 0.08f, 0.12f));
        // The game sets itself up over the next frames; the dots say it is at work.
        Menus.LoadingDots.Attach(camera.Transform, new System.Numerics.Vector3(0f, -0.9f * camera.orthographicSize, 0.5f), camera.orthographicSize);
        RunObjects.EnsureCreated();
        SceneKit.TranslatedText("tGameName", new System.Numerics.Vector3(0, 0.4f, 0), 0.12f, new Color(0.95f, 0.85f, 0.55f));
        new GameObject("StartApplication").AddComponent<StartApplication>();
    }
}

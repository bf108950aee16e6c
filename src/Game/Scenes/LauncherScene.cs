using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Scenes;

/// <summary>The first scene: the launcher on an empty screen with the game's name.</summary>
public static class LauncherScene
{
    public static void Build(Runtime engine)
    {
        SceneKit.InterfaceCamera(new Color(0.06f, 0.08f, 0.12f));
        RunObjects.EnsureCreated();
        SceneKit.TranslatedText("tGameName", new System.Numerics.Vector3(0, 0.4f, 0), 0.12f, new Color(0.95f, 0.85f, 0.55f));
        new GameObject("StartApplication").AddComponent<StartApplication>();
    }
}

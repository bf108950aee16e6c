using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Scenes;

/// <summary>Stands where the login scene will be: the game's name and a line saying what comes here.</summary>
public static class PlaceholderLoginScene
{
    public static void Build(Runtime engine)
    {
        SceneKit.InterfaceCamera(new Color(0.10f, 0.16f, 0.26f));
        SceneKit.TranslatedText("tLoginTitle", new Vector3(0, 0.9f, 0), 0.3f, new Color(0.98f, 0.86f, 0.5f));
        SceneKit.TranslatedText("tLoginNotBuilt", new Vector3(0, -0.6f, 0), 0.12f, new Color(0.85f, 0.9f, 1f));
        SceneKit.Horizon();
        new GameObject("MUI_Init").AddComponent<UI.MUI_Init>();
    }
}

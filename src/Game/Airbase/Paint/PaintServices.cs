using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>Keeps a painted-material manager in every scene: made with the engine, made again after a scene load that lost it.</summary>
public static class PaintServices
{
    public static void Install(Runtime engine)
    {
        AirplaneMaterialManager.Ensure();
        engine.Scenes.SceneLoaded += _ => AirplaneMaterialManager.Ensure();
    }
}

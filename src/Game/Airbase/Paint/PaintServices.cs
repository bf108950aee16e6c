using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>Keeps a painted-material manager in every scene.</summary>
public static class PaintServices
{
    public static void Install(Runtime engine) => engine.Scenes.SceneLoaded += _ => AirplaneMaterialManager.Ensure();
}

using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.Airbase;

/// <summary>
/// A pilot's portrait material, made once per seed: the default pilot portrait under a tint drawn from the
/// seed, until the layered portraits of the pilot roster exist.
/// </summary>
public static class PilotPortraits
{
    sealed class Store
    {
        public Texture? picture;
        public readonly Dictionary<int, Material> bySeed = new();
    }

    public static Material GetMaterial(IPilot pilot)
    {
        var s = Runtime.Context<Store>();
        if (s.bySeed.TryGetValue(pilot.textureID, out var known)) return known;
        s.picture ??= DefaultPortrait.Create().texture;
        var random = new Random(pilot.textureID);
        float warm = 0.75f + 0.25f * (float)random.NextDouble();
        var tint = new Color(warm, 0.7f + 0.3f * (float)random.NextDouble(), 1.7f - warm - 0.1f * (float)random.NextDouble(), 1f);
        var material = new Material("Unlit") { name = "pilot " + pilot.textureID, mainTexture = s.picture, color = tint };
        s.bySeed[pilot.textureID] = material;
        return material;
    }
}

using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>The sun sprite shows the moon in a night mission.</summary>
public sealed class SunMoonTexture : Component
{
    public Material? moonMaterial;

    protected override void Awake()
    {
        if (!MissionGenerator.nightMission || moonMaterial == null) return;
        var renderer = GetComponent<Renderer>();
        if (renderer != null) renderer.sharedMaterial = moonMaterial;
    }
}

using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>A tracer look-alike: shown ahead of its parent when enabled, it runs back toward it and vanishes near it.</summary>
public sealed class FakeMissile : Component
{
    /// <summary>Units per second.</summary>
    public float speed = 700f;
    /// <summary>Seconds of flight: the start lies speed × delay ahead.</summary>
    public float delay = 0.2f;
    /// <summary>Its renderer.</summary>
    public MeshRenderer? r;

    protected override void OnEnable()
    {
        Transform.LocalPosition = new Vector3(0f, 0f, speed * delay);
        if (r != null) r.Enabled = true;
    }

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.Z -= speed * Time.deltaTime;
        Transform.LocalPosition = p;
        if (p.Z < 38f && r != null) r.Enabled = false;
    }
}

using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

/// <summary>One close cloud: its block of four vertices, its centre, its atlas cell and its last sort distance.</summary>
public sealed class CloudSegment
{
    public const float Clearance = 350f, CastRadius = 300f, CastFrom = 1100f, CastLength = 2000f;

    public int triangle;
    public Vector3 offset;
    public Vector2 uv;
    public float dist;

    /// <summary>The next atlas cell, 0 to 15; it carries on from one mission to the next.</summary>
    public static int uvIndex { get => CloudArea.State.uvIndex; set => CloudArea.State.uvIndex = value; }

    public void Init(int t, Vector3 at)
    {
        triangle = t;
        offset = at;
        uv = new Vector2(uvIndex / 4 * 0.25f, uvIndex % 4 * 0.25f);
        uvIndex = (uvIndex + 1) % 16;
        CheckH();
    }

    /// <summary>
    /// Keeps the cloud 350 over the ground below. The cast starts above the highest terrain, so a cloud drawn
    /// inside a mountain is lifted out of it too.
    /// </summary>
    public void CheckH()
    {
        var from = new Vector3(offset.X, CastFrom, offset.Z);
        if (!Physics.SphereCast(from, CastRadius, -Vector3.UnitY, out var hit, CastLength, AIPilot.groundLayerMask)) return;
        if (offset.Y - hit.point.Y < Clearance) offset.Y = hit.point.Y + Clearance;
    }
}

using System.Collections;
using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.Missions;

/// <summary>Drops an object placed at a rough height onto the built terrain, or onto the sea surface, at frame 3.</summary>
public sealed class StickToGround : Component
{
    /// <summary>The object belongs on the water surface.</summary>
    public bool boat;

    protected override void Awake() => StartRoutine(Settle());

    IEnumerator Settle()
    {
        yield return Wait.Frames(3);
        if (boat) Transform.Position = Transform.Position with { Y = 0f };
        else Stick();
    }

    /// <summary>Down onto the ground layers from 990; with no ground below the object ends at -100.</summary>
    public void Stick()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, GroundHeight(p.X, p.Z) ?? -100f, p.Z);
    }

    /// <summary>The height of the ground layers under (x, z), probed down from 990; none where no ground lies below.</summary>
    public static float? GroundHeight(float x, float z) =>
        Physics.Raycast(new Vector3(x, 990f, z), -Vector3.UnitY, out var hit, 1000f, AIPilot.groundLayerMask) ? hit.point.Y : null;
}

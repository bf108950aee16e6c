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
        Transform.Position = new Vector3(p.X, -100f, p.Z);
        if (Physics.Raycast(new Vector3(p.X, 990f, p.Z), -Vector3.UnitY, out var hit, 1000f, AIPilot.groundLayerMask))
            Transform.Position = new Vector3(p.X, hit.point.Y, p.Z);
    }
}

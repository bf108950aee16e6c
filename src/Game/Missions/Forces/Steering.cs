using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>The flat steering that track followers and ships share.</summary>
public static class Steering
{
    /// <summary>The horizontal vector from the transform to a point.</summary>
    public static Vector3 Flat(Transform t, Vector3 target) => (target - t.Position) with { Y = 0f };

    /// <summary>
    /// The turn share towards direction u: its sideways part, or the full rate (sign kept, +1 for 0) when the
    /// point lies behind and nearly straight behind.
    /// </summary>
    public static float TurnShare(Transform t, Vector3 u, bool fullTurnBehind)
    {
        float f = Vector3.Dot(u, t.Right);
        if (fullTurnBehind && MathF.Abs(f) < 0.1f && Vector3.Dot(u, t.Forward) < 0f) f = f < 0f ? -1f : 1f;
        return f;
    }

    /// <summary>Turns about the vertical axis (positive to the right) and moves along the forward axis.</summary>
    public static void TurnAndMove(Transform t, float degrees, float distance)
    {
        t.Rotate(new Vector3(0f, degrees, 0f));
        t.Position += t.Forward * distance;
    }

    public static Vector3 Unit(Vector3 v)
    {
        float l = v.Length();
        return l > 0.00001f ? v / l : Vector3.Zero;
    }
}

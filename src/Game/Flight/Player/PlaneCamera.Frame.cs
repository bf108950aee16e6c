using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class PlaneCamera
{
    /// <summary>How far the wing tips stay from the side edges, as a share of the screen's width.</summary>
    public const float SideMargin = 0.1f;
    /// <summary>How far the plane's centre stays from the top and bottom edges (the chase rests at about 0.25 from the bottom).</summary>
    public const float EndMargin = 0.15f;

    const int FrameSearchSteps = 8;

    /// <summary>
    /// The chase keeps its distance to a point ahead of the plane, so in a tight turn it cuts inside and sits a
    /// few units off the plane's axis; that close behind, a few units carry the plane to the screen edge, more so
    /// on a narrow screen. When the plane would leave the margin, the camera is drawn towards the axis behind
    /// the plane (no nearer or farther along it) just as far as needed.
    /// </summary>
    void KeepPlaneInFrame(Vector3 lookAt)
    {
        if (myCamera == null || target == null) return;
        var plane = target.Position;
        var forward = target.Forward;
        var offset = Transform.Position - plane;
        float along = Vector3.Dot(offset, forward);
        if (along > -0.6f * zoom) return;
        var behind = plane + forward * along;
        var aside = offset - forward * along;
        if (PlaneInFrame(behind + aside, lookAt)) return;
        float inside = 0f, outside = 1f;
        for (int i = 0; i < FrameSearchSteps; i++)
        {
            float mid = (inside + outside) / 2f;
            if (PlaneInFrame(behind + aside * mid, lookAt)) inside = mid;
            else outside = mid;
        }
        Transform.Position = behind + aside * inside;
    }

    /// <summary>Whether the plane lies inside the margins seen from that place; its span is about its zoom.</summary>
    bool PlaneInFrame(Vector3 place, Vector3 lookAt)
    {
        Transform.Position = place;
        Transform.LookAt(lookAt);
        var centre = myCamera!.WorldToViewportPoint(target!.Position);
        var span = Transform.Right * (zoom / 2f);
        var left = myCamera.WorldToViewportPoint(target.Position - span);
        var right = myCamera.WorldToViewportPoint(target.Position + span);
        return centre.Z > 0f && left.X >= SideMargin && right.X <= 1f - SideMargin
            && centre.Y >= EndMargin && centre.Y <= 1f - EndMargin;
    }
}

using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The one place where flight code puts physics colliders on the objects it builds.</summary>
internal static class FlightColliders
{
    public static BoxCollider AddBox(GameObject go, Vector3 centre, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
        return box;
    }

    public static SphereCollider AddSphere(GameObject go, Vector3 centre, float radius)
    {
        var sphere = go.AddComponent<SphereCollider>();
        sphere.center = centre;
        sphere.radius = radius;
        return sphere;
    }
}

using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The one place where flight code puts physics colliders on objects.</summary>
internal static class FlightColliders
{
    public static void AddBox(GameObject go, Vector3 centre, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
    }

    public static void AddSphere(GameObject go, Vector3 centre, float radius)
    {
        var sphere = go.AddComponent<SphereCollider>();
        sphere.center = centre;
        sphere.radius = radius;
    }
}

using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The hanging copies of a projectile's visual part under a plane, shared by the three bays.</summary>
internal static class WeaponDummies
{
    /// <summary>A copy of the model at the point's pose, a child of the point, offset like the model in its projectile.</summary>
    public static GameObject Hang(GameObject model, Transform point)
    {
        var copy = GameObject.Instantiate(model, point.Position, point.Rotation, point);
        copy.Transform.LocalPosition = model.Transform.LocalPosition;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A copy at a world position turned like the point, then made its child.</summary>
    public static GameObject HangAt(GameObject model, Transform point, Vector3 position, bool keepLocalScale)
    {
        var copy = GameObject.Instantiate(model, position, point.Rotation);
        copy.Transform.SetParent(point, true);
        if (keepLocalScale) copy.Transform.LocalScale = model.Transform.LocalScale;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Destroys every copy and empties the array.</summary>
    public static void Clear(GameObject?[] dummies)
    {
        for (int i = 0; i < dummies.Length; i++)
        {
            if (dummies[i] != null) GameObject.Destroy(dummies[i]);
            dummies[i] = null;
        }
    }

    /// <summary>The copies still hanging.</summary>
    public static int Count(GameObject?[] dummies)
    {
        int n = 0;
        foreach (var d in dummies)
            if (d != null) n++;
        return n;
    }
}

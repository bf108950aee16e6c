using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Switches the renderers and colliders of an object and its descendants off and remembers exactly the
/// ones it switched, so showing again turns on only those: a part that was already off (a disabled button,
/// a part another script hid) stays off.
/// </summary>
internal static class SwitchedParts
{
    /// <param name="skip">parts on objects for which this is true are left alone (a nested script's own parts)</param>
    /// <param name="boxAndMeshOnly">only box and mesh colliders are switched</param>
    public static void Hide(GameObject root, List<Collider> colliders, List<Renderer> renderers, Func<GameObject, bool>? skip, bool boxAndMeshOnly)
    {
        colliders.Clear();
        renderers.Clear();
        foreach (var c in root.GetComponentsInChildren<Collider>(true))
        {
            if (!c.Enabled || (skip?.Invoke(c.GameObject) ?? false)) continue;
            if (boxAndMeshOnly && c is not (BoxCollider or MeshCollider)) continue;
            c.Enabled = false;
            colliders.Add(c);
        }
        foreach (var r in root.GetComponentsInChildren<Renderer>(true))
        {
            if (!r.Enabled || (skip?.Invoke(r.GameObject) ?? false)) continue;
            r.Enabled = false;
            renderers.Add(r);
        }
    }

    /// <param name="keepOff">a remembered renderer for which this is true stays off</param>
    public static void Show(List<Collider> colliders, List<Renderer> renderers, Func<Renderer, bool>? keepOff)
    {
        foreach (var c in colliders) if (c) c.Enabled = true;
        foreach (var r in renderers) if (r && !(keepOff?.Invoke(r) ?? false)) r.Enabled = true;
        colliders.Clear();
        renderers.Clear();
    }

    /// <summary>True when the object, or one of its parents below <paramref name="top"/>, carries a component of that kind.</summary>
    public static bool Below<T>(GameObject go, GameObject top) where T : class
    {
        for (var t = go.Transform; t != null && t != top.Transform; t = t.Parent)
            if (t.GameObject.GetComponent<T>() != null) return true;
        return false;
    }
}

/*
 * Scans the engine's object list in registration order, passing over destroyed objects, which stay
 * listed until the deferred destroys compact it.
 */
namespace Skyrift.Engine;

public sealed partial class Runtime
{
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in objects)
        {
            if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy)) continue;
            // An object with two matching components adds two entries.
            foreach (var c in go.Components)
                if (!c.Destroyed && c is T t) list.Add(t);
        }
        return list;
    }

    /// <summary>
    /// When names repeat, the earliest registered active object wins; no match gives null.
    /// </summary>
    public GameObject? FindByName(string name) => objects.FirstOrDefault(o => !o.IsDestroyed && o.ActiveInHierarchy && o.Name == name);

    /// <summary>
    /// Copied out, so callers can create or destroy objects while looping over it.
    /// </summary>
    public List<GameObject> FindWithTag(string tag) => objects.Where(o => !o.IsDestroyed && o.ActiveInHierarchy && o.Tag == tag).ToList();
}

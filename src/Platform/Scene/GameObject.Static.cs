using System.Numerics;

namespace Skyrift.Engine;

public sealed partial class GameObject
{
    static Runtime Running => Runtime.Current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>Destroys the object and its children at the end of this frame.</summary>
    public static void Destroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Engine.RequestDestroy(obj);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.Destroyed) return;
        component.GameObject.Engine.RequestDestroy(component);
    }

    /// <summary>Destroys the object and its children now, calling their destroy hooks.</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        obj.Engine.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        obj.Transform.Root.GameObject.MarkPersistent();
    }

    void MarkPersistent()
    {
        Persistent = true;
        foreach (var c in Transform.Children) c.GameObject.MarkPersistent();
    }

    /// <summary>Copies a live object with its children; references inside the copy point into the copy.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Clone(original, position, rotation, parent);

    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        ObjectCloner.Clone(original, original.Transform.Position, original.Transform.Rotation, parent);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Running.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => Running.FindObjectsOfType<T>(includeInactive);

    /// <summary>The first active object with this name.</summary>
    public static GameObject? Find(string name) => Running.FindByName(name);

    public static GameObject? FindWithTag(string tag) => Running.FindWithTag(tag).FirstOrDefault();

    public static List<GameObject> FindGameObjectsWithTag(string tag) => Running.FindWithTag(tag);
}

using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// Base of single scene components: <see cref="Instance"/> is the one registered on the running engine's
/// services, else the one in the scene, else a new one. A second copy destroys its own object.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static ServiceRegistry Services => (Runtime.Current ?? throw new InvalidOperationException("No engine is running.")).Services;

    public static T Instance
    {
        get
        {
            var found = Services.Get<T>();
            if (found) return found!;
            found = GameObject.FindObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();
            Services.Set(found);
            return found;
        }
    }

    protected override void Awake()
    {
        var registered = Services.Get<T>();
        if (registered && registered != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Services.Set((T)this);
    }
}

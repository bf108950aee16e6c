using Skyrift.Engine;

namespace Skyrift.Core;

/// <summary>
/// Base of single scene components: <see cref="Instance"/> finds the one in the scene or creates it.
/// A second copy destroys its own object. The instance lives with its scene.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance) return _instance!;
            _instance = GameObject.FindObjectOfType<T>();
            if (_instance) return _instance!;
            _instance = new GameObject(typeof(T).Name).AddComponent<T>();
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance && _instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _instance = (T)this;
    }
}

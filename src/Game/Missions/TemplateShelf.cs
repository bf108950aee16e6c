using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>
/// Inactive copies of the mission data templates (campaigns, locations, the world), made once per run and
/// kept across scene loads, so their components can be read without ever coming into being.
/// </summary>
public static class TemplateShelf
{
    sealed class Store
    {
        public GameObject? shelf;
        public readonly Dictionary<string, GameObject?> copies = new(StringComparer.OrdinalIgnoreCase);
    }

    static Store State => Runtime.Context<Store>();

    /// <summary>The shelved copy of a template; none (logged by the loader) when it is missing.</summary>
    public static GameObject? Get(string id)
    {
        var s = State;
        if (s.copies.TryGetValue(id, out var found) && found) return found;
        if (!s.shelf)
        {
            s.shelf = new GameObject("Mission Templates");
            s.shelf.SetActive(false);
            GameObject.DontDestroyOnLoad(s.shelf);
        }
        var template = Templates.Exists(id) ? Templates.Get(id) : null;
        var copy = template?.Instantiate(System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity, s.shelf!.Transform);
        s.copies[id] = copy;
        return copy;
    }

    public static bool Exists(string id) => Templates.Exists(id);
}

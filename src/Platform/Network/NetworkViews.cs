/*
 * Keeps the dictionary from view id to view that NetworkView fills from OnEnable and Start and
 * clears from OnDestroy; disabling a view leaves it findable.
 */
namespace Skyrift.Engine;

/// <summary>The network views of the engine by view id: the objects networked calls and snapshots reach.</summary>
public sealed class NetworkViews
{
    static readonly Logger log = Log.For("Rooms");
    readonly Dictionary<int, NetworkView> byId = new();

    public IReadOnlyCollection<NetworkView> All => byId.Values;
    public int Count => byId.Count;

    public NetworkView? Find(int viewId) => byId.GetValueOrDefault(viewId);

    internal void Register(NetworkView view)
    {
        // Id 0 means no id yet; Start registers again, which catches an id given after OnEnable.
        if (view.ViewId == 0) return;
        if (byId.TryGetValue(view.ViewId, out var other) && other != view)
            log.Warn($"View id {view.ViewId} is on '{other.Name}' and '{view.Name}'; the newer one takes it.");
        byId[view.ViewId] = view;
    }

    internal void Unregister(NetworkView view)
    {
        // A view that lost its id to a newer one must not remove the newer one's entry.
        if (byId.TryGetValue(view.ViewId, out var found) && found == view) byId.Remove(view.ViewId);
    }
}

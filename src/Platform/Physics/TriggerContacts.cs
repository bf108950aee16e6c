namespace Skyrift.Engine;

/// <summary>
/// Trigger contacts, once per fixed step: which trigger colliders touch which others now, compared with the
/// step before. A pair that began touching calls OnTriggerEnter, one that stopped (also because a side was
/// disabled, deactivated or destroyed) calls OnTriggerExit, on every component of each side's object with the
/// other side's collider. Colliders on one object never touch each other.
/// </summary>
internal sealed class TriggerContacts
{
    static readonly Comparison<ColliderPair> byCreation = ColliderPair.ByCreation;

    readonly PhysicsWorld world;
    HashSet<ColliderPair> touching = new();
    HashSet<ColliderPair> next = new();
    readonly List<ColliderPair> ended = new();
    readonly List<ColliderPair> began = new();

    public TriggerContacts(PhysicsWorld world) => this.world = world;

    public void Step()
    {
        next.Clear();
        world.FindTriggerPairs(next);
        if (next.Count == 0 && touching.Count == 0) return;
        ended.Clear();
        began.Clear();
        foreach (var pair in touching)
            if (!next.Contains(pair)) ended.Add(pair);
        foreach (var pair in next)
            if (!touching.Contains(pair)) began.Add(pair);
        (touching, next) = (next, touching);
        ended.Sort(byCreation);
        began.Sort(byCreation);
        foreach (var pair in ended)
        {
            Deliver(pair.First, pair.Second, enter: false);
            Deliver(pair.Second, pair.First, enter: false);
        }
        foreach (var pair in began)
        {
            Deliver(pair.First, pair.Second, enter: true);
            Deliver(pair.Second, pair.First, enter: true);
        }
    }

    static void Deliver(Collider self, Collider other, bool enter)
    {
        var go = self.GameObject;
        if (!go.ActiveInHierarchy) return;
        // Like messages, the calls reach disabled components too, so a contact can switch one on.
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Destroyed) go.Engine.GuardTrigger(c, other, enter);
        }
    }
}

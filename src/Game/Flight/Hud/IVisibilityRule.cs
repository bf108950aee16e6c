using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// A rule of its own on whether a display item may show. Whoever switches an item on asks the rules on the
/// item's object (or its parent) to re-apply theirs, so that the item shows only when every rule agrees.
/// </summary>
public interface IVisibilityRule
{
    /// <summary>Switches the renderer off again when this rule hides it.</summary>
    void UpdateVisibleItem(Renderer item);
    /// <summary>Switches the collider off again when this rule hides it.</summary>
    void UpdateVisibleItem(Collider item);
}

internal static class VisibilityRules
{
    /// <summary>Lets every other rule on the item's object, else on its parent, re-apply itself to a switched-on item.</summary>
    public static void Reapply(Component item, IVisibilityRule? except)
    {
        var rules = item.GameObject.GetComponents<IVisibilityRule>();
        if (rules.Count == 0 && item.Transform.Parent is { } parent) rules = parent.GameObject.GetComponents<IVisibilityRule>();
        foreach (var rule in rules)
        {
            if (ReferenceEquals(rule, except)) continue;
            if (item is Renderer r) rule.UpdateVisibleItem(r);
            else if (item is Collider c) rule.UpdateVisibleItem(c);
        }
    }
}

/*
 * Builds the copy in three passes over one map from each original object, transform and component
 * to its copy. CopyTree creates the whole tree and fills the map, CopyFields then carries the
 * field values across with references translated through it, and CopyActive switches objects off
 * last. The build scope opened in Clone spans all three.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Skyrift.Engine;

/// <summary>
/// Copies a live object tree: names, tags, layers, active flags, local poses and every component's public
/// and private fields, except running state marked <see cref="NotCopiedAttribute"/>, which the copy
/// starts afresh. Fields that point at objects or components inside the original point at their copies;
/// arrays and lists are copied, so the copy never shares a collection with the original.
/// </summary>
internal static class ObjectCloner
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Clone(GameObject original, Vector3 position, Quaternion rotation, Transform? parent)
    {
        var engine = original.Engine;
        using var build = engine.BeginBuild();
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(engine, original, parent, map);
        // Set after CopyTree, so the given pose replaces the one copied from the original root,
        // while the copied scale stays.
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        // Waits until the map is complete: a field on the root may point at a component of the
        // last child, whose copy must already be known.
        foreach (var (from, to) in map.ToArray())
            if (from is Component src) CopyFields(src, (Component)to, map);
        CopyActive(original, copy);
        return copy;
    }

    static GameObject CopyTree(Runtime engine, GameObject src, Transform? parent, Dictionary<object, object> map)
    {
        // Taken first: a copy placed under its own original must not copy itself.
        var children = src.Transform.Children.ToArray();
        var go = new GameObject(engine, src.Name) { Tag = src.Tag };
        go.Layer = src.Layer;
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = src.Transform.LocalPosition;
        go.Transform.LocalRotation = src.Transform.LocalRotation;
        go.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = go;
        map[src.Transform] = go.Transform;
        foreach (var c in src.Components)
        {
            // A destroyed component gets no map entry, so a field that refers to it keeps the
            // original reference.
            if (c.Destroyed) continue;
            var nc = (Component)Activator.CreateInstance(c.GetType())!;
            nc.Enabled = c.Enabled;
            map[c] = nc;
            go.AddComponent(nc);
        }
        foreach (var child in children) CopyTree(engine, child.GameObject, go.Transform, map);
        return go;
    }

    /// <summary>
    /// Pairs children by index and counts those of the copy, because an original that is also the
    /// parent has gained the copy itself as a child.
    /// </summary>
    static void CopyActive(GameObject src, GameObject dst)
    {
        for (int i = 0; i < dst.Transform.ChildCount; i++) CopyActive(src.Transform.GetChild(i).GameObject, dst.Transform.GetChild(i).GameObject);
        if (!src.ActiveSelf) dst.SetActive(false);
    }

    static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in Fields(src.GetType()))
            f.SetValue(dst, Remap(f.GetValue(src), map));
    }

    /// <summary>
    /// References found in the map become their copies and those outside the tree stay as they are:
    /// a list holding a child of the original and an unrelated object turns into a new list with
    /// the child's copy and that same object. Arrays and lists recurse, so nested ones are
    /// translated too.
    /// </summary>
    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            case GameObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array arr:
                var na = (Array)arr.Clone();
                for (int i = 0; i < na.Length; i++) na.SetValue(Remap(na.GetValue(i), map), i);
                return na;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var nl = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) nl.Add(Remap(item, map));
                return nl;
            default:
                return value;
        }
    }

    /// <summary>
    /// Walks up the base types one by one because reflection doesn't return a base class's private
    /// fields from a derived type; DeclaredOnly keeps inherited fields from being listed twice. It
    /// stops before Component, whose own state CopyTree sets up.
    /// </summary>
    static FieldInfo[] Fields(Type type)
    {
        if (fieldCache.TryGetValue(type, out var found)) return found;
        var list = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            list.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly).Where(f => !f.IsDefined(typeof(NotCopiedAttribute), false)));
        return fieldCache[type] = [.. list];
    }
}

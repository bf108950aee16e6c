using System.Reflection;

namespace Skyrift.Engine;

/// <summary>Component classes by their short name, from every loaded assembly of the game.</summary>
public static class ComponentTypes
{
    sealed record Scan(Dictionary<string, Type> ByName, HashSet<string> Ambiguous);

    // Read by engines on several threads: a scan is built whole and then swapped in.
    static volatile Scan? scan;

    static Dictionary<string, Type> Map => Current.ByName;
    static HashSet<string> ambiguous => Current.Ambiguous;

    static Scan Current
    {
        get
        {
            if (scan is { } done) return done;
            var map = new Dictionary<string, Type>(StringComparer.Ordinal);
            var ambiguous = new HashSet<string>(StringComparer.Ordinal);
            foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (asm.IsDynamic) continue;
                Type[] types;
                try { types = asm.GetTypes(); }
                catch (ReflectionTypeLoadException ex) { types = ex.Types.Where(t => t != null).ToArray()!; }
                foreach (var t in types)
                {
                    if (t.IsAbstract || !t.IsSubclassOf(typeof(Component)) || t.GetConstructor(Type.EmptyTypes) == null) continue;
                    if (!map.TryAdd(t.Name, t) && map[t.Name] != t) ambiguous.Add(t.Name);
                    map[t.FullName!] = t;
                }
            }
            return scan = new Scan(map, ambiguous);
        }
    }

    /// <summary>Forgets the scan, so assemblies loaded later (tests) are seen.</summary>
    public static void Refresh() => scan = null;

    public static Type? Find(string name)
    {
        if (Map.TryGetValue(name, out var t) && !ambiguous.Contains(name)) return t;
        if (!Map.ContainsKey(name)) { Refresh(); if (Map.TryGetValue(name, out t) && !ambiguous.Contains(name)) return t; }
        return null;
    }

    public static bool IsAmbiguous(string name) => ambiguous.Contains(name);

    // Templates set the same few fields of the same types thousands of times while a town is built.
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(Type, string), MemberInfo?> members = new();

    /// <summary>A settable public field or property of a component or record, by exact name.</summary>
    public static MemberInfo? Member(Type type, string name) => members.GetOrAdd((type, name), static key => Lookup(key.Item1, key.Item2));

    static MemberInfo? Lookup(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var field = type.GetField(name, flags);
        if (field != null && !field.IsInitOnly) return field;
        var prop = type.GetProperty(name, flags);
        return prop != null && prop.CanWrite ? prop : null;
    }

    public static Type MemberType(MemberInfo m) => m is FieldInfo f ? f.FieldType : ((PropertyInfo)m).PropertyType;

    public static void SetMember(MemberInfo m, object target, object? value)
    {
        if (m is FieldInfo f) f.SetValue(target, value);
        else ((PropertyInfo)m).SetValue(target, value);
    }
}

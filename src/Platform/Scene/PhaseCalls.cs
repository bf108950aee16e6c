using System.Collections.Concurrent;
using System.Reflection;

namespace Skyrift.Engine;

/// <summary>The per-frame methods a component class overrides; the frame's phases call only those.</summary>
[Flags]
internal enum PhaseCalls { None = 0, FixedUpdate = 1, Update = 2, LateUpdate = 4 }

internal static class PhaseCallsOf
{
    static readonly ConcurrentDictionary<Type, PhaseCalls> calls = new();

    /// <summary>Read once per class: most components (renderers, colliders, parts) have no per-frame work.</summary>
    internal static PhaseCalls Of(Type type) => calls.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Component.FixedUpdate)) ? PhaseCalls.FixedUpdate : PhaseCalls.None)
        | (Overrides(t, nameof(Component.Update)) ? PhaseCalls.Update : PhaseCalls.None)
        | (Overrides(t, nameof(Component.LateUpdate)) ? PhaseCalls.LateUpdate : PhaseCalls.None));

    static bool Overrides(Type type, string name)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Declared, Type.EmptyTypes);
            if (method != null && method.IsVirtual && method.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }
}

using System.Reflection;

namespace Skyrift.Engine;

public sealed partial class MessageDispatcher
{
    /// <summary>A receiving method, its invoker (no argument array per call) and the type of its one parameter (none when it takes none).</summary>
    readonly record struct Receiver(MethodInfo? Method, MethodInvoker? Invoker, Type? Parameter);

    readonly Dictionary<(Type, string, bool), Receiver[]> cache = new();

    /// <summary>Whether a component type has a receiver of this name; <paramref name="markedOnly"/> counts only data-call receivers.</summary>
    public bool HasReceiver(Type type, string name, bool markedOnly = false) => Candidates(type, name, markedOnly).Length > 0;

    /// <summary>
    /// Looks up the receivers of these messages for every component under <paramref name="root"/>, switched off or
    /// not, while a scene loads: the first unit of a kind that receives them in flight then finds them cached.
    /// </summary>
    public void Prepare(GameObject root, params string[] names)
    {
        foreach (var c in root.GetComponentsInChildren<Component>(true))
            foreach (var name in names) Candidates(c.GetType(), name, false);
    }

    Receiver Resolve(Type type, string name, object? argument, bool markedOnly)
    {
        var candidates = Candidates(type, name, markedOnly);
        Receiver noArg = default;
        foreach (var r in candidates)
        {
            if (r.Parameter == null) { if (noArg.Method == null) noArg = r; continue; }
            var pt = r.Parameter;
            if (argument == null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) != null : pt.IsInstanceOfType(argument))
                return r;
        }
        return noArg;
    }

    Receiver[] Candidates(Type type, string name, bool markedOnly)
    {
        var key = (type, name, markedOnly);
        if (cache.TryGetValue(key, out var found)) return found;
        var list = new List<Receiver>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            if (t.Assembly == typeof(Component).Assembly && t.Namespace == typeof(Component).Namespace && !t.IsSubclassOf(typeof(Component))) break;
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.IsSpecialName) continue;
                var ps = m.GetParameters();
                if (ps.Length <= 1 && (!markedOnly || m.IsDefined(typeof(MessageReceiverAttribute), true)))
                    list.Add(new Receiver(m, MethodInvoker.Create(m), ps.Length == 1 ? ps[0].ParameterType : null));
            }
        }
        found = list.ToArray();
        cache[key] = found;
        return found;
    }
}

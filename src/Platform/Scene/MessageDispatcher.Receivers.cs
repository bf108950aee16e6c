using System.Reflection;

namespace Skyrift.Engine;

public sealed partial class MessageDispatcher
{
    /// <summary>
    /// A receiving method and the type of its one parameter (none when it takes none). Its typed call (no argument
    /// array, no stub built at its first calls) is made when the name is prepared or first sent: making one for
    /// every method of a type at its first lookup costs more than the few names it ever hears.
    /// </summary>
    sealed class Receiver(MethodInfo method, ParameterInfo[] parameters)
    {
        Action<Component, object?>? call;
        public Type? Parameter { get; } = parameters.Length == 1 ? parameters[0].ParameterType : null;
        public Action<Component, object?> Call => call ??= ReceiverCall.For(method, parameters);
    }

    /// <summary>Whether a component type has a receiver of this name; <paramref name="markedOnly"/> counts only data-call receivers.</summary>
    public bool HasReceiver(Type type, string name, bool markedOnly = false) => Candidates(type, name, markedOnly).Length > 0;

    /// <summary>
    /// Looks up the receivers of these messages for every component under <paramref name="root"/>, switched off or
    /// not, and makes their calls, while a scene loads: the first unit of a kind that receives them in flight then finds them ready.
    /// </summary>
    public void Prepare(GameObject root, params string[] names)
    {
        foreach (var c in root.GetComponentsInChildren<Component>(true))
            foreach (var name in names)
                foreach (var r in Candidates(c.GetType(), name, false)) _ = r.Call;
    }

    Receiver? Resolve(Type type, string name, object? argument, bool markedOnly)
    {
        var candidates = Candidates(type, name, markedOnly);
        Receiver? noArg = null;
        foreach (var r in candidates)
        {
            if (r.Parameter == null) { noArg ??= r; continue; }
            var pt = r.Parameter;
            if (argument == null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) != null : pt.IsInstanceOfType(argument))
                return r;
        }
        return noArg;
    }

    // Every receiving method of a type by name, looked up in one pass the first time the type hears a message
    // (a unit's set-up messages, while the scene loads): a later message of a name it has never heard, a hit or
    // a kill in flight, then finds its receivers, or that it has none, without reflection or garbage.
    readonly Dictionary<Type, (Dictionary<string, Receiver[]> All, Dictionary<string, Receiver[]> Marked)> byType = new();

    Receiver[] Candidates(Type type, string name, bool markedOnly)
    {
        if (!byType.TryGetValue(type, out var receivers)) byType[type] = receivers = Index(type);
        return (markedOnly ? receivers.Marked : receivers.All).GetValueOrDefault(name, Array.Empty<Receiver>());
    }

    static (Dictionary<string, Receiver[]>, Dictionary<string, Receiver[]>) Index(Type type)
    {
        var all = new Dictionary<string, List<Receiver>>();
        var marked = new Dictionary<string, List<Receiver>>();
        for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
        {
            if (t.Assembly == typeof(Component).Assembly && t.Namespace == typeof(Component).Namespace && !t.IsSubclassOf(typeof(Component))) break;
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (m.IsGenericMethodDefinition || m.IsSpecialName || m.ContainsGenericParameters) continue;
                var ps = m.GetParameters();
                // A message's argument is an object: a by-reference or stack-only parameter could never take it.
                if (ps.Length > 1 || ps.Length == 1 && (ps[0].ParameterType.IsByRef || ps[0].ParameterType.IsByRefLike || ps[0].ParameterType.IsPointer)) continue;
                var receiver = new Receiver(m, ps);
                Add(all, m.Name, receiver);
                if (m.IsDefined(typeof(MessageReceiverAttribute), true)) Add(marked, m.Name, receiver);
            }
        }
        return (Freeze(all), Freeze(marked));
    }

    static void Add(Dictionary<string, List<Receiver>> into, string name, Receiver receiver)
    {
        if (!into.TryGetValue(name, out var list)) into[name] = list = new List<Receiver>();
        list.Add(receiver);
    }

    static Dictionary<string, Receiver[]> Freeze(Dictionary<string, List<Receiver>> lists)
    {
        var frozen = new Dictionary<string, Receiver[]>(lists.Count);
        foreach (var (name, list) in lists) frozen[name] = list.ToArray();
        return frozen;
    }
}

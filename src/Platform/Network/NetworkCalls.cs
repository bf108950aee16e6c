/*
 * Turns an arrived call, a name and boxed values, into reflection calls on a target's components.
 * Invoke walks the components, HandlersOf supplies the marked methods of that name from a cache
 * shared by all targets, and Fits checks the values against each signature. Every method that fits
 * runs, so one call may reach several components.
 */
using System.Reflection;

namespace Skyrift.Engine;

/// <summary>
/// Finds the handler of a networked call on an object: a <see cref="NetworkCallAttribute"/> method of that
/// name whose parameters take exactly the arrived values. A call that fits none is logged and dropped.
/// </summary>
internal static class NetworkCalls
{
    static readonly Logger log = Log.For("Rooms");
    static readonly Dictionary<(Type, string), MethodInfo[]> handlers = new();
    static readonly object gate = new();

    public static int Invoke(GameObject target, string name, object[] args)
    {
        int reached = 0;
        foreach (var component in target.GetComponents<Component>())
            foreach (var method in HandlersOf(component.GetType(), name))
            {
                if (!Fits(method, args, out var converted)) continue;
                method.Invoke(component, converted);
                reached++;
            }
        if (reached == 0) log.Warn($"No handler for the networked call {LogText.Quote(name, 60)} with {args.Length} values on '{target.Name}'; dropped.");
        return reached;
    }

    static MethodInfo[] HandlersOf(Type type, string name)
    {
        lock (gate)
        {
            if (handlers.TryGetValue((type, name), out var found)) return found;
            // Reflection leaves out private methods declared in a base class, so a handler
            // inherited by a component must be at least protected to be found.
            found = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(m => m.Name == name && m.GetCustomAttribute<NetworkCallAttribute>() != null && m.ReturnType == typeof(void) && m.GetParameters().All(p => NetValues.Carries(p.ParameterType)))
                .ToArray();
            handlers[(type, name)] = found;
            return found;
        }
    }

    static bool Fits(MethodInfo method, object[] args, out object[] converted)
    {
        var parameters = method.GetParameters();
        converted = args;
        if (parameters.Length != args.Length) return false;
        for (int i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (type.IsEnum && args[i] is int number)
            {
                // Copied once, at the first enum parameter, so the caller's array keeps its plain
                // int for the next handler tried. For a handler taking (Key, float), the values
                // {2, 1.5f} become {Key.B, 1.5f}.
                if (converted == args) converted = (object[])args.Clone();
                converted[i] = Enum.ToObject(type, number);
            }
            else if (args[i].GetType() != type) return false;
        }
        return true;
    }
}

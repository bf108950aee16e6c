using System.Collections.Concurrent;
using System.Reflection;

namespace Skyrift.Engine;

/// <summary>
/// Puts a component class earlier (lower) or later (higher) than the others in every per-frame phase;
/// classes without it run at 0. Components of one order run in creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    static readonly ConcurrentDictionary<Type, int> orders = new();

    /// <summary>The order of a class, read once per class.</summary>
    internal static int Of(Type type) =>
        orders.GetOrAdd(type, t => t.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0);
}

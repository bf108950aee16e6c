using System.Collections.Concurrent;
using System.Reflection;

namespace Skyrift.Engine;

/// <summary>The public instance fields of a record type in declaration order, base class first, cached per type.</summary>
internal static class JsonRecordFields
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> cache = new();

    public static FieldInfo[] Of(Type type) => cache.GetOrAdd(type, Collect);

    static FieldInfo[] Collect(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);
        // Metadata tokens follow the order in which fields are written in the source.
        return chain.SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly && !f.IsLiteral)
                .OrderBy(f => f.MetadataToken))
            .ToArray();
    }

    public static bool IsList(Type type, out Type element)
    {
        if (type.IsArray)
        {
            element = type.GetElementType()!;
            return true;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            element = type.GetGenericArguments()[0];
            return true;
        }
        element = typeof(void);
        return false;
    }

    public static object NewRecord(Type type) => Activator.CreateInstance(type)
        ?? throw new InvalidOperationException($"{type.Name} cannot be created");
}

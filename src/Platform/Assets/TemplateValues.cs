/*
 * Convert turns one YAML node into a value by testing the target type against a chain of cases,
 * and calls itself for list items and record fields. Check runs the same code as a dry run and
 * returns the exception's message, so validation and real conversion share one set of rules. A dry
 * run still builds lists and records to reach the values nested in them, but loads no asset and
 * fetches no component.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using YamlDotNet.RepresentationModel;

namespace Skyrift.Engine;

/// <summary>
/// Converts authored YAML values to field types. Scene references (GameObject, Transform, components) are
/// paths inside the same template ("." is the root, "Body/Prop" a child); assets (templates, textures,
/// clips) are asset paths; vectors and colours are lists of numbers; records are mappings.
/// </summary>
internal static class TemplateValues
{
    /// <summary>
    /// Keeps 1.5 the same number on a machine whose locale uses a decimal comma.
    /// </summary>
    static readonly CultureInfo inv = CultureInfo.InvariantCulture;

    public static bool IsSceneReference(Type t) => t == typeof(GameObject) || t == typeof(Transform) || t.IsSubclassOf(typeof(Component));

    public static int ParseLayer(string? text)
    {
        // Text that parses as a number is never tried as a name: 31 is returned, 32 gives -1.
        // TemplateParser.Validate reports a negative result as unknown.
        if (int.TryParse(text, NumberStyles.Integer, inv, out int n)) return n is >= 0 and < 32 ? n : -1;
        return Layers.NameToLayer(text ?? "");
    }

    /// <summary>Null when the value fits the type; else what is wrong.</summary>
    public static string? Check(YamlNode node, Type type, Func<string, bool> pathExists)
    {
        try
        {
            // This resolver only has to throw for a missing path; its null is not used, since a
            // dry run returns before it needs the object.
            Convert(node, type, path => pathExists(path) ? null : throw new FormatException($"no object at path '{path}' in this template"), dryRun: true);
            return null;
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            // Nested values end up here too: 3000000000 for an int overflows, and a list inside a
            // vector fails the scalar cast.
            return ex.Message;
        }
    }

    public static object? Convert(YamlNode node, Type type, Func<string, GameObject?> resolve, bool dryRun = false)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null) type = underlying;
        // Comes before the reference and asset cases, so ~ clears such a field and is not taken
        // for a path. An empty string passes on, and a string field keeps it.
        if (node is YamlScalarNode { Value: null or "~" } && !type.IsValueType) return null;

        if (IsSceneReference(type))
        {
            var path = Scalar(node, type);
            // Called in a dry run too, because Check learns of a bad path here. A component
            // missing from the object shows only in a real conversion.
            var go = resolve(path);
            if (dryRun || go is null) return null;
            if (type == typeof(GameObject)) return go;
            if (type == typeof(Transform)) return go.Transform;
            return go.GetComponent(type) ?? throw new FormatException($"object '{path}' has no {type.Name}");
        }
        if (type == typeof(string)) return Scalar(node, type);
        if (type == typeof(bool))
        {
            var s = Scalar(node, type).ToLowerInvariant();
            return s switch { "true" or "yes" or "1" => true, "false" or "no" or "0" => false, _ => throw new FormatException($"'{s}' is not a bool") };
        }
        if (type == typeof(int)) return int.Parse(Scalar(node, type), NumberStyles.Integer, inv);
        if (type == typeof(long)) return long.Parse(Scalar(node, type), NumberStyles.Integer, inv);
        // NumberStyles.Float leaves out group separators, so 1,5 is an error and not 15.
        if (type == typeof(float)) return float.Parse(Scalar(node, type), NumberStyles.Float, inv);
        if (type == typeof(double)) return double.Parse(Scalar(node, type), NumberStyles.Float, inv);
        if (type.IsEnum)
        {
            var s = Scalar(node, type);
            // Numbers go first and are not compared with the declared members, so a combined flags
            // value such as 5 is accepted.
            if (int.TryParse(s, NumberStyles.Integer, inv, out int n)) return Enum.ToObject(type, n);
            return Enum.TryParse(type, s, true, out var e) ? e : throw new FormatException($"'{s}' is not one of {string.Join(", ", Enum.GetNames(type))}");
        }
        if (type == typeof(Vector2)) { var f = Floats(node, 2); return new Vector2(f[0], f[1]); }
        if (type == typeof(Vector3)) { var f = Floats(node, 3); return new Vector3(f[0], f[1], f[2]); }
        if (type == typeof(Vector4)) { var f = Floats(node, 4); return new Vector4(f[0], f[1], f[2], f[3]); }
        // Authored as three Euler angles, so a list of four quaternion components is refused with
        // "expected 3 numbers, found 4".
        if (type == typeof(Quaternion)) { var f = Floats(node, 3); return EulerMath.FromEuler(f[0], f[1], f[2]); }
        if (type == typeof(Color)) return ParseColor(node);
        if (type == typeof(AnimationCurve)) return ParseCurve(node);
        if (type == typeof(Template) || Assets.HasLoaderOrText(type))
        {
            var path = Scalar(node, type);
            if (dryRun) return null;
            return Assets.Load(type, path);
        }
        if (type.IsArray)
        {
            var items = Sequence(node).Select(n => Convert(n, type.GetElementType()!, resolve, dryRun)).ToArray();
            // An object[] cannot be assigned to a float[] field, so the items are copied into an
            // array of the exact element type.
            var arr = Array.CreateInstance(type.GetElementType()!, items.Length);
            for (int i = 0; i < items.Length; i++) arr.SetValue(items[i], i);
            return arr;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            foreach (var n in Sequence(node)) list.Add(Convert(n, type.GetGenericArguments()[0], resolve, dryRun));
            return list;
        }
        if (node is YamlMappingNode map && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null))
        {
            // Held as object so that a struct stays in one box while its members are set. Members
            // the mapping leaves out keep their constructed values.
            var record = Activator.CreateInstance(type)!;
            foreach (var (k, v) in map.Children)
            {
                var name = ((YamlScalarNode)k).Value ?? "";
                var member = ComponentTypes.Member(type, name) ?? throw new FormatException($"{type.Name} has no field '{name}'");
                ComponentTypes.SetMember(member, record, Convert(v, ComponentTypes.MemberType(member), resolve, dryRun));
            }
            return record;
        }
        // Also reached when a record type is given a scalar or a list.
        throw new FormatException($"cannot set a value of type {type.Name} from data");
    }

    static string Scalar(YamlNode node, Type type) =>
        node is YamlScalarNode s ? s.Value ?? "" : throw new FormatException($"a {type.Name} is a single value");

    static IEnumerable<YamlNode> Sequence(YamlNode node) =>
        node is YamlSequenceNode seq ? seq.Children : throw new FormatException("expected a list");

    /// <summary>
    /// One number fills every component: 2 with count 3 gives [2, 2, 2]. A list must have exactly
    /// count items, and a scalar that is no number fails in Sequence.
    /// </summary>
    static float[] Floats(YamlNode node, int count)
    {
        if (node is YamlScalarNode s && float.TryParse(s.Value, NumberStyles.Float, inv, out float single))
            return Enumerable.Repeat(single, count).ToArray();
        var items = Sequence(node).Select(n => float.Parse(((YamlScalarNode)n).Value ?? "", NumberStyles.Float, inv)).ToArray();
        if (items.Length != count) throw new FormatException($"expected {count} numbers, found {items.Length}");
        return items;
    }

    /// <summary>
    /// Keys may be authored in any order: [[1, 0], [0, 5]] becomes time 0, then time 1. Keys at
    /// equal times keep their order, as OrderBy is stable.
    /// </summary>
    static AnimationCurve ParseCurve(YamlNode node)
    {
        var keys = Sequence(node).Select(key =>
        {
            var f = Sequence(key).Select(n => float.Parse(((YamlScalarNode)n).Value ?? "", NumberStyles.Float, inv)).ToArray();
            return f.Length switch
            {
                2 => new Keyframe(f[0], f[1]),
                4 => new Keyframe(f[0], f[1], f[2], f[3]),
                _ => throw new FormatException("a curve key is [time, value] or [time, value, in, out]"),
            };
        }).OrderBy(k => k.time).ToArray();
        return new AnimationCurve(keys);
    }

    static Color ParseColor(YamlNode node)
    {
        // Hex needs quotes in the YAML, where # after a space starts a comment. A single number is
        // not spread over the channels as in Floats.
        if (node is YamlScalarNode s && s.Value != null && s.Value.StartsWith('#')) return Color.FromHex(s.Value);
        var f = Sequence(node).Select(n => float.Parse(((YamlScalarNode)n).Value ?? "", NumberStyles.Float, inv)).ToArray();
        return f.Length switch
        {
            3 => new Color(f[0], f[1], f[2]),
            4 => new Color(f[0], f[1], f[2], f[3]),
            _ => throw new FormatException("a colour is [r, g, b] or [r, g, b, a] or #RRGGBBAA"),
        };
    }
}

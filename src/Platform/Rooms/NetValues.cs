using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// The typed values a networked call or a property carries: a tag byte and the value. Numbers that are not
/// finite never pass, so a hostile peer cannot put a NaN into anyone's flight model.
/// </summary>
public static class NetValues
{
    const byte IntTag = 1, FloatTag = 2, BoolTag = 3, TextTag = 4, VectorTag = 5, RotationTag = 6;

    /// <summary>Whether the type can travel as a value.</summary>
    public static bool Carries(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string) || type == typeof(Vector3) || type == typeof(Quaternion) || type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int);

    public static void Write(WireWriter w, object? value)
    {
        switch (value)
        {
            case int i: w.Byte(IntTag); w.Int(i); break;
            case Enum e when Enum.GetUnderlyingType(e.GetType()) == typeof(int): w.Byte(IntTag); w.Int(Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture)); break;
            case float f: w.Byte(FloatTag); w.Float(f); break;
            case bool b: w.Byte(BoolTag); w.Bool(b); break;
            case string s: w.Byte(TextTag); w.Text(s); break;
            case Vector3 v: w.Byte(VectorTag); w.Vector(v); break;
            case Quaternion q: w.Byte(RotationTag); w.Rotation(q); break;
            default: throw new ArgumentException($"a {value?.GetType().Name ?? "null"} cannot travel as a networked value");
        }
    }

    public static void WriteList(WireWriter w, ReadOnlySpan<object?> values)
    {
        if (values.Length > RoomsLimits.ArgumentCount) throw new ArgumentException($"{values.Length} values; at most {RoomsLimits.ArgumentCount} travel");
        w.Byte((byte)values.Length);
        foreach (var value in values) Write(w, value);
    }

    public static object Read(ref WireReader r) => r.Byte() switch
    {
        IntTag => r.Int(),
        FloatTag => Finite(r.Float()),
        BoolTag => r.Bool(),
        TextTag => r.Text(),
        VectorTag => Finite(r.Vector()),
        RotationTag => Finite(r.Rotation()),
        var tag => throw new WireFormatException($"unknown value tag {tag}"),
    };

    public static object[] ReadList(ref WireReader r)
    {
        int count = r.Byte();
        if (count > RoomsLimits.ArgumentCount) throw new WireFormatException($"{count} values");
        var values = new object[count];
        for (int i = 0; i < count; i++) values[i] = Read(ref r);
        return values;
    }

    /// <summary>Steps over a list without making objects, checking tags and numbers; false when it does not hold.</summary>
    public static bool SkipList(ref WireReader r)
    {
        int count = r.Byte();
        if (count > RoomsLimits.ArgumentCount) return false;
        for (int i = 0; i < count; i++)
            if (!SkipValue(ref r)) return false;
        return true;
    }

    /// <summary>Steps over one value; false when its tag is unknown or its number not finite.</summary>
    public static bool SkipValue(ref WireReader r)
    {
        switch (r.Byte())
        {
            case IntTag: r.Int(); return true;
            case BoolTag: r.Bool(); return true;
            case TextTag: r.TextBytes(); return true;
            case FloatTag: return float.IsFinite(r.Float());
            case VectorTag: return Finite(ref r, 3);
            case RotationTag: return Finite(ref r, 4);
            default: return false;
        }
    }

    static bool Finite(ref WireReader r, int count)
    {
        bool finite = true;
        for (int i = 0; i < count; i++) finite &= float.IsFinite(r.Float());
        return finite;
    }

    static float Finite(float f) => float.IsFinite(f) ? f : throw new WireFormatException("a number that is not finite");
    static Vector3 Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) ? v : throw new WireFormatException("a vector that is not finite");
    static Quaternion Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) ? q : throw new WireFormatException("a rotation that is not finite");
}

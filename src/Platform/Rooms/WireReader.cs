using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Skyrift.Engine;

/// <summary>A message that does not parse: cut short, too long a text, an unknown tag.</summary>
public sealed class WireFormatException(string message) : Exception(message);

/// <summary>Reads one rooms message; a short or malformed one throws <see cref="WireFormatException"/>.</summary>
public ref struct WireReader(ReadOnlySpan<byte> data)
{
    readonly ReadOnlySpan<byte> data = data;

    public int Position { get; private set; }
    public readonly int Remaining => data.Length - Position;
    public readonly ReadOnlySpan<byte> Rest => data[Position..];

    /// <summary>The bytes read since an earlier position, for relaying a checked part unchanged.</summary>
    public readonly ReadOnlySpan<byte> Since(int start) => data[start..Position];

    public byte Byte() => Take(1)[0];
    public bool Bool() => Byte() != 0;
    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));
    public double Double() => BinaryPrimitives.ReadDoubleLittleEndian(Take(8));
    public Vector3 Vector() => new(Float(), Float(), Float());
    public Quaternion Rotation() => new(Float(), Float(), Float(), Float());

    public string Text()
    {
        int count = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        if (count > RoomsLimits.TextBytes) throw new WireFormatException($"text of {count} bytes");
        return Encoding.UTF8.GetString(Take(count));
    }

    /// <summary>Steps over a text without making a string; returns its bytes.</summary>
    public ReadOnlySpan<byte> TextBytes()
    {
        int count = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
        if (count > RoomsLimits.TextBytes) throw new WireFormatException($"text of {count} bytes");
        return Take(count);
    }

    public ReadOnlySpan<byte> Take(int count)
    {
        if (count < 0 || Position + count > data.Length) throw new WireFormatException("message cut short");
        var span = data.Slice(Position, count);
        Position += count;
        return span;
    }
}

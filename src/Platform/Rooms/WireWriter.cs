using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Skyrift.Engine;

/// <summary>
/// Builds one rooms message in a reused buffer (little-endian), so sending and relaying allocate nothing once
/// the buffer has grown to the largest message.
/// </summary>
public sealed class WireWriter
{
    byte[] buffer = new byte[256];

    public int Length { get; private set; }
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public WireWriter Begin(RoomsOp op)
    {
        Length = 0;
        Byte((byte)op);
        return this;
    }

    public void Byte(byte value) => Take(1)[0] = value;
    public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);
    public void Int(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);
    public void Float(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);
    public void Double(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    public void Vector(Vector3 v)
    {
        Float(v.X); Float(v.Y); Float(v.Z);
    }

    public void Rotation(Quaternion q)
    {
        Float(q.X); Float(q.Y); Float(q.Z); Float(q.W);
    }

    /// <summary>A text of at most <see cref="RoomsLimits.TextBytes"/> UTF-8 bytes; a longer one is cut.</summary>
    public void Text(string value)
    {
        while (Encoding.UTF8.GetByteCount(value) > RoomsLimits.TextBytes) value = value[..^1];
        var target = Take(2 + Encoding.UTF8.GetByteCount(value));
        BinaryPrimitives.WriteUInt16LittleEndian(target, (ushort)(target.Length - 2));
        Encoding.UTF8.GetBytes(value, target[2..]);
    }

    public void Bytes(ReadOnlySpan<byte> data) => data.CopyTo(Take(data.Length));

    Span<byte> Take(int count)
    {
        if (Length + count > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + count));
        var span = buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}

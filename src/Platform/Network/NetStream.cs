using System.Numerics;

namespace Skyrift.Engine;

/// <summary>When and from whom a state snapshot came.</summary>
public readonly record struct NetMessageInfo(int SenderActor, double SentServerTime);

/// <summary>
/// One state snapshot of a view: written value by value on the owner, read in the same order on the others.
/// A snapshot cut short reads as zeros and marks itself <see cref="Short"/>, so its reader can drop it.
/// </summary>
public sealed class NetStream
{
    readonly float[] values = new float[RoomsLimits.StreamValues];
    int count, read;

    public bool IsWriting { get; private set; }
    public bool IsReading => !IsWriting;
    public bool Short { get; private set; }
    internal ReadOnlySpan<float> Written => values.AsSpan(0, count);

    internal void BeginWrite()
    {
        IsWriting = true;
        count = 0;
        Short = false;
    }

    internal void BeginRead(ReadOnlySpan<float> arrived)
    {
        IsWriting = false;
        arrived[..Math.Min(arrived.Length, values.Length)].CopyTo(values);
        count = Math.Min(arrived.Length, values.Length);
        read = 0;
        Short = false;
    }

    public void SendNext(float value)
    {
        if (count < values.Length) values[count++] = value;
    }

    public void SendNext(Vector3 v)
    {
        SendNext(v.X); SendNext(v.Y); SendNext(v.Z);
    }

    public void SendNext(Quaternion q)
    {
        SendNext(q.X); SendNext(q.Y); SendNext(q.Z); SendNext(q.W);
    }

    public float ReceiveFloat()
    {
        if (read < count) return values[read++];
        Short = true;
        return 0;
    }

    public Vector3 ReceiveVector() => new(ReceiveFloat(), ReceiveFloat(), ReceiveFloat());
    public Quaternion ReceiveRotation() => new(ReceiveFloat(), ReceiveFloat(), ReceiveFloat(), ReceiveFloat());
}

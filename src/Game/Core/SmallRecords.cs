namespace Skyrift.Core;

/// <summary>A bool handed by reference so that a receiver can answer.</summary>
public sealed class BoolRef
{
    public bool val;
}

/// <summary>Two signed integers.</summary>
public record struct Vector2Int(int x, int y);

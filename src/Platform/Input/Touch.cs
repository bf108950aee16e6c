using System.Numerics;

namespace Skyrift.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>
/// One finger this frame: its id (the same from touch-down to lift), its position in pixels from the bottom
/// left, its phase and how far it moved since the previous frame.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase, Vector2 DeltaPosition = default);

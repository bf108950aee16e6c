using Skyrift.Flight;

namespace Skyrift.Showcase;

/// <summary>
/// One step of a written flight: for <see cref="seconds"/>, the stick's x and a nose angle to hold (pitch, nose
/// down above 0), or, with <see cref="aim"/>, a dive straight at the pilot's target.
/// </summary>
public struct StickStep
{
    public float seconds;
    public float x;
    public float pitch;
    public bool aim;

    public static StickStep Turn(float seconds, float x, float pitch = 0f) => new() { seconds = seconds, x = x, pitch = pitch };

    public static StickStep Aim(float seconds) => new() { seconds = seconds, aim = true };
}

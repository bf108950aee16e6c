using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>A rumble backend for tests: every pad has the given motors, and each request is recorded.</summary>
public sealed class RecordingVibration : IGamepadVibration
{
    public RecordingVibration(int motors) => Motors = motors;

    public int Motors { get; set; }
    public List<(int Pad, int Motor, float Level, float Seconds)> Requests { get; } = new();

    public int MotorCount(int padIndex) => Motors;

    public void Vibrate(int padIndex, int motor, float level, float seconds) => Requests.Add((padIndex, motor, level, seconds));
}

namespace Skyrift.UI;

/// <summary>
/// The track of a 3D slider: it spans -0.5 to 0.5 along one local axis, and the knob's centre keeps
/// <c>margin / 2</c> away from each end.
/// </summary>
internal static class SliderTrack
{
    public const float KnobDepth = -0.01f;

    public static float Position(float value, float margin) => margin / 2f - 0.5f + value * (1f - margin);

    public static float ClampPosition(float x, float margin) => Math.Clamp(x, margin / 2f - 0.5f, 0.5f - margin / 2f);

    public static float Value(float x, float margin) => (x + 0.5f - margin / 2f) / (1f - margin);
}

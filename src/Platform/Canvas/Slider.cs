namespace Skyrift.Engine;

/// <summary>A canvas slider: a value between its ends, moved by the pointer along its rectangle's width.</summary>
public sealed class Slider : Component
{
    float current;

    public float minValue;
    public float maxValue = 1f;

    public float value
    {
        get => current;
        set
        {
            float clamped = Math.Clamp(value, minValue, maxValue);
            if (clamped == current) return;
            current = clamped;
            onValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>The fraction of the way from <see cref="minValue"/> to <see cref="maxValue"/>.</summary>
    public float normalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;

    public event Action<float>? onValueChanged;
}

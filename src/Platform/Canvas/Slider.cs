using System.Numerics;

namespace Skyrift.Engine;

/// <summary>
/// A canvas slider: a value between its ends, set by the pointer along its rectangle's width. Its fill and
/// handle (optional child rectangles) follow the value.
/// </summary>
public sealed class Slider : Component
{
    float current;

    public float minValue;
    public float maxValue = 1f;
    public bool interactable = true;
    /// <summary>Stretched from the left end to the value.</summary>
    public RectTransform? fillRect;
    /// <summary>Placed at the value.</summary>
    public RectTransform? handleRect;

    public float value
    {
        get => current;
        set
        {
            float clamped = Math.Clamp(value, minValue, maxValue);
            if (clamped == current) return;
            current = clamped;
            Place();
            onValueChanged?.Invoke(clamped);
        }
    }

    /// <summary>The fraction of the way from <see cref="minValue"/> to <see cref="maxValue"/>.</summary>
    public float normalizedValue => maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0f;

    public event Action<float>? onValueChanged;

    protected internal override void OnEnable() => Place();

    /// <summary>Sets the value from a screen point over the slider.</summary>
    internal void Follow(Vector2 screenPoint)
    {
        if (GetComponent<RectTransform>() is not { } rt) return;
        var r = rt.ScreenRect;
        if (r.Z <= 0f) return;
        value = minValue + Math.Clamp((screenPoint.X - r.X) / r.Z, 0f, 1f) * (maxValue - minValue);
    }

    void Place()
    {
        float n = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vector2(0f, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(n, fillRect.anchorMax.Y);
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y);
        }
    }
}

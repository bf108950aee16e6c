using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>The mission banner as a line of 3D text at the top of the flight interface, shown until hidden or for a time.</summary>
public sealed class FlightBanner : Component, IMissionBanner
{
    TextMesh? text;
    Renderer? shown;
    float hideAt = float.MaxValue;

    protected override void Awake()
    {
        text = GetComponent<TextMesh>();
        shown = GetComponent<MeshRenderer>();
        Hide();
    }

    public void Show(string line) => Show(line, 10000f);

    public void Show(string line, float seconds)
    {
        if (text == null) return;
        text.text = line;
        if (shown != null) shown.Enabled = true;
        hideAt = Time.unscaledTime + seconds;
    }

    public void Hide()
    {
        if (shown != null) shown.Enabled = false;
        hideAt = float.MaxValue;
    }

    public bool IsVisible() => shown != null && shown.Enabled;

    protected override void LateUpdate()
    {
        if (Time.unscaledTime >= hideAt) Hide();
    }
}

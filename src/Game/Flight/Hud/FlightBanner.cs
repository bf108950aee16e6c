using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The mission banner as a line of 3D text at the top of the flight interface on a shade as wide as the line,
/// shown until hidden or for a time.
/// </summary>
public sealed class FlightBanner : Component, IMissionBanner
{
    /// <summary>The shade behind the line, one unit wide; it is stretched to the text.</summary>
    public Transform? shade;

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
        if (shade == null) return;
        shade.GameObject.SetActive(true);
        shade.LocalScale = new System.Numerics.Vector3(text.MeasureWidth(line) + 0.3f, 1f, 1f);
        hideAt = Time.unscaledTime + seconds;
    }

    public void Hide()
    {
        if (shown != null) shown.Enabled = false;
        shade?.GameObject.SetActive(false);
        hideAt = float.MaxValue;
    }

    public bool IsVisible() => shown != null && shown.Enabled;

    protected override void LateUpdate()
    {
        if (Time.unscaledTime >= hideAt) Hide();
    }
}

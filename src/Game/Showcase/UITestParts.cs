using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Showcase;

/// <summary>The showcase's readout: what was clicked, picked and set.</summary>
public sealed class UITestReadout : Component
{
    public int clicks, canvasClicks, underCanvasClicks;
    public string picked = "-";
    TextMesh? text;

    protected override void Awake() => text = GetComponent<TextMesh>();

    [MessageReceiver] public void Count() => clicks++;
    [MessageReceiver] public void Picked(string row) => picked = row;
    [MessageReceiver] public void UnderCanvas() => underCanvasClicks++;

    protected override void Update()
    {
        if (!text) return;
        text!.text = $"presses {clicks}   canvas {canvasClicks}   under the canvas {underCanvasClicks}   picked {picked}\n" +
            $"interface {MUI_data.GetFloat(eSlider.volumeInterface):0.00}   music {MUI_data.GetFloat(eSlider.volumeMusic):0.00}   " +
            $"battle {MUI_data.GetFloat(eSlider.volumeBattle):0.00}   auto fire {(MUI_data.Get(eCheck.autoFire) ? "on" : "off")}";
    }
}

/// <summary>Shows each option button's look after the switch changed (the toolkit leaves that to the scene).</summary>
public sealed class OptionPairLook : Component
{
    public MUI_CheckboxOn? first, second;

    protected override void LateUpdate()
    {
        if (first) first!.ChangeMaterial();
        if (second) second!.ChangeMaterial();
    }
}

/// <summary>Keeps a 3D button under a canvas button, so a click there tests who gets it.</summary>
public sealed class UnderCanvasButton : Component
{
    public RectTransform? over;
    public Camera? cam;

    protected override void LateUpdate()
    {
        if (over == null || !cam) return;
        var r = over.ScreenRect;
        var p = cam!.ScreenToWorldPoint(new Vector3(r.X + r.Z / 2f, r.Y + r.W / 2f, 10f));
        Transform.Position = new Vector3(p.X, p.Y, 0.5f);
    }
}

/// <summary>
/// Sizes the interface camera's view to the interface scale: the scaled root keeps its physical size and the
/// view follows, so the showcase fills the window on any screen.
/// </summary>
public sealed class ViewFollowsScale : Component
{
    public float halfHeight = 5f;

    protected override void Start()
    {
        if (GetComponent<Camera>() is { } cam) cam.orthographicSize = halfHeight * MUI_data.scale;
    }
}

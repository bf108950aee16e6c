using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.UI;

/// <summary>
/// Scales an interface object with the dispatcher's zoom gesture within [<see cref="min"/>, <see cref="max"/>],
/// keeping the point at its parent's origin in place, and keeps its scroll area inside the limits.
/// </summary>
public sealed class MUI_zoom : Component
{
    public bool hideOnStart = true;
    public float min = 0.5f;
    public float max = 1.5f;
    /// <summary>The starting zoom.</summary>
    public float mid = 1f;
    public float speed = 1f;
    public MUI_Scroll? scroll;

    protected override void Awake()
    {
        if (hideOnStart && GetComponent<Renderer>() is { } r) r.Enabled = false;
        scroll = GetComponent<MUI_Scroll>();
    }

    protected override void Start()
    {
        if (mid != 1f) ZoomTo(mid);
    }

    protected override void Update()
    {
        if (MUI_Input.zoom) ZoomTo(Transform.LocalScale.X + MUI_Input.zoomVal * speed * 0.1f);
    }

    void ZoomTo(float wanted)
    {
        float z0 = Transform.LocalScale.X;
        float z = Math.Clamp(wanted, min, max);
        if (z0 != 0f) Transform.LocalPosition = Transform.LocalPosition / z0 * z;
        Transform.LocalScale = new Vector3(z, z, z);
        if (scroll) scroll!.UpdateZoom();
    }
}

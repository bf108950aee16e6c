using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;

namespace Skyrift.World;

/// <summary>How a bridge piece is built.</summary>
public enum BridgeStyle { Stone, Steel }

/// <summary>
/// Builds one bridge piece in code when it comes into being, on its own object: a span (deck centred on the
/// origin along z, a pier or a truss below and beside it, and the span's hit box) or the start end piece (a
/// ramp and abutment behind z = -length / 2). The deck's top lies at y = 0.
/// </summary>
public sealed class BridgeModel : Component
{
    public BridgeStyle style;
    /// <summary>An end piece instead of a span.</summary>
    public bool end;
    /// <summary>Span length along z, as authored.</summary>
    public float length = 40f;
    /// <summary>Deck width.</summary>
    public float width = 9f;
    public Color paint = new(0.55f, 0.52f, 0.47f);

    protected override void Awake()
    {
        if (GetComponent<MeshFilter>() != null) return;
        var kit = new MeshKit();
        float half = length / 2f, w = width / 2f;
        if (end) End(kit, half, w);
        else if (style == BridgeStyle.Stone) StoneSpan(kit, half, w);
        else SteelSpan(kit, half, w);
        GameObject.AddComponent<MeshFilter>().sharedMesh = kit.ToMesh(end ? "BridgeEnd" : "BridgeSpan");
        GameObject.AddComponent<MeshRenderer>().sharedMaterial = new Material() { name = "Bridge", color = paint };
        if (!end) FlightColliders.AddBox(GameObject, new Vector3(0f, -2f, 0f), new Vector3(width, 4f, length));
    }

    static void StoneSpan(MeshKit kit, float half, float w)
    {
        kit.Box(new Vector3(0f, -1f, 0f), new Vector3(w, 1f, half));
        kit.Box(new Vector3(0f, -2.6f, 0f), new Vector3(w - 0.4f, 0.6f, half * 0.8f));
        kit.Box(new Vector3(0f, -13f, half * 0.92f), new Vector3(w - 0.6f, 11f, half * 0.08f));
        kit.Box(new Vector3(w - 0.3f, 0.5f, 0f), new Vector3(0.3f, 0.5f, half));
        kit.Box(new Vector3(-w + 0.3f, 0.5f, 0f), new Vector3(0.3f, 0.5f, half));
    }

    static void SteelSpan(MeshKit kit, float half, float w)
    {
        kit.Box(new Vector3(0f, -0.5f, 0f), new Vector3(w, 0.5f, half));
        foreach (float side in new[] { -w, w })
        {
            kit.Box(new Vector3(side, 5f, 0f), new Vector3(0.35f, 0.35f, half));
            for (int k = 0; k < 4; k++)
            {
                float z = -half + (k + 0.5f) * half / 2f;
                float lean = k % 2 == 0 ? 28f : -28f;
                kit.Box(new Vector3(side, 2.5f, z), new Vector3(0.25f, 3f, 0.25f), EulerMath.FromEuler(lean, 0f, 0f));
            }
        }
        kit.Box(new Vector3(0f, -12f, half * 0.95f), new Vector3(1.2f, 11.5f, 1.2f));
    }

    static void End(MeshKit kit, float half, float w)
    {
        kit.Box(new Vector3(0f, -12f, -half - 4f), new Vector3(w + 1f, 12f, 4f));
        kit.Box(new Vector3(0f, -1f, -half - 20f), new Vector3(w, 1f, 12f), EulerMath.FromEuler(-4f, 0f, 0f));
    }
}

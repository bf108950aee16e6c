using System.Numerics;
using Skyrift.Engine;
using Skyrift.UI;

namespace Skyrift.Flight;

/// <summary>
/// One unit's marker: a flat icon above the unit turned to the chase camera, of a constant apparent size
/// from 50 to 5000 units (ground units beyond 1100 shrink to the round far icon), that carries the unit's
/// health in its colour's alpha within 650 units and offers itself to the edge arrow when off-centre.
/// </summary>
public sealed partial class RadarSymbol : Component
{
    public PlaneBody? plane;
    public Color color;
    /// <summary>Frames until the health value is written again.</summary>
    public int close;
    public Hull? hull;
    /// <summary>The near and far distances between which the marker shows.</summary>
    public Vector2 limit = new(50f, 5000f);
    public float iconScale = 0.07f;
    /// <summary>The icon's place in the strip: the radar type less one.</summary>
    public int type;
    public bool far;

    MeshRenderer? r;

    protected override void Awake()
    {
        r = GetComponent<MeshRenderer>();
        if (r != null && r.sharedMaterial == null) r.sharedMaterial = RadarIcons.SharedMaterial();
    }

    /// <summary>Makes the marker's own material and its colour's slot while the mission loads, for a marker made before its unit wakes.</summary>
    internal void Prepare()
    {
        Awake();
        if (r == null) return;
        // The colour's slot is made now with the value it already has; the party's colour is written at the wake.
        var own = r.material;
        own.color = own.color;
    }

    protected override void Start()
    {
        var parent = Transform.Parent;
        if (parent == null)
        {
            Radar.Note(nameof(RadarSymbol) + ": no parent at start, destroyed");
            GameObject.Destroy(GameObject);
            return;
        }
        plane = parent.GameObject.GetComponent<PlaneBody>();
        var filter = GetComponent<MeshFilter>();
        if (filter == null) log.Error("MeshFilter not found!");
        else filter.mesh = SharedQuad;
    }

    public void SetColor(Color value)
    {
        Radar.Note("color is being set");
        color = new Color(value.r, value.g, value.b, 0f);
        Write();
    }

    public void SetType(eRadarType value)
    {
        type = (int)value - 1;
        if (r != null) r.material.mainTextureOffset = new Vector2(type * 0.25f, 0f);
        hull = GetComponentInParent<Hull>();
    }

    public void SetObjective(bool value) { }

    void Write()
    {
        if (r != null) r.material.color = color;
    }

    static Mesh SharedQuad => State.mesh ??= BuildQuad();

    static Mesh BuildQuad()
    {
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(-0.5f, 0f, 0f), new Vector3(-0.5f, 1f, 0f), new Vector3(0.5f, 1f, 0f), new Vector3(0.5f, 0f, 0f) },
            Uv = new[] { new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f) },
            Triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    static bool FriendsShown => MUI_data.Get(eCheck.friendsOnRadar);
}

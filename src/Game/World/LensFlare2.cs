using System.Numerics;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// The sun's lens flare: five stacked quads from a 2 x 2 atlas, dimmed at night, kept just in front of its
/// parent on the sun side. Each frame it tells the flare shader where the sun lies in the view ("_FlareDir")
/// and how straight the camera looks into it ("_FlareMul"); the shader spreads the elements along that line.
/// </summary>
public sealed class LensFlare2 : Component
{
    const float Distance = 4f;
    static readonly Vector3[] vert = { new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f) };
    static readonly Vector2[] uvs = { new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f) };
    static readonly int[] triangle = { 0, 1, 2, 0, 2, 3 };
    static readonly Color[] color = { new(0.3f, 0.27f, 0f, 0.1f), new(0.2f, 0f, 1f, 0.3f), new(0.3f, 0f, 0f, 0.4f), new(0.3f, 0f, 0.5f, 1f), new(0f, 0f, 1f, 0.8f) };
    static readonly int[] uvIndex = { 0, 3, 1, 3, 0 };
    static readonly float[] scale = { 0.6f, 0.4f, 2.5f, 1f, 0.4f };

    [NotCopied] public Vector3[] vertices = new Vector3[20];
    [NotCopied] public Vector2[] uv = new Vector2[20];
    [NotCopied] public Color[] colors = new Color[20];
    [NotCopied] public int[] triangles = new int[30];
    [NotCopied] public Mesh? mesh;

    static readonly Logger log = Log.For("World");

    protected override void Start()
    {
        CreateMesh();
        UpdateMesh();
    }

    public void CreateMesh()
    {
        bool night = MissionGenerator.nightMission;
        for (int i = 0; i < 20; i++)
        {
            int e = i / 4, k = i % 4;
            vertices[i] = vert[k] * scale[e];
            uv[i] = new Vector2((uvs[k].X + uvIndex[e] % 2) * 0.5f, (uvs[k].Y + uvIndex[e] / 2) * 0.5f);
            var c = color[e];
            colors[i] = night ? new Color(c.r * 0.1f, c.g * 0.1f, c.b * 0.3f, c.a) : c;
        }
        for (int j = 0; j < 30; j++) triangles[j] = triangle[j % 6] + 4 * (j / 6);
        mesh = new Mesh("Lens Flare") { Vertices = vertices, Uv = uv, Colors = colors, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
    }

    public void UpdateMesh()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter == null) { log.Error($"{Name}: the lens flare has no MeshFilter"); return; }
        filter.sharedMesh = mesh;
    }

    protected override void Update()
    {
        if (FlightServices.PlayerFlight.CameraTransform is not { } camera || Weather.sun is not { } sun) return;
        var s = sun.Forward;
        Shader.SetGlobalVector("_FlareDir", new Vector4(Vector3.Dot(camera.Right, s), Vector3.Dot(camera.Up, s), 0f, 0f));
        float f = Vector3.Dot(camera.Forward, s);
        Shader.SetGlobalFloat("_FlareMul", f * f);
        var parent = Transform.Parent;
        Transform.Position = (parent != null ? parent.Position : Vector3.Zero) - Distance * s;
    }
}

using System.Numerics;
using Skyrift.Engine;

namespace Skyrift.Flight;

/// <summary>
/// The speed streaks around the chase camera while the flown plane boosts: thin triangles from the camera
/// plane to tips 200 to 300 units ahead, scrolled by the shader through "_SpeedY" and faded by "_SpeedA".
/// </summary>
public sealed class Speed : Component
{
    public const string ShaderName = "SpeedStreaks";
    public int dropsCount = 50;
    /// <summary>The scrolling phase, kept in [0, 2].</summary>
    public float offset;

    MeshRenderer? r;
    static readonly Logger log = Log.For("Flight");

    protected override void Start()
    {
        r = GetComponent<MeshRenderer>();
        var filter = GetComponent<MeshFilter>();
        if (filter == null)
        {
            log.Error("MeshFilter not found!");
            return;
        }
        filter.mesh = Streaks(dropsCount);
        if (r != null && r.sharedMaterial == null) r.sharedMaterial = new Material(ShaderName);
    }

    /// <summary>The streak mesh: three vertices per streak. Its own generator leaves the game's draws as they were.</summary>
    public static Mesh Streaks(int count)
    {
        var random = new Random(count);
        float Range(float min, float max) => min + (max - min) * random.NextSingle();
        var v = new Vector3[count * 3];
        var uv = new Vector2[count * 3];
        var tris = new int[count * 3];
        for (int j = 0; j < count; j++)
        {
            float x = Range(-50f, 50f), y = Range(-50f, 50f) / 2f, z = Range(200f, 300f);
            v[j * 3] = new Vector3(x, y, z);
            v[j * 3 + 1] = new Vector3(x - 0.02f * y, y + 0.02f * x, 0f);
            v[j * 3 + 2] = new Vector3(x + 0.02f * y, y - 0.02f * x, 0f);
            float c = j % 3 * 0.333f, e = j % 5 * 0.7f;
            uv[j * 3] = new Vector2(c + 0.15f, e + 1f);
            uv[j * 3 + 1] = new Vector2(c, e);
            uv[j * 3 + 2] = new Vector2(c + 0.333f, e);
            for (int k = 0; k < 3; k++) tris[j * 3 + k] = j * 3 + k;
        }
        var mesh = new Mesh { Vertices = v, Uv = uv, Triangles = tris };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    protected override void LateUpdate()
    {
        if (r == null) return;
        var plane = PlaneSteering.GetPlane();
        if (plane == null || plane.trottle < 1.01f)
        {
            r.Enabled = false;
            return;
        }
        r.Enabled = true;
        if (PlaneCamera.t is { } camera) Transform.SetPositionAndRotation(camera.Position, camera.Rotation);
        if (Time.timeScale <= 0f) return;
        offset += Time.deltaTime * plane.trottle;
        if (offset > 2f) offset -= 2f;
        Shader.SetGlobalFloat("_SpeedY", PlaneSteering.IsInBackCannonsMode() ? -offset : offset);
        Shader.SetGlobalFloat("_SpeedA", plane.trottle - 1f);
    }
}

using System.Collections;
using System.Numerics;
using Skyrift.Airbase;
using Skyrift.Engine;
using Skyrift.Flight;
using Skyrift.Scenes;

namespace Skyrift.Tools.PlaneIcons;

/// <summary>
/// Builds each plane of the catalogue in turn, in its nation's paint, and photographs it twice: a three-quarter
/// view from the front right for the shop icon and a view straight down for the stand's ground shadow. Both
/// are drawn at twice the written size and reduced, so edges stay smooth.
/// </summary>
public sealed class PlanePictureStudio(string output, Action finished)
{
    /// <summary>Where the pictures go, under the assets folder; the templates name them by this path.</summary>
    public const string Folder = "textures/planes";
    /// <summary>The written icon size: the shape of the plane list's tag picture.</summary>
    public const int IconWidth = 192, IconHeight = 88;
    /// <summary>The written shadow size and the square of ground it covers, in metres, centred on the plane.</summary>
    public const int ShadowSize = 160;
    public const float ShadowGround = Skyrift.Airbase.PlaneShadowHangar.GroundSize;
    const int Supersample = 2;

    public int Written { get; private set; }

    public void Build(Runtime engine)
    {
        RenderSettings.fog = false;
        // The pictures show the detailed model.
        Skyrift.World.L_O_D.off = true;
        RenderSettings.ambientLight = new Color(0.55f, 0.57f, 0.62f);
        var sun = GameObject.Create("Sun", Vector3.Zero, EulerMath.LookRotation(new Vector3(-0.35f, -0.8f, 0.45f), Vector3.UnitY));
        sun.AddComponent<Light>().color = new Color(1f, 0.97f, 0.9f);
        var camera = SceneKit.WorldCamera("StudioCamera", new Vector3(0f, 5f, -30f), new Color(0f, 0f, 0f, 0f));
        camera.orthographic = true;
        camera.nearClipPlane = 0.1f;
        camera.farClipPlane = 400f;
        AirplaneMaterialManager.Ensure();
        var runner = new GameObject("Studio").AddComponent<StudioRunner>();
        runner.Begin(Photograph(camera));
    }

    IEnumerator Photograph(Camera camera)
    {
        var icon = new RenderTexture(IconWidth * Supersample, IconHeight * Supersample);
        var shadow = new RenderTexture(ShadowSize * Supersample, ShadowSize * Supersample);
        Directory.CreateDirectory(Path.Combine(output, "icons"));
        Directory.CreateDirectory(Path.Combine(output, "shadows"));
        foreach (var id in PlaneTemplates.AllIds.ToList())
        {
            var nation = PlaneTemplates.Listing(id)!.nation;
            var body = PlaneTemplates.Spawn(id, nation, Vector3.Zero, Quaternion.Identity);
            if (body == null) continue;
            // The paint arrives on the plane's first frames.
            for (int i = 0; i < 4; i++) yield return null;
            // The icon shows the plane in flight, its retractable gear up; the stand's shadow has it down.
            foreach (var wheel in body.wheels) wheel.SetActive(false);
            FrameIcon(camera, VisiblePoints(body.GameObject));
            Write(Path.Combine(output, "icons", id + ".png"), PictureOps.Icon(Shoot(camera, icon), Supersample));
            foreach (var wheel in body.wheels) wheel.SetActive(true);
            FrameShadow(camera);
            Write(Path.Combine(output, "shadows", id + ".png"), PictureOps.Shadow(Shoot(camera, shadow), Supersample));
            GameObject.Destroy(body.GameObject);
            yield return null;
        }
        icon.Release();
        shadow.Release();
        finished();
    }

    void Write(string path, Texture2D picture)
    {
        File.WriteAllBytes(path, picture.EncodeToPNG());
        Written++;
    }

    /// <summary>Every vertex of the plane's shown meshes, in the world.</summary>
    static List<Vector3> VisiblePoints(GameObject plane)
    {
        var points = new List<Vector3>();
        foreach (var r in plane.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Enabled || r.GetComponent<MeshFilter>()?.sharedMesh is not { } mesh) continue;
            var world = r.Transform.LocalToWorld;
            foreach (var v in mesh.Vertices) points.Add(Vector3.Transform(v, world));
        }
        if (points.Count == 0) points.Add(Vector3.Zero);
        return points;
    }

    // From the front right and a little above, the nose pointing right; the whole plane fills the picture.
    static void FrameIcon(Camera camera, List<Vector3> points)
    {
        var forward = Vector3.Normalize(new Vector3(-1f, -0.34f, -0.58f));
        var rotation = EulerMath.LookRotation(forward, Vector3.UnitY);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points)
        {
            float x = Vector3.Dot(p, right), y = Vector3.Dot(p, up);
            (minX, maxX, minY, maxY) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minY, y), MathF.Max(maxY, y));
        }
        float aspect = IconWidth / (float)IconHeight;
        camera.orthographicSize = MathF.Max((maxY - minY) * 0.5f, (maxX - minX) * 0.5f / aspect) * 1.04f;
        var centre = right * (minX + maxX) * 0.5f + up * (minY + maxY) * 0.5f;
        camera.Transform.SetPositionAndRotation(centre - forward * 100f, rotation);
    }

    // Straight down over the plane's origin, the nose at the top of the picture.
    static void FrameShadow(Camera camera)
    {
        camera.orthographicSize = ShadowGround * 0.5f;
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 100f, 0f), EulerMath.LookRotation(-Vector3.UnitY, Vector3.UnitZ));
    }

    static Texture2D Shoot(Camera camera, RenderTexture target)
    {
        camera.targetTexture = target;
        camera.Render();
        camera.targetTexture = null;
        var picture = new Texture2D(target.Width, target.Height, TextureFormat.RGBA32, false);
        var previous = RenderTexture.active;
        RenderTexture.active = target;
        Graphics.ReadPixels(picture, new Vector4(0, 0, target.Width, target.Height), 0, 0);
        RenderTexture.active = previous;
        return picture;
    }
}

/// <summary>Runs the studio's routine in the engine's loop.</summary>
public sealed class StudioRunner : Component
{
    public void Begin(IEnumerator work) => StartRoutine(work);
}

using System.Numerics;
using Raylib_cs;
using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Carries out the engine's draw lists: binds each camera's target, clears it and draws the batches in order.
/// Meshes, textures and shaders reach the GPU through caches that upload once per change and free what the
/// game dropped.
/// </summary>
internal sealed partial class FrameRenderer : IDrawExecutor, IDisposable
{
    const int SweepEvery = 120, SettleFrames = 30;

    readonly GpuMeshPool meshPool = new();
    readonly GpuResourceCache<Mesh, GpuMesh> meshes;
    readonly Material fallback = new("Lit");
    Runtime? engine;
    FrameUniforms frame;
    int passStamp;
    int frames, loads = -1, settling;

    public GpuTextures Textures { get; } = new();

    public FrameRenderer()
    {
        meshes = new((mesh, old) => GpuMesh.Upload(mesh, old, meshPool), meshPool.Give);
        meshes.Reserve(GpuMeshPool.Spares);
    }

    /// <summary>The render phase: all cameras, then the state Raylib's batch expects.</summary>
    public void DrawFrame(Runtime running)
    {
        Rlgl.DrawRenderBatchActive();
        if (++frames % SweepEvery == 0)
        {
            meshes.Sweep();
            Textures.Sweep();
        }
        engine = running;
        running.Drawing.DrawFrame(running, this);
        RefillWhileSettling(running);
        GlState.RestoreForRaylib();
    }

    /// <summary>
    /// A new scene uploads its world over its first frames and uses the spare mesh shells up; they are made again
    /// at the end of those frames, so what appears later in the flight finds them ready.
    /// </summary>
    void RefillWhileSettling(Runtime running)
    {
        if (running.Scenes.LoadCount != loads) (loads, settling) = (running.Scenes.LoadCount, SettleFrames);
        if (settling == 0) return;
        settling--;
        meshPool.Refill();
        meshes.Reserve(GpuMeshPool.Spares);
    }

    /// <summary>The canvas layer over everything, as the engine laid it out, in screen pixels.</summary>
    public void DrawCanvas(IReadOnlyList<CanvasDraw> draws)
    {
        var (width, height) = BindTarget(null);
        Rlgl.Viewport(0, 0, width, height);
        var pixels = Matrix4x4.CreateOrthographicOffCenter(0f, width, 0f, height, -1f, 1f);
        var frame = new FrameUniforms(pixels, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector4.Zero, Vector3.UnitY, Vector3.One, Vector3.One, Vector4.Zero, Vector4.Zero);
        foreach (var draw in draws) DrawImmediate(draw.Mesh, draw.Material, draw.World, frame);
    }

    /// <summary>One camera into its target (or the screen), e.g. on request from game code.</summary>
    public void DrawCamera(Runtime running, Camera camera)
    {
        engine = running;
        running.Drawing.DrawCamera(running, camera, this);
    }

    public void ClearScreen()
    {
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
    }

    public float BeginCamera(Camera camera)
    {
        var (width, height) = BindTarget(camera.targetTexture);
        int x = (int)(camera.rect.X * width), y = (int)(camera.rect.Y * height);
        int w = Math.Max(1, (int)(camera.rect.Z * width)), h = Math.Max(1, (int)(camera.rect.W * height));
        Rlgl.Viewport(x, y, w, h);
        // A camera that grades its output grades its clear colour too, where no shader draws.
        var grade = camera.outputGrade is { } style ? ColorGrade.Of(style) : (ColorGrade?)null;
        pendingClear = (camera, x, y, w, h, grade?.Apply(camera.backgroundColor) ?? camera.backgroundColor);
        float aspect = w / (float)h;
        frame = FrameValues(engine!, camera, aspect);
        if (grade is { } g) frame = Graded(frame, g);
        fog = FogVariant.Current(RenderState.Current.Globals) | (grade != null ? FogVariant.Graded : 0);
        passStamp++;
        return aspect;
    }

    static FrameUniforms Graded(in FrameUniforms f, in ColorGrade g) => f with
    {
        Grade = new Vector4(g.Exposure, g.Gain, g.InverseCurve, g.Saturation),
        GradeTint = new Vector4(g.Tint, 0f),
        GradeLift = new Vector4(g.Lift, 0f),
    };

    static FrameUniforms FrameValues(Runtime running, Camera camera, float aspect)
    {
        var t = camera.Transform;
        var sun = RenderSettings.sun;
        var sunDir = sun != null ? -Vector3.Normalize(sun.Direction) : Vector3.UnitY;
        var sunColor = sun != null ? new Vector3(sun.color.r, sun.color.g, sun.color.b) * sun.intensity : Vector3.Zero;
        var ambient = RenderSettings.ambientLight;
        var fog = RenderSettings.fogColor;
        float mode = RenderSettings.fog ? (int)RenderSettings.fogMode + 1 : 0;
        return new FrameUniforms(
            GlMatrices.ViewProjection(camera, aspect), t.Position, t.Right, t.Up,
            new Vector4(running.Time.Time, running.Time.UnscaledTime, running.Time.DeltaTime, 0),
            sunDir, sunColor, new Vector3(ambient.r, ambient.g, ambient.b),
            new Vector4(fog.r, fog.g, fog.b, fog.a),
            new Vector4(mode, RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, RenderSettings.fogDensity));
    }

    public GpuMesh MeshOf(Mesh mesh) => meshes.Get(mesh, mesh.Id, mesh.Version);

    public void Prepare(Mesh mesh) => MeshOf(mesh);

    public void Dispose()
    {
        meshes.Dispose();
        Textures.Dispose();
        instances.Dispose();
        DisposePrograms();
    }
}

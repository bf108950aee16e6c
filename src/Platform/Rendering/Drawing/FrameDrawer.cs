namespace Skyrift.Engine;

/// <summary>
/// The render phase: every enabled camera in drawing order builds its draw list and hands it to the backend's
/// executor. Keeps the statistics of the last frame drawn, in total and per camera.
/// </summary>
public sealed class FrameDrawer
{
    readonly List<(Camera Camera, RenderStats Stats)> cameraStats = new(), lastCameraStats = new();
    RenderStats frame;
    int drawing = -1;
    readonly List<Mesh> toPrepare = new();

    /// <summary>
    /// Has the next frame make the mesh ready to draw (on the GPU) although nothing draws it yet, so that a
    /// renderer switching to it later (a forest turning with the camera) neither stalls nor allocates then.
    /// </summary>
    public void Prepare(Mesh mesh) => toPrepare.Add(mesh);

    readonly List<Renderer> toCompile = new();

    /// <summary>
    /// Has the next frame make ready what the renderer draws with in each camera pass that sees its layer (the
    /// programs of its materials under that pass's fog, and their textures), although nothing draws it yet: a
    /// missile's first trail in flight then compiles nothing, a symbol first shown uploads nothing.
    /// </summary>
    public void Prepare(Renderer renderer) => toCompile.Add(renderer);

    /// <summary>The list the cameras build; its switches turn sorting and instancing off for comparison.</summary>
    public DrawList List { get; } = new();

    /// <summary>What the last completed frame drew (all cameras).</summary>
    public RenderStats LastFrame { get; private set; }

    /// <summary>What one camera drew in the last completed frame; zero when it did not draw.</summary>
    public RenderStats LastFrameOf(Camera camera)
    {
        foreach (var (c, s) in lastCameraStats)
            if (ReferenceEquals(c, camera)) return s;
        return default;
    }

    /// <summary>Draws every enabled camera (rising depth) through the executor.</summary>
    public void DrawFrame(Runtime engine, IDrawExecutor executor)
    {
        drawing = engine.Time.FrameCount;
        frame = default;
        foreach (var mesh in toPrepare) executor.Prepare(mesh);
        toPrepare.Clear();
        var joined = engine.Rendering.Joined;
        for (int i = 0; i < joined.Count; i++)
        {
            if (joined[i] is not { IsActiveAndEnabled: true, RenderMesh: { DrawnVertexCount: > 0 } mesh } r) continue;
            executor.Prepare(mesh);
            if (r.farMesh is { DrawnVertexCount: > 0 } far) executor.Prepare(far);
        }
        cameraStats.Clear();
        var cameras = engine.Rendering.Cameras;
        if (cameras.Count == 0) executor.ClearScreen();
        for (int i = 0; i < cameras.Count; i++) DrawCamera(engine, cameras[i], executor);
        // The canvas layer comes over every camera.
        if (engine.Services.Get<CanvasLayer>() is { CanvasCount: > 0 } canvas)
            executor.DrawCanvas(canvas.Build(engine.Input.ScreenWidth, engine.Input.ScreenHeight));
        toCompile.Clear();
        LastFrame = frame;
        lastCameraStats.Clear();
        lastCameraStats.AddRange(cameraStats);
    }

    /// <summary>Draws one camera now (also one that is switched off), e.g. when game code asks for it.</summary>
    public void DrawCamera(Runtime engine, Camera camera, IDrawExecutor executor)
    {
        float aspect = executor.BeginCamera(camera);
        CompileFor(camera, executor);
        List.Build(camera, engine.Rendering.Renderers, aspect);
        executor.Execute(camera, List);
        var stats = RenderStats.Of(List);
        if (drawing != engine.Time.FrameCount) return;
        frame += stats;
        cameraStats.Add((camera, stats));
    }

    void CompileFor(Camera camera, IDrawExecutor executor)
    {
        for (int i = 0; i < toCompile.Count; i++)
        {
            var r = toCompile[i];
            if (r.Destroyed || !Layers.InMask(r.GameObject.Layer, camera.cullingMask)) continue;
            for (int s = 0; s < r.MaterialSlots; s++) executor.Prepare(r.DrawMaterial(s));
        }
    }
}

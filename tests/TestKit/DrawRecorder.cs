using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>A headless draw executor that remembers what each camera drew in the last frame.</summary>
public sealed class DrawRecorder : IDrawExecutor
{
    readonly List<(Camera Camera, List<DrawItem> Items, List<DrawBatch> Batches, bool WritesDepth)> passes = new();

    /// <summary>The cameras in the order they drew, this frame.</summary>
    public IEnumerable<Camera> Cameras => passes.Select(p => p.Camera);

    /// <summary>The items one camera drew in order (empty when it did not draw).</summary>
    public IReadOnlyList<DrawItem> ItemsOf(Camera camera) => passes.FirstOrDefault(p => p.Camera == camera).Items ?? new List<DrawItem>();

    public IReadOnlyList<DrawBatch> BatchesOf(Camera camera) => passes.FirstOrDefault(p => p.Camera == camera).Batches ?? new List<DrawBatch>();

    /// <summary>Whether some draw of the camera's list wrote depth (false when it did not draw).</summary>
    public bool WroteDepth(Camera camera) => passes.FirstOrDefault(p => p.Camera == camera).WritesDepth;

    public bool Drew(Camera camera, Renderer renderer) => ItemsOf(camera).Any(i => i.Renderer == renderer);

    int frame = -1;
    Camera? current;

    public float BeginCamera(Camera camera)
    {
        current = camera;
        int now = Runtime.Current?.Time.FrameCount ?? 0;
        if (now != frame)
        {
            passes.Clear();
            CanvasDraws.Clear();
        }
        frame = now;
        return camera.Aspect;
    }

    public void Execute(Camera camera, DrawList list) => passes.Add((camera, list.Items.ToArray().ToList(), list.Batches.ToArray().ToList(), list.WritesDepth));

    public void ClearScreen() => passes.Clear();

    /// <summary>Every mesh the frames made ready ahead of drawing, in order.</summary>
    public List<Mesh> Prepared { get; } = new();

    public void Prepare(Mesh mesh) => Prepared.Add(mesh);

    /// <summary>Every material whose program the frames made ready ahead of drawing, with the camera pass it was made in.</summary>
    public List<(Camera Camera, Material Material)> PreparedPrograms { get; } = new();

    public void Prepare(Material material) => PreparedPrograms.Add((current!, material));

    /// <summary>The canvas widgets drawn last this frame, in order (none when no canvas showed).</summary>
    public List<CanvasDraw> CanvasDraws { get; } = new();

    public void DrawCanvas(IReadOnlyList<CanvasDraw> draws)
    {
        CanvasDraws.Clear();
        CanvasDraws.AddRange(draws);
    }
}

namespace Skyrift.Engine;

/// <summary>
/// The backend's side of drawing a frame: it binds a camera's target and clears it, then draws the batches
/// of the draw list the engine built, in order. It decides nothing about what is drawn.
/// </summary>
public interface IDrawExecutor
{
    /// <summary>Binds the camera's target and viewport and clears it; returns the viewport's width over height.</summary>
    float BeginCamera(Camera camera);

    /// <summary>Draws the list's batches in their order.</summary>
    void Execute(Camera camera, DrawList list);

    /// <summary>No camera draws this frame: the screen is cleared to black.</summary>
    void ClearScreen();

    /// <summary>Draws the canvas widgets over the screen, each mesh in screen pixels, in order.</summary>
    void DrawCanvas(IReadOnlyList<CanvasDraw> draws);

    /// <summary>Makes a mesh ready to draw before its first draw; nothing to do without a GPU.</summary>
    void Prepare(Mesh mesh) { }

    /// <summary>Makes the program and textures a material draws with in the current camera pass ready before its first draw; nothing to do without a GPU.</summary>
    void Prepare(Material material) { }
}

/// <summary>The executor of runs without pixels: the list is built and counted, nothing is drawn.</summary>
public sealed class NullDrawExecutor : IDrawExecutor
{
    public float BeginCamera(Camera camera) => camera.Aspect;
    public void Execute(Camera camera, DrawList list) { }
    public void ClearScreen() { }
    public void DrawCanvas(IReadOnlyList<CanvasDraw> draws) { }
}

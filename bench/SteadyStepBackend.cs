using Skyrift.Engine;

namespace Skyrift.Bench;

/// <summary>
/// The window with a fixed 1/60 s step a frame instead of the measured one, so every quality level plays the same
/// flight (the same fights, effects and spawns) and the figures compare the drawing alone.
/// </summary>
internal sealed class SteadyStepBackend(IBackend window) : IBackend
{
    const float Step = 1f / 60f;

    public bool CloseRequested => window.CloseRequested;
    public void Attach(Runtime engine) => window.Attach(engine);

    public float BeginFrame(InputState input)
    {
        window.BeginFrame(input);
        return Step;
    }

    public void Render(Runtime engine) => window.Render(engine);
    public void EndFrame() => window.EndFrame();
    public bool RequestScreenshot(string path) => window.RequestScreenshot(path);
    public void Dispose() => window.Dispose();
}

using System.Numerics;

namespace Skyrift.Engine;

/// <summary>Where the mouse pointer may go: anywhere, or only inside the window.</summary>
public enum CursorLockMode { None, Confined }

/// <summary>The pointer's wanted look, kept per engine; the backend applies it each frame.</summary>
public sealed class CursorState
{
    public bool Visible { get; set; } = true;
    public CursorLockMode LockState { get; set; }
    /// <summary>A place the window's pointer is to be moved to (pixels from the bottom left), until the backend has done it.</summary>
    public Vector2? MoveTo { get; set; }
}

/// <summary>
/// The mouse pointer of the running engine: whether it is drawn and whether it is kept inside the window.
/// Headless runs keep the values and draw nothing.
/// </summary>
public static class Cursor
{
    /// <summary>The running engine's pointer state, made on first use; none without an engine.</summary>
    public static CursorState? State
    {
        get
        {
            var engine = Runtime.Current;
            if (engine == null) return null;
            var state = engine.Services.Get<CursorState>();
            if (state == null) engine.Services.Set(state = new CursorState());
            return state;
        }
    }

    public static bool visible
    {
        get => State?.Visible ?? true;
        set { if (State is { } s) s.Visible = value; }
    }

    public static CursorLockMode lockState
    {
        get => State?.LockState ?? CursorLockMode.None;
        set { if (State is { } s) s.LockState = value; }
    }

    /// <summary>
    /// Puts the pointer at a screen position (pixels from the bottom left): the engine's input reads it there at
    /// once, headless too, and a window's system pointer follows at the start of the next frame.
    /// </summary>
    public static void Place(Vector2 position)
    {
        var engine = Runtime.Current;
        if (engine == null) return;
        engine.Input.MousePosition = position;
        State!.MoveTo = position;
    }
}

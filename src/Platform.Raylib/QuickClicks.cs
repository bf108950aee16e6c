using Skyrift.Engine;

namespace Skyrift.Engine.Raylib;

/// <summary>
/// Finds the clicks Raylib missed: a press and its release that both came between two frames leave Raylib's
/// button state unchanged, so the raw X events are compared with it and such a click becomes a tap of the
/// frame. A press Raylib saw as held is its own and is never counted twice.
/// </summary>
internal sealed class QuickClicks : IDisposable
{
    readonly X11RawButtons? raw = X11RawButtons.TryOpen();
    readonly bool[] unseenPress = new bool[3];
    readonly Action<int, bool> onChange;
    InputState? state;
    bool pointerInWindow;

    public QuickClicks() => onChange = OnChange;

    /// <summary>After Raylib's button states are in <paramref name="input"/>: adds the taps it missed.</summary>
    public void Apply(InputState input, bool inWindow)
    {
        if (raw == null) return;
        for (int b = 0; b < 3; b++)
            if (input.GetMouseButton(b)) unseenPress[b] = false;
        (state, pointerInWindow) = (input, inWindow);
        raw.Drain(onChange);
        state = null;
    }

    // Raw events come from the whole screen; only presses over the focused window count.
    void OnChange(int button, bool down)
    {
        if (down) unseenPress[button] = pointerInWindow && !state!.GetMouseButton(button);
        else if (unseenPress[button])
        {
            unseenPress[button] = false;
            if (!state!.GetMouseButton(button)) state.TapMouseButton(button);
        }
    }

    public void Dispose() => raw?.Dispose();
}

namespace Skyrift.Engine;

/// <summary>
/// Element capture for remapping: the next element of one controller kind newly pressed (an axis past half
/// way). Elements already held when the capture began count only after they have been let go.
/// </summary>
public sealed partial class InputPlayer
{
    const float CaptureAxisThreshold = 0.5f;
    static readonly int[] keyIds = Enum.GetValues<Key>().Where(k => k != Key.None).Select(k => (int)k).ToArray();
    static readonly int[] mouseIds = Enum.GetValues<MouseElement>().Select(m => (int)m).ToArray();
    static readonly int[] padIds = Enum.GetValues<GamepadElement>().Where(g => g != GamepadElement.None).Select(g => (int)g).ToArray();

    readonly HashSet<int> heldAtCaptureStart = new();
    ControllerKind? captureKind;

    public bool IsCapturing => captureKind != null;

    /// <summary>Starts listening for an element of one kind; what is held now is ignored until released.</summary>
    public void BeginCapture(ControllerKind kind)
    {
        captureKind = kind;
        heldAtCaptureStart.Clear();
        foreach (int id in Ids(kind))
            if (ActiveSign(kind, id) != 0) heldAtCaptureStart.Add(id);
    }

    public void EndCapture()
    {
        captureKind = null;
        heldAtCaptureStart.Clear();
    }

    /// <summary>The element pressed this frame, buttons before axes; false while nothing new is pressed.</summary>
    public bool TryCapture(out CapturedElement element)
    {
        element = default;
        if (captureKind is not { } kind) return false;
        foreach (int id in Ids(kind))
        {
            int sign = ActiveSign(kind, id);
            if (heldAtCaptureStart.Contains(id))
            {
                if (sign == 0) heldAtCaptureStart.Remove(id);
                continue;
            }
            if (sign == 0) continue;
            element = new CapturedElement(kind, id, ControllerElements.IsAxis(kind, id), sign);
            return true;
        }
        return false;
    }

    static int[] Ids(ControllerKind kind) => kind switch
    {
        ControllerKind.Keyboard => keyIds,
        ControllerKind.Mouse => mouseIds,
        _ => padIds,
    };

    // 0 when the element rests; else the direction it is pressed in (+1 for buttons).
    int ActiveSign(ControllerKind kind, int id)
    {
        var state = mapper.State;
        if (!ControllerElements.IsAxis(kind, id))
        {
            bool down = kind switch
            {
                ControllerKind.Keyboard => state.GetKey((Key)id) || state.GetKeyDown((Key)id),
                ControllerKind.Mouse => state.GetMouseButton(id) || state.GetMouseButtonDown(id),
                _ => AnyPad(pad => pad.GetButton(id)),
            };
            return down ? 1 : 0;
        }
        float v = kind == ControllerKind.Mouse
            ? (MouseElement)id == MouseElement.Wheel ? state.MouseWheel * 10f : MouseMove(id)
            : StrongestPadAxis(id - (int)GamepadElement.LeftX);
        return MathF.Abs(v) > CaptureAxisThreshold ? MathF.Sign(v) : 0;
    }

    float MouseMove(int id)
    {
        if (!havePreviousMouse) return 0f;
        var moved = mapper.State.MousePosition - previousMouse;
        float halfHeight = Math.Max(1, mapper.State.ScreenHeight) * 0.5f;
        return (id == (int)MouseElement.MouseX ? moved.X : moved.Y) / halfHeight;
    }

    bool AnyPad(Func<GamepadState, bool> test)
    {
        foreach (var j in Joysticks)
            if (test(mapper.State.Gamepads[j.Index])) return true;
        return false;
    }

    float StrongestPadAxis(int axis)
    {
        float best = 0f;
        foreach (var j in Joysticks)
        {
            float v = mapper.State.Gamepads[j.Index].GetAxis(axis);
            if (MathF.Abs(v) > MathF.Abs(best)) best = v;
        }
        return best;
    }
}
